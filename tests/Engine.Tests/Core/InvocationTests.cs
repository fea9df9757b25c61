/*
 * Checks the calls a Behaviour schedules by method name with Invoke and InvokeRepeating, and how
 * they are queried and cancelled. Running loads a scene with one probe and steps it once, so every
 * test begins after the probe's first frame. The tests then move time forward and read the Fired
 * count, or the journal where order matters.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Core;

public class InvocationTests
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
    public void A_delayed_call_fires_once_after_its_scaled_delay()
    {
        var (host, probe) = Running();
        probe.Invoke("Fire", 1f);
        Assert.True(probe.IsInvoking("Fire"));
        host.Advance(0.95f);
        Assert.Equal(0, probe.Fired);
        host.Advance(0.1f);
        Assert.Equal(1, probe.Fired);
        Assert.False(probe.IsInvoking("Fire"));
        host.Advance(2f);
        Assert.Equal(1, probe.Fired);
    }

    [Fact]
    public void A_zero_delay_fires_on_the_next_frame_not_the_current_one()
    {
        var (host, probe) = Running();
        // Running has used up the first update, so the call is scheduled during the first Step
        // below and must wait for the second, even with no delay.
        probe.WhenUpdated = p => { if (p.Updates == 2) p.Invoke("Fire", 0f); };
        host.Step();
        Assert.Equal(0, probe.Fired);
        host.Step();
        Assert.Equal(1, probe.Fired);
    }

    [Fact]
    public void Repeating_calls_keep_their_rate_and_cancel_by_name_stops_only_that_method()
    {
        var (host, probe) = Running();
        probe.InvokeRepeating("Fire", 0f, 0.1f);
        probe.Invoke("Other", 5f);
        host.Advance(1.01f);
        // Calls due at 0, 0.1 and so on up to 1.0 s make 11; frame timing may leave the last one
        // out.
        Assert.InRange(probe.Fired, 10, 11);
        probe.CancelInvoke("Fire");
        int fired = probe.Fired;
        host.Advance(1f);
        Assert.Equal(fired, probe.Fired);
        Assert.True(probe.IsInvoking("Other"));
        // Without a name, the question is whether anything at all is pending; "Other" is due only
        // after 5 s.
        Assert.True(probe.IsInvoking());
        probe.CancelInvoke();
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void Invocations_survive_disable_and_deactivation_but_die_with_the_object()
    {
        var (host, probe) = Running();
        probe.Invoke("Fire", 0.5f);
        probe.Enabled = false;
        probe.GameObject.SetActive(false);
        host.Advance(0.6f);
        Assert.Equal(1, probe.Fired);

        probe.GameObject.SetActive(true);
        probe.Invoke("Fire", 0.5f);
        host.World.Destroy(probe.GameObject);
        // Destruction happens at the end of a frame, so a step is needed before the pending call
        // is dropped.
        host.Step();
        Assert.False(probe.IsInvoking());
        host.Advance(1f);
        Assert.Equal(1, probe.Fired);
    }

    [Fact]
    public void Calls_due_in_the_same_frame_fire_in_order_of_their_due_time()
    {
        var (host, probe) = Running();
        // Scheduled in the reverse of their due order. One step of 0.33 s makes both due together,
        // so only the due times can put "Fire" first.
        probe.Invoke("Other", 0.3f);
        probe.Invoke("Fire", 0.2f);
        probe.Journal.Clear();
        host.World.Step(0.33f);
        Assert.Equal(new[] { "P:Fire", "P:Other" }, probe.Journal);
    }

    [Fact]
    public void An_unknown_method_name_is_logged_and_ignored()
    {
        var (host, probe) = Running();
        // No step follows, so the name must be looked up and reported by Invoke itself, with
        // nothing left pending.
        probe.Invoke("NoSuchMethod", 0f);
        Assert.False(probe.IsInvoking());
        Assert.True(host.LogContains("NoSuchMethod"));
    }
}
