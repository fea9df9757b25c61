using System.Diagnostics;
using Hitchyard.Vehicles.Bench;

// One frame of one 0.02 s physics step, timed with a Stopwatch: rigs driven by their controllers against the
// same rigs with the controllers off and the torques written straight to the wheels (the physics alone).
// The best of a few rounds is kept, since a shared machine adds noise. Arguments: steps, rounds.
int steps = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 1500;
int rounds = args.Length > 1 && int.TryParse(args[1], out int r) ? r : 3;
const int warmup = 300;
Console.WriteLine($"{warmup} warm-up steps, {steps} timed steps of 0.02 s (one frame each), best of {rounds} rounds");
Console.WriteLine($"{"run",-34} {"median ms",10} {"p99 ms",10} {"bytes/step",11}");
foreach (int rigs in new[] { 1, 30 })
{
    Result? physics = null, driven = null;
    for (int round = 0; round < rounds; round++)
    {
        physics = Best(physics, Measure($"{rigs} rig(s), physics alone", rigs, controllers: false));
        driven = Best(driven, Measure($"{rigs} rig(s), with controllers", rigs, controllers: true));
    }
    foreach (var result in new[] { physics!.Value, driven!.Value })
        Console.WriteLine($"{result.Name,-34} {result.MedianMs,10:F3} {result.P99Ms,10:F3} {result.BytesPerStep,11:F2}");
    Console.WriteLine($"{"  controller cost per step",-34} {driven.Value.MedianMs - physics.Value.MedianMs,10:F3} ms ({(driven.Value.MedianMs / physics.Value.MedianMs - 1) * 100:F0}%)");
}

Result Measure(string name, int rigs, bool controllers)
{
    using var yard = new RigYard(rigs, controllers);
    for (int i = 0; i < warmup; i++)
    {
        yard.Drive();
        yard.Step();
    }
    var times = new double[steps];
    long allocated = 0;
    for (int i = 0; i < steps; i++)
    {
        yard.Drive();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        yard.Step();
        long end = Stopwatch.GetTimestamp();
        allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        times[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
    }
    if (yard.FirstCar.Z is < 1f and > -1f) throw new InvalidOperationException("The rigs did not drive.");
    Array.Sort(times);
    return new Result(name, times[steps / 2], times[(int)(steps * 0.99)], (double)allocated / steps);
}

static Result Best(Result? kept, Result next) => kept is { } k && k.MedianMs <= next.MedianMs ? k : next;
