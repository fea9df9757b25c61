/*
 * Builds the environment that the service tests run in: a TestHost with fake outside services
 * plugged into PlatformServices. Open takes the scenes, resets the game state, installs the fakes,
 * applies the test's preferences, loads the first scene and runs one frame, in that order. Tests
 * then act through World and Host and read what the fakes recorded. A test that needs another
 * order creates the host itself and calls Install before loading a scene.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Services;

/// <summary>A test host whose outside services are fakes, over scenes built by the test.</summary>
internal sealed class ServiceHost : IDisposable
{
    public const int Level = 3;

    public required TestHost Host { get; init; }
    public FakeAdsService Ads { get; } = new();
    public FakeSystemBridge Bridge { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeReviewService Review { get; } = new();
    public FakeLeaderboard Leaderboard { get; } = new();
    public FakeLinks Links { get; } = new();
    public FakeNotifications Notifications { get; } = new();
    public RecordingInGameAds InGameAds { get; } = new();

    public PreferencesStore Prefs => Host.Preferences;
    public FakeDeviceInfo Device => Host.Device;
    public World World => Host.World;

    /// <summary>Scenes by build index; the first one given is loaded and has had its first frame.</summary>
    public static ServiceHost Open(FakeDeviceInfo? device, Action<PreferencesStore>? prefs, params (int Index, Action<Scene> Build)[] scenes)
    {
        var list = new SceneBuildList();
        foreach (var (index, build) in scenes) list.Add(index, "Scene" + index, build);
        GameClassState.ResetAll();
        var host = new ServiceHost { Host = new TestHost(list, device) };
        host.Install();
        // Must come before LoadScene, since components read preferences as they start.
        prefs?.Invoke(host.Prefs);
        // Only the first scene of the list is loaded; the others wait for the test to load them by
        // index. At least one scene is therefore required.
        host.Host.LoadScene(scenes[0].Index);
        host.Host.Step();
        return host;
    }

    /// <summary>One level scene holding the ads manager.</summary>
    public static ServiceHost WithManager(FakeDeviceInfo? device = null, Action<PreferencesStore>? prefs = null, int scene = Level) =>
        Open(device, prefs, (scene, s => s.CreateObject("Ads").AddComponent<AdsCallerManager>()));

    /// <summary>
    /// Usable only while an AdsCallerManager is alive, as in a host from WithManager; otherwise the
    /// result is null despite the type.
    /// </summary>
    public AdsCallerManager Manager => AdsCallerManager.Instance!;

    /// <summary>
    /// PlatformServices is shared by the whole process, so the host installed last is the one the
    /// game code talks to.
    /// </summary>
    public void Install()
    {
        PlatformServices.Ads = Ads;
        PlatformServices.SystemBridge = Bridge;
        PlatformServices.Analytics = Analytics;
        PlatformServices.Review = Review;
        PlatformServices.Leaderboard = Leaderboard;
        PlatformServices.Links = Links;
        PlatformServices.Notifications = Notifications;
        PlatformServices.InGameAds = InGameAds;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>An in-game advertising service that records its start-up.</summary>
internal sealed class RecordingInGameAds : IInGameAdsService
{
    public List<string> Calls { get; } = [];
    public Camera? Camera { get; private set; }
    /// <summary>
    /// Recorded in the same list as Initialize, so a test can check the order of the two. A null
    /// camera is written as "none".
    /// </summary>
    public void SetMainCamera(Camera? camera) { Camera = camera; Calls.Add("camera " + (camera?.GameObject.Name ?? "none")); }
    public void Initialize(InGameAdsUser user) => Calls.Add($"init {user.AgeGroup} {user.Gender} '{user.Text}'");
}
