/*
 * Builds both yards for each substep count, settles them with the same 100 driven steps, then
 * measures one Drive plus one Step of each, with bare Jitter2 as the baseline.
 */
using BenchmarkDotNet.Attributes;

namespace Hitchyard.Physics.Bench;

/// <summary>BenchmarkDotNet view of the same steps: one physics step of the yard, engine against bare Jitter2.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private EngineYard? _engine;
    private BareYard? _bare;

    [Params(1, 2, 4)]
    public int Substeps { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new EngineYard(Substeps);
        _bare = new BareYard(Substeps);
        // Equal numbers of steps for both, so neither is measured while its rigs are still
        // dropping onto their suspension.
        for (int i = 0; i < 100; i++)
        {
            _engine.Drive();
            _engine.Step();
            _bare.Drive();
            _bare.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        _bare?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareJitter()
    {
        _bare!.Drive();
        _bare.Step();
    }

    [Benchmark]
    public void Engine()
    {
        _engine!.Drive();
        _engine.Step();
    }
}
