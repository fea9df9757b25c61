/*
 * Pins down when routines run, wait, nest and stop. Tests start iterator methods on a Probe, move
 * the host on by frames or seconds, and compare a local list or counter that the iterators fill as
 * they go. Starting a routine on an active object already runs it up to its first wait, so the
 * expected values include work done before any step.
 */
using System.Collections;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Core;

public class RoutineTests
{
    private static (TestHost host, Probe probe) Running()
    {
        Probe? probe = null;
        // The lambda assigns probe when the scene is built, and a requested load completes only in
        // the following Step, so probe can be read only after both calls below.
        var host = new TestHost(new SceneBuildList().Add(0, "T", s => probe = s.CreateObject("P").AddComponent<Probe>()));
        host.LoadScene(0);
        host.Step();
        return (host, probe!);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_the_next_frame()
    {
        var (host, probe) = Running();
        var steps = new List<long>();
        IEnumerator Body()
        {
            steps.Add(host.World.Time.FrameCount);
            yield return null;
            steps.Add(host.World.Time.FrameCount);
            yield return null;
            steps.Add(host.World.Time.FrameCount);
        }
        long start = host.World.Time.FrameCount;
        var routine = probe.StartRoutine(Body());
        Assert.Equal(new[] { start }, steps);
        // The first two steps add start + 1 and start + 2, and the second also runs the body to
        // its end. The third shows that a finished routine adds nothing more.
        host.Step(3);
        Assert.Equal(new[] { start, start + 1, start + 2 }, steps);
        Assert.True(routine!.IsFinished);
    }

    [Fact]
    public void Scaled_real_and_condition_waits()
    {
        var (host, probe) = Running();
        var log = new List<string>();
        bool gate = false;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(1f);
            log.Add("scaled");
            yield return new WaitForSecondsRealtime(1f);
            log.Add("real");
            yield return new WaitUntil(() => gate);
            log.Add("gate");
        }
        probe.StartRoutine(Body());
        // 0.9 and then 1.1 seconds in total lie on either side of the one second wait, so the
        // exact frame in which it ends does not matter.
        host.Advance(0.9f);
        Assert.Empty(log);
        host.Advance(0.2f);
        Assert.Equal(new[] { "scaled" }, log);

        host.World.Time.TimeScale = 0f; // real waits ignore the time scale
        // The real wait began when "scaled" was logged, so another 1.1 real seconds must end it
        // although scaled time stands still.
        host.Advance(1.1f);
        Assert.Equal(new[] { "scaled", "real" }, log);
        // Five frames with the gate closed must change nothing. Once it opens, a single step has
        // to test the condition again and carry on.
        host.Step(5);
        Assert.Equal(2, log.Count);
        gate = true;
        host.Step();
        Assert.Equal(new[] { "scaled", "real", "gate" }, log);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_the_parent_goes_on_when_they_end()
    {
        var (host, probe) = Running();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner1"); yield return null; log.Add("inner2"); }
        IEnumerator Outer() { log.Add("outer1"); yield return Inner(); log.Add("outer2"); }
        probe.StartRoutine(Outer());
        // Yielding an iterator starts it within the same call, hence inner1 before any step. The
        // step below finishes Inner and goes on with Outer in that same frame, so returning to the
        // parent costs no extra frame.
        Assert.Equal(new[] { "outer1", "inner1" }, log);
        host.Step();
        Assert.Equal(new[] { "outer1", "inner1", "inner2", "outer2" }, log);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine_and_for_a_scene_load()
    {
        var scenes = new SceneBuildList().Add(0, "T", s => s.CreateObject("P").AddComponent<Probe>()).Add(1, "Other", s => s.CreateObject("Q"));
        using var host = new TestHost(scenes);
        host.LoadScene(0);
        host.Step();
        var probe = host.World.FindObjectOfType<Probe>()!;
        var log = new List<string>();
        var world = host.World;
        IEnumerator Slow() { yield return new WaitForSeconds(0.5f); log.Add("slow"); }
        IEnumerator Waiter(Routine other)
        {
            yield return other;
            log.Add("after slow");
            var op = world.Scenes.LoadSceneAsync(1, LoadSceneMode.Additive)!;
            // op.Scene is read only after this wait, when there is a loaded scene to name.
            yield return op;
            log.Add("loaded " + op.Scene!.Name);
        }
        // The inner StartRoutine is evaluated first, so Slow is already waiting when Waiter
        // receives its handle.
        probe.StartRoutine(Waiter(probe.StartRoutine(Slow())!));
        Assert.True(host.RunUntil(() => log.Count == 3, 120));
        Assert.Equal(new[] { "slow", "after slow", "loaded Other" }, log);
    }

    [Fact]
    public void Routines_stop_on_deactivation_and_destroy_but_not_on_component_disable()
    {
        var (host, probe) = Running();
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }

        probe.StartRoutine(Tick());
        probe.Enabled = false;
        host.Step(3);
        // One tick at the start and one for each of three steps make 4, although the component is
        // disabled throughout.
        Assert.Equal(4, ticks);

        probe.Enabled = true;
        probe.GameObject.SetActive(false);
        host.Step(3);
        Assert.Equal(4, ticks);
        Assert.Equal(0, host.World.Routines.Count);

        // Reactivating the object does not revive the old routine. Only the new one adds to the 4:
        // a fifth tick when it starts and a sixth in the next frame.
        probe.GameObject.SetActive(true);
        probe.StartRoutine(Tick());
        host.World.Destroy(probe.GameObject);
        host.Step(3);
        Assert.Equal(6, ticks); // the start, plus the frame in which it was marked (destroy happens at the end of it)
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var (host, probe) = Running();
        probe.GameObject.SetActive(false);
        // A refusal is a null result and a log line, not an exception, so callers that keep the
        // handle must allow for null.
        Assert.Null(probe.StartRoutine(Empty()));
        Assert.True(host.LogContains("inactive"));
        static IEnumerator Empty() { yield break; }
    }
}
