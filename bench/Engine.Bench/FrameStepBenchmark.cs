using BenchmarkDotNet.Attributes;
using Hitchyard.Engine;

namespace Hitchyard.Engine.Bench;

/// <summary>One frame of a world with 1,000 objects, 2,000 behaviours and 200 pending invocations.</summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup() => _world = FrameWorld.Create();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
