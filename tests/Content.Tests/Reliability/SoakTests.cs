using System.Diagnostics;
using System.Numerics;
using Hitchyard.Game;
using Xunit.Abstractions;

namespace Hitchyard.Content.Tests.Reliability;

/// <summary>A level with traffic and traffic lights left running for 100,000 frames (about 28 minutes of game time).</summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Frames = 100_000;
    private const int WarmUpFrames = 5_000;
    private const int CheckEvery = 10_000;
    /// <summary>Managed memory may grow this much past the warm-up; measured: no growth at all (0 KiB over 95,000 frames).</summary>
    private const long GrowthBound = 2L * 1024 * 1024;

    [Fact]
    public void A_level_with_traffic_and_lights_runs_100000_frames_without_an_exception_or_memory_growth()
    {
        using var host = LevelHost.HostAtLevel(7);
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        // The player stands still and the level's time limit is put out of reach, so the traffic and lights run on.
        controller.timer = 1e7f;
        var traffic = host.World.FindObjectsOfType<AIMove>();
        Assert.NotEmpty(traffic);

        host.Step(WarmUpFrames);
        long baseline = GC.GetTotalMemory(forceFullCollection: true);
        long peak = baseline;
        var clock = Stopwatch.StartNew();
        var start = traffic.Select(t => t.Transform.Position).ToArray();
        for (int done = WarmUpFrames; done < Frames; done += CheckEvery)
        {
            host.Step(Math.Min(CheckEvery, Frames - done));
            Assert.True(host.World.Time.TimeScale > 0f, $"the level stopped after {done} frames");
            peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: true));
        }
        long growth = peak - baseline;
        output.WriteLine($"{Frames} frames in {clock.Elapsed.TotalSeconds:0.0} s; managed memory {baseline / 1024} KiB after warm-up, peak growth {growth / 1024} KiB");

        Assert.InRange(growth, long.MinValue, GrowthBound);
        Assert.Contains(traffic, t => Vector3.Distance(t.Transform.Position, start[traffic.IndexOf(t)]) > 1f);
    }
}
