/*
 * Compares the engine's physics step with bare Jitter2 at 1, 2 and 4 substeps and prints both
 * results and the relative overhead. Each round builds a new yard of each kind, has StepTimer
 * measure it and disposes it, while Best keeps the faster result.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Hitchyard.Physics.Bench;

// Default: Stopwatch runs per substep count (median, p99, bytes per step), bare Jitter2 and engine taking
// turns; the best of a few rounds is kept, since a shared machine adds noise. "--bdn": BenchmarkDotNet, short job.
if (args.Contains("--bdn"))
{
    var config = DefaultConfig.Instance.AddJob(Job.ShortRun);
    BenchmarkRunner.Run<PhysicsStepBenchmark>(config, args.Where(a => a != "--bdn").ToArray());
    return;
}

// Positional arguments: steps, then rounds. Text that is not a number falls back to 1500 and 3.
int steps = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 1500;
int rounds = args.Length > 1 && int.TryParse(args[1], out int r) ? r : 3;
const int warmup = 300;
Console.WriteLine($"{YardLayout.Cars} cars with trailers ({2 * YardLayout.Cars} bodies, {8 * YardLayout.Cars} wheels), {YardLayout.StaticBoxes} static boxes, {YardLayout.Cars} gates;");
Console.WriteLine($"{warmup} warm-up steps, {steps} timed steps of 0.02 s, best of {rounds} rounds");
Console.WriteLine($"{"run",-22} {"median ms",10} {"p99 ms",10} {"bytes/step",11} {"gate entries",13}");
foreach (int substeps in new[] { 1, 2, 4 })
{
    StepTimer.Result? bare = null, engine = null;
    for (int round = 0; round < rounds; round++)
    {
        using (var yard = new BareYard(substeps)) bare = Best(bare, StepTimer.Measure($"bare Jitter2, {substeps} sub", yard.Drive, yard.Step, () => yard.GateEntries, warmup, steps));
        using (var yard = new EngineYard(substeps)) engine = Best(engine, StepTimer.Measure($"engine, {substeps} sub", yard.Drive, yard.Step, () => yard.GateEntries, warmup, steps));
    }
    foreach (var result in new[] { bare!.Value, engine!.Value })
        Console.WriteLine($"{result.Name,-22} {result.MedianMs,10:F3} {result.P99Ms,10:F3} {result.BytesPerStep,11:F2} {result.GateEntries,13}");
    // Ratio minus one as a percentage: 0.30 ms against 0.24 ms prints 25%.
    Console.WriteLine($"{"  engine overhead",-22} {(engine.Value.MedianMs / bare.Value.MedianMs - 1) * 100,9:F0}% {(engine.Value.P99Ms / bare.Value.P99Ms - 1) * 100,9:F0}%");
}

// Chooses by median alone and keeps the whole result, so the p99 shown comes from the same round.
// A tie keeps the earlier one.
static StepTimer.Result Best(StepTimer.Result? kept, StepTimer.Result next) => kept is { } k && k.MedianMs <= next.MedianMs ? k : next;
