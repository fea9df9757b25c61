/*
 * Runs a yard's drive and step delegates through a warm-up, then records the time and allocation
 * of each step.
 */
using System.Diagnostics;

namespace Hitchyard.Physics.Bench;

/// <summary>Times single physics steps after a warm-up: median, 99th percentile, and bytes allocated per step.</summary>
internal static class StepTimer
{
    public readonly record struct Result(string Name, double MedianMs, double P99Ms, double BytesPerStep, int GateEntries);

    public static Result Measure(string name, Action drive, Action step, Func<int> gateEntries, int warmup, int steps)
    {
        for (int i = 0; i < warmup; i++)
        {
            drive();
            step();
        }

        var times = new double[steps];
        long allocated = 0;
        for (int i = 0; i < steps; i++)
        {
            drive();
            // Drive stays outside both readings, and the clock is read inside the allocation
            // readings, so only step is measured.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            step();
            long end = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            times[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
        }
        Array.Sort(times);
        // With 1500 sorted times these are entries 750 and 1485. Gate entries include those from
        // the warm-up.
        return new Result(name, times[steps / 2], times[(int)(steps * 0.99)], (double)allocated / steps, gateEntries());
    }
}
