/*
 * Steps the benchmark world either under BenchmarkDotNet or, for "alloc", in a plain loop of
 * 10,000 frames that prints mean time and bytes.
 */
using BenchmarkDotNet.Running;
using Hitchyard.Engine.Bench;

// "alloc" prints the bytes a steady-state frame allocates without the full benchmark run.
if (args.Length > 0 && args[0] == "alloc")
{
    using var world = FrameWorld.Create();
    const int frames = 10_000;
    // Read after Create has returned, so building and settling the world are not counted.
    long before = GC.GetAllocatedBytesForCurrentThread();
    var watch = System.Diagnostics.Stopwatch.StartNew();
    for (int i = 0; i < frames; i++) world.Step(1f / 60f);
    watch.Stop();
    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"frames: {frames}, mean {watch.Elapsed.TotalMicroseconds / frames:F1} us/frame, allocated {bytes / (double)frames:F2} bytes/frame");
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(FrameStepBenchmark).Assembly).Run(args);
