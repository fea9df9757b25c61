/*
 * Checks the world clock: scaled and real frame time, the fixed physics rate, and what stops at
 * time scale zero. Tests get a started Probe from Running, move time on and compare its counters
 * or the clock's values. World.Step runs one frame of a given length, while host.Advance spreads a
 * span over many frames.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Core;

public class TimeTests
{
    private static (TestHost host, Probe probe) Running()
    {
        Probe? probe = null;
        var host = new TestHost(new SceneBuildList().Add(0, "T", s => probe = s.CreateObject("P").AddComponent<Probe>()));
        host.LoadScene(0);
        host.Step();
        return (host, probe!);
    }

    [Fact]
    public void Frame_time_is_real_time_times_the_scale_and_is_clamped_to_a_third_of_a_second()
    {
        var (host, _) = Running();
        var time = host.World.Time;
        time.TimeScale = 0.5f;
        host.World.Step(0.1f);
        Assert.Equal(0.05f, time.DeltaTime, 5);
        Assert.Equal(0.1f, time.UnscaledDeltaTime, 5);
        time.TimeScale = 1f;
        host.World.Step(2f);
        Assert.Equal(1f / 3f, time.DeltaTime, 5);
    }

    [Fact]
    public void Physics_steps_run_at_a_fixed_rate_of_fifty_a_second()
    {
        var (host, probe) = Running();
        int before = probe.PhysicsSteps;
        host.Advance(1f);
        // At 0.02 seconds a step, one second holds 50. One more or less allows for time carried
        // over at either end.
        Assert.InRange(probe.PhysicsSteps - before, 49, 51);
        host.World.Step(0.05f);
        Assert.Equal(0.02f, host.World.Time.FixedDeltaTime);
    }

    [Fact]
    public void At_time_scale_zero_physics_invocations_and_scaled_waits_stop_but_frame_steps_go_on()
    {
        var (host, probe) = Running();
        probe.Invoke(nameof(Probe.Fire), 0.1f);
        bool waited = false;
        probe.StartRoutine(Wait());
        IEnumerator<object?> Wait() { yield return new WaitForSeconds(0.1f); waited = true; }

        host.World.Time.TimeScale = 0f;
        int physics = probe.PhysicsSteps, updates = probe.Updates, late = probe.LateUpdates;
        host.Advance(2f);
        Assert.Equal(physics, probe.PhysicsSteps);
        Assert.Equal(0, probe.Fired);
        Assert.False(waited);
        // Two seconds make 120 frames, 60 a second, and each of them still updates although
        // DeltaTime is 0.
        Assert.Equal(updates + 120, probe.Updates);
        Assert.Equal(late + 120, probe.LateUpdates);
        Assert.Equal(0f, host.World.Time.DeltaTime);

        host.World.Time.TimeScale = 1f;
        // The call and the wait made no progress while time stood still, so both need their full
        // 0.1 scaled seconds, which 0.2 covers.
        host.Advance(0.2f);
        Assert.Equal(1, probe.Fired);
        Assert.True(waited);
        Assert.True(probe.PhysicsSteps > physics);
    }

    [Fact]
    public void A_very_slow_frame_runs_a_bounded_number_of_physics_steps()
    {
        var (host, probe) = Running();
        int before = probe.PhysicsSteps;
        host.World.Step(10f);
        // The frame is clamped to a third of a second, and 0.333 / 0.02 gives 16 whole steps.
        // Unclamped, ten seconds would ask for 500.
        Assert.InRange(probe.PhysicsSteps - before, 16, host.World.MaxPhysicsStepsPerFrame);
    }
}
