using System.Globalization;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The once-per-install probe that decides whether the ads may be set up at all: no store app, or
/// Android 8.1 (API 27) on 1024 MB or less, writes "PServicesDB" = 1 for the life of the install.
/// </summary>
public class PlayservicesChecker : Behaviour
{
    /// <summary>The platform's store app was found at creation.</summary>
    public bool serviceavlbl;
    /// <summary>The API level read from the operating-system description; 0 when none reads.</summary>
    public int ApiLvl;

    private PreferencesStore Prefs => World.Preferences;

    protected override void OnCreate()
    {
        if (Prefs.GetInt(PrefKeys.CheckOnceDB1) != 0) return;
        serviceavlbl = IsAppInstalled(ServiceConfig.StorePackage);
        ApiLvl = ApiLevelOf(World.Device.OperatingSystem);
    }

    protected override void OnStart()
    {
        if (Prefs.GetInt(PrefKeys.CheckOnceDB1) != 0) return;
        bool off = !serviceavlbl || (ApiLvl == 27 && World.Device.SystemMemoryMb <= 1024);
        Prefs.SetInt(PrefKeys.PServicesDB, off ? 1 : 0);
        Prefs.SetInt(PrefKeys.CheckOnceDB1, 1);
    }

    /// <summary>True when the system reports a launch intent for the package; a bridge failure counts as false.</summary>
    public bool IsAppInstalled(string packageName)
    {
        try
        {
            var manager = PlatformServices.SystemBridge.GetPackageManager();
            World.Log.Log(" ********LaunchOtherApp ");
            return manager.GetLaunchIntentForPackage(packageName) != null;
        }
        catch (Exception ex)
        {
            World.Log.Log("exception" + ex.Message);
            return false;
        }
    }

    /// <summary>The three characters after the first "-" of a description as a number (spaces allowed), else 0.</summary>
    public static int ApiLevelOf(string? description)
    {
        if (description == null) return 0;
        int dash = description.IndexOf('-', StringComparison.Ordinal);
        if (dash < 0 || description.Length - dash - 1 < 3) return 0;
        return int.TryParse(description.AsSpan(dash + 1, 3), NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out int level) ? level : 0;
    }
}

/// <summary>Shows one of two objects by network reachability, once, at its first frame.</summary>
public class StoreCheck : Behaviour
{
    public GameObject? StoreAvailble, StoreNotAvailble;

    protected override void OnStart()
    {
        bool online = World.Device.Reachability != NetworkReachability.NotReachable;
        StoreAvailble?.SetActive(online);
        StoreNotAvailble?.SetActive(!online);
    }
}

/// <summary>Asks the analytics service whether it is ready and records the answer in "AnalyticsDB".</summary>
public class AnalyticsInitial : Behaviour
{
    protected override void OnCreate() => CustomAnalytics.Attach(World);

    protected override void OnStart()
    {
        var log = World.Log;
        var prefs = World.Preferences;
        // A plain line: the desktop reports error lines as faults, and starting the check is none.
        log.Log("AnalyticsApp AnalyticsInitial");
        PlatformServices.Analytics.CheckAndFixDependencies(status =>
        {
            if (status == DependencyStatus.Available)
            {
                prefs.SetInt(PrefKeys.AnalyticsDB, 0);
                return;
            }
            prefs.SetInt(PrefKeys.AnalyticsDB, 1);
            log.Error("AnalyticsApp is Not to use");
            log.Error(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Analytics dependencies: {0}", status));
        });
    }
}
