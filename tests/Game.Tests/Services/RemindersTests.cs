/*
 * Checks when LocalNotficationAndroidNew cancels and schedules reminders, by reading the calls and
 * pending entries recorded by the fake notification service. The helper resets the game's state,
 * installs the fakes, writes the memory class and only then loads the scene, because the component
 * acts on these during its first frame. Tests then drive it through SetApplicationPaused and
 * compare the calls made. Both scenes of the helper hold a copy of the component, so that loading
 * the second shows which copy survives.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Services;

public class RemindersTests
{
    private static ServiceHost Reminders(DevicePlatform platform = DevicePlatform.Android, int lowerDvc = 0)
    {
        GameClassState.ResetAll();
        var list = new SceneBuildList()
            .Add(0, "Start", s => s.CreateObject("Reminders").AddComponent<LocalNotficationAndroidNew>())
            .Add(1, "Next", s => s.CreateObject("Reminders").AddComponent<LocalNotficationAndroidNew>());
        var h = new ServiceHost { Host = new TestHost(list, new FakeDeviceInfo { Platform = platform }) };
        h.Install();
        // Written before LoadScene so that the component finds the value when it starts.
        h.Prefs.SetInt(PrefKeys.LowerDvc, lowerDvc);
        h.Host.LoadScene(0);
        h.Host.Step();
        return h;
    }

    [Fact]
    public void Background_and_back_replace_the_set_twice_leaving_five_reminders_the_first_a_day_ahead()
    {
        using var h = Reminders();
        var number = LocalNotficationAndroidNew.Instance!.Number;
        Assert.InRange(number, 1, 2);
        Assert.Equal(["cancel all"], h.Notifications.Calls);

        h.World.SetApplicationPaused(true);
        h.World.SetApplicationPaused(false);
        // The first entry comes from the start. Pausing and resuming then each add one cancel and
        // five schedules, 1 + 6 + 6 = 13 calls, so only the last five stay pending.
        Assert.Equal(["cancel all", "cancel all", "schedule", "schedule", "schedule", "schedule", "schedule",
            "cancel all", "schedule", "schedule", "schedule", "schedule", "schedule"], h.Notifications.Calls);
        var pending = h.Notifications.Pending;
        Assert.Equal([1, 1, 7, 15, 30], pending.Select(n => (int)n.Delay.TotalDays));
        // Number decides the title of the first reminder only; the four after it are fixed. Both
        // it and the second are due after one day.
        Assert.Equal(number == 1 ? "Chance to win a new Car?" : "You haven't park any car today", pending[0].Title);
        Assert.Equal(["Cars are Ready to Park", "Chance to win a new Car?", "Long Time No See?", "Last Chance to win a new Car"],
            pending.Skip(1).Select(n => n.Title));
        Assert.All(pending, n =>
        {
            Assert.Equal(("Ticker", true, true, true, "app_icon"), (n.Ticker, n.Sound, n.Vibrate, n.Light, n.LargeIcon));
            Assert.Equal(new Color(0f, 0.5f, 0f, 1f), n.SmallIconColor);
            Assert.InRange(n.Id, 0, int.MaxValue - 1);
        });
    }

    [Fact]
    public void A_pause_before_the_first_frame_schedules_only_the_four_fixed_reminders()
    {
        using var h = ServiceHost.Open(new FakeDeviceInfo { Platform = DevicePlatform.Android }, null, (0, s => s.CreateObject("Empty")));
        var reminders = h.World.CreateObject("Reminders").AddComponent<LocalNotficationAndroidNew>();
        // No frame has run since AddComponent, so Number is still 0 and the reminder that depends
        // on it is left out.
        Assert.Equal(0, reminders.Number);
        h.World.SetApplicationPaused(true);
        Assert.Equal(["Cars are Ready to Park", "Chance to win a new Car?", "Long Time No See?", "Last Chance to win a new Car"],
            h.Notifications.Pending.Select(n => n.Title));
    }

    [Fact]
    public void On_the_lowest_memory_class_it_cancels_all_and_is_gone()
    {
        using var h = Reminders(DevicePlatform.Desktop, lowerDvc: 1);
        h.Host.Step();
        // The single cancel comes from the start; the pause further down adds nothing because the
        // component is gone by then.
        Assert.Equal(["cancel all"], h.Notifications.Calls);
        Assert.Null(LocalNotficationAndroidNew.Instance);
        h.World.SetApplicationPaused(true);
        Assert.Empty(h.Notifications.Scheduled);
    }

    [Fact]
    public void Off_android_nothing_is_cancelled_or_scheduled_and_a_later_copy_removes_itself()
    {
        using var h = Reminders(DevicePlatform.IPhone);
        var first = LocalNotficationAndroidNew.Instance;
        h.World.SetApplicationPaused(true);
        first!.QuitYes();
        first.NotifiSendCallFuncc();
        Assert.Empty(h.Notifications.Calls);

        // Scene 1 brings its own copy, and the two frames give it time to remove itself while the
        // first lives on.
        h.Host.LoadScene(1);
        h.Host.Step(2);
        Assert.Same(first, LocalNotficationAndroidNew.Instance);
        Assert.Single(h.World.FindObjectsOfType<LocalNotficationAndroidNew>());
    }
}
