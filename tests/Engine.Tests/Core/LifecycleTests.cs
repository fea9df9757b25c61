/*
 * Pins down the order in which a Behaviour's callbacks run, from creation through its frames to
 * destruction. HostWithScene loads a scene built by the test and returns a journal, and AddProbe
 * points each probe at it, so entries from several objects form one sequence. Loading alone runs
 * no callbacks; they begin with the first Step. In a running world, switching an object or
 * component on or off reports at once, while Destroy waits for the end of the frame.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal is also passed to build, because a lambda in the call cannot use the variable
    /// that the same statement declares.
    /// </summary>
    private static (TestHost host, List<string> journal) HostWithScene(Action<Scene, List<string>> build)
    {
        var journal = new List<string>();
        var scenes = new SceneBuildList().Add(0, "Test", s => build(s, journal));
        var host = new TestHost(scenes);
        host.LoadScene(0);
        return (host, journal);
    }

    /// <summary>
    /// Meant for a scene under construction. On a running object, AddComponent would create and
    /// enable the probe at once, before the shared journal and the enabled flag are set.
    /// </summary>
    private static Probe AddProbe(GameObject go, List<string> journal, bool enabled = true)
    {
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        p.Enabled = enabled;
        return p;
    }

    [Fact]
    public void A_loaded_scene_runs_every_creation_then_every_enable_before_any_first_frame()
    {
        var (host, journal) = HostWithScene((s, j) =>
        {
            AddProbe(s.CreateObject("A"), j);
            var b = s.CreateObject("B");
            AddProbe(s.CreateObject("C", b.Transform), j);
        });
        host.Step();
        // Each phase finishes for all objects before the next begins, and within a phase the
        // probes follow the order of the objects. B carries no probe and leaves no entry.
        Assert.Equal(new[] { "A:Create", "C:Create", "A:Enable", "C:Enable", "A:Start", "C:Start", "A:Update", "C:Update", "A:LateUpdate", "C:LateUpdate" }, journal);
    }

    [Fact]
    public void Nothing_runs_while_the_scene_is_being_built()
    {
        var (host, journal) = HostWithScene((s, j) =>
        {
            AddProbe(s.CreateObject("A"), j);
            Assert.Empty(j);
        });
        // Still empty after loading: creation waits for the first step.
        Assert.Empty(journal);
        host.Step();
        Assert.NotEmpty(journal);
    }

    [Fact]
    public void An_object_created_during_a_frame_step_gets_its_first_frame_before_its_first_frame_step()
    {
        Probe? spawned = null;
        var (host, journal) = HostWithScene((s, j) =>
        {
            var spawner = AddProbe(s.CreateObject("Spawner"), j);
            spawner.WhenUpdated = p =>
            {
                // Spawns in the first update only; otherwise the second step would create another
                // object with the same name.
                if (p.Updates != 1) return;
                spawned = p.World.CreateObject("Spawned").AddComponent<Probe>();
                Assert.Equal(new[] { "Spawned:Create", "Spawned:Enable" }, spawned.Journal);
                // Switches to the shared journal only now, so creation and enable stay in the
                // probe's own list and are missing from the entries compared at the end.
                spawned.Journal = j;
            };
        });
        host.Step();
        // The new object gets neither its first frame nor an update in the step that created it.
        Assert.Equal(0, spawned!.Updates);
        Assert.DoesNotContain("Spawned:Start", journal);
        host.Step();
        var mine = journal.Where(e => e.StartsWith("Spawned")).ToList();
        Assert.Equal(new[] { "Spawned:Start", "Spawned:Update", "Spawned:LateUpdate" }, mine);
    }

    [Fact]
    public void A_disabled_component_is_created_but_gets_its_first_frame_only_when_first_enabled()
    {
        Probe? probe = null;
        var (host, journal) = HostWithScene((s, j) => probe = AddProbe(s.CreateObject("P"), j, enabled: false));
        host.Step(3);
        Assert.Equal(new[] { "P:Create" }, journal);
        Assert.False(probe!.IsActiveAndEnabled);

        probe.Enabled = true;
        // Enabling reports at once, without a step, while Start waits for the next frame.
        Assert.Equal("P:Enable", journal[^1]);
        host.Step();
        Assert.Equal(new[] { "P:Create", "P:Enable", "P:Start", "P:Update", "P:LateUpdate" }, journal);

        probe.Enabled = false;
        probe.Enabled = true;
        host.Step();
        Assert.Single(journal, "P:Start");
        // The first five entries were checked above. The journal holds Update and LateUpdate only
        // for the first frame, so the last step adds nothing.
        Assert.Equal(new[] { "P:Disable", "P:Enable" }, journal.Skip(5));
    }

    [Fact]
    public void An_object_that_starts_inactive_is_created_at_its_first_activation()
    {
        GameObject? go = null;
        var (host, journal) = HostWithScene((s, j) =>
        {
            go = s.CreateObject("Sleeper");
            AddProbe(go, j);
            // Switching off the object postpones even creation, unlike a disabled component on an
            // active object, which is created on the first step.
            go.SetActive(false);
        });
        host.Step(2);
        Assert.Empty(journal);
        go!.SetActive(true);
        Assert.Equal(new[] { "Sleeper:Create", "Sleeper:Enable" }, journal);
        go.SetActive(false);
        go.SetActive(true);
        // The second activation enables the probe again but does not repeat its creation.
        Assert.Equal(new[] { "Sleeper:Create", "Sleeper:Enable", "Sleeper:Disable", "Sleeper:Enable" }, journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_active_children_and_reactivation_enables_them()
    {
        GameObject? parent = null, hidden = null;
        var (host, journal) = HostWithScene((s, j) =>
        {
            parent = s.CreateObject("Parent");
            AddProbe(s.CreateObject("Child", parent.Transform), j);
            hidden = s.CreateObject("Hidden", parent.Transform);
            AddProbe(hidden, j);
            // Inactive in its own right, so switching the parent off and on never reaches its
            // probe, and no entry for it may appear.
            hidden.SetActive(false);
        });
        host.Step();
        journal.Clear();
        parent!.SetActive(false);
        Assert.Equal(new[] { "Child:Disable" }, journal);
        Assert.False(hidden!.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(new[] { "Child:Disable", "Child:Enable" }, journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_runs_disable_then_destroy()
    {
        GameObject? victim = null;
        Probe? killer = null;
        var (host, journal) = HostWithScene((s, j) =>
        {
            killer = AddProbe(s.CreateObject("Killer"), j);
            victim = s.CreateObject("Victim");
            AddProbe(victim, j);
            AddProbe(s.CreateObject("Kid", victim.Transform), j);
        });
        host.Step();
        // Set after the first step, so the victim is already running when it is destroyed.
        killer!.WhenUpdated = p =>
        {
            p.World.Destroy(victim);
            // Destroy only marks the object: for the rest of this update it is still alive and can
            // be found.
            Assert.False(victim!.IsDestroyed);
            Assert.NotNull(p.World.Find("Victim"));
        };
        journal.Clear();
        host.Step();
        Assert.True(victim!.IsDestroyed);
        Assert.Null(host.World.Find("Victim"));
        // The whole subtree is disabled before any of it is destroyed, parent before child in both
        // passes.
        Assert.Equal(new[] { "Victim:Disable", "Kid:Disable", "Victim:Destroy", "Kid:Destroy" }, journal);
    }

    [Fact]
    public void A_component_added_at_run_time_is_created_and_enabled_at_once()
    {
        var (host, journal) = HostWithScene((s, j) => s.CreateObject("Holder"));
        host.Step();
        var holder = host.World.Find("Holder")!;
        // The probe keeps its default journal here, because its first two entries are written
        // before AddComponent returns.
        var p = holder.AddComponent<Probe>();
        Assert.True(p.IsActiveAndEnabled); // the default journal of the probe saw creation and enable
        Assert.Equal(new[] { "Holder:Create", "Holder:Enable" }, p.Journal);
        host.Step();
        Assert.Equal(1, p.Updates);
    }

    [Fact]
    public void Application_pause_and_resume_reach_running_behaviours()
    {
        var (host, journal) = HostWithScene((s, j) => AddProbe(s.CreateObject("P"), j));
        host.Step();
        // No step comes between these calls and the check, so both notices are delivered at once.
        host.World.SetApplicationPaused(true);
        host.World.SetApplicationPaused(false);
        Assert.Equal(new[] { "P:Pause", "P:Resume" }, journal.TakeLast(2));
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_frame_goes_on()
    {
        Probe? good = null;
        var (host, journal) = HostWithScene((s, j) =>
        {
            // Throws in every update. Two exceptions over two steps show that the behaviour keeps
            // being called after a failure.
            AddProbe(s.CreateObject("Bad"), j).WhenUpdated = _ => throw new InvalidOperationException("boom");
            good = AddProbe(s.CreateObject("Good"), j);
        });
        host.AllowExceptions = true;
        host.Step(2);
        // Good comes after Bad in the update order, so its two updates prove that the exception
        // did not cut the frame short.
        Assert.Equal(2, good!.Updates);
        Assert.Equal(2, host.World.ExceptionCount);
        Assert.True(host.LogContains("boom"));
    }
}
