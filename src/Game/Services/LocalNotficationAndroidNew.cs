using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The reminders on Android: whenever the app goes to the background or comes back, and when the player
/// confirms quitting, every pending reminder is cancelled and a fresh set of five is scheduled (1, 1, 7,
/// 15 and 30 days ahead). The first instance survives scene loads; on the lowest memory class the
/// component cancels everything and removes itself.
/// </summary>
public class LocalNotficationAndroidNew : Behaviour
{
    /// <summary>The reminders' ticker text.</summary>
    public const string Ticker = "Ticker";
    /// <summary>The small icon: the service's first built-in icon, a bell.</summary>
    public const string SmallIcon = "bell";
    /// <summary>The large icon's resource name.</summary>
    public const string LargeIcon = "app_icon";
    /// <summary>The small icon's colour.</summary>
    public static readonly Color IconColor = new(0f, 0.5f, 0f, 1f);

    private static readonly (int Days, string Title, string Message)[] FirstVariants =
    [
        (1, "Chance to win a new Car?", "Come and Enjoy Hitchyard"),
        (1, "You haven't park any car today", "Chance to win a new Car?"),
    ];

    private static readonly (int Days, string Title, string Message)[] Always =
    [
        (1, "Cars are Ready to Park", "Come and Test your parking skills"),
        (7, "Chance to win a new Car?", "Come and Test your parking skills"),
        (15, "Long Time No See?", "Cars are Ready to Park"),
        (30, "Last Chance to win a new Car", "New cars are ready to unlock"),
    ];

    private static LocalNotficationAndroidNew? _instance;
    private static World? _world;

    /// <summary>The first reminder's variant, 1 or 2, drawn at the first frame; 0 before it.</summary>
    public int Number;

    /// <summary>The persistent instance; when none is recorded, the first one found, which then persists.</summary>
    public static LocalNotficationAndroidNew? Instance => KeptInstance.Find(ref _instance, _world);

    private bool OnAndroid => World.Device.Platform == DevicePlatform.Android;

    protected override void OnCreate()
    {
        _world = World;
        if (World.Preferences.GetInt(PrefKeys.LowerDvc) == 1)
        {
            PlatformServices.Notifications.CancelAll();
            Destroy(GameObject);
            return;
        }
        KeptInstance.Claim(ref _instance, this);
    }

    protected override void OnStart()
    {
        if (OnAndroid) PlatformServices.Notifications.CancelAll();
        Number = World.Random.Range(1, 3);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!OnAndroid) return;
        PlatformServices.Notifications.CancelAll();
        NotifiSendCallFuncc();
    }

    /// <summary>Schedules one set of reminders on Android; it cancels nothing itself.</summary>
    public void NotifiSendCallFuncc()
    {
        if (!OnAndroid) return;
        if (Number is 1 or 2) Schedule(FirstVariants[Number - 1]);
        foreach (var reminder in Always) Schedule(reminder);
    }

    /// <summary>The quit dialogue's yes: on Android a fresh set replaces the pending one.</summary>
    public void QuitYes()
    {
        if (!OnAndroid) return;
        PlatformServices.Notifications.CancelAll();
        NotifiSendCallFuncc();
    }

    private void Schedule((int Days, string Title, string Message) reminder) =>
        PlatformServices.Notifications.Schedule(new ScheduledNotification(
            World.Random.Range(0, int.MaxValue), TimeSpan.FromDays(reminder.Days), reminder.Title, reminder.Message,
            Ticker, Sound: true, Vibrate: true, Light: true, SmallIcon, IconColor, LargeIcon));

    internal static void ResetClassState()
    {
        _instance = null;
        _world = null;
    }
}
