using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Testing;

/// <summary>A banner that writes "Ads: show NAME" and "Ads: hide NAME" to a log and loads only when told.</summary>
public sealed class FakeBanner(string name, Action<string>? log = null) : IBannerAd
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening { add { } remove { } }
    public event Action? Closed { add { } remove { } }
    public event Action? LeavingApplication { add { } remove { } }

    public string Name => name;
    public AdRequest? Request { get; private set; }
    public bool Visible { get; private set; } = true;
    public bool Destroyed { get; private set; }

    public void Load(AdRequest request) => Request = request;
    public void Show() { Visible = true; log?.Invoke($"Ads: show {name}"); }
    public void Hide() { Visible = false; log?.Invoke($"Ads: hide {name}"); }
    public void Destroy() => Destroyed = true;
    public void FinishLoad() => Loaded?.Invoke();
    public void FailLoad() => FailedToLoad?.Invoke("no fill");

    /// <summary>
    /// Puts logging banners on an ads manager and a second banner and stops both from serving anything
    /// themselves, for tests of their callers.
    /// </summary>
    public static void Quiet(AdsCallerManager? ads, RectangleBannerAd_aa? second, DebugLog log)
    {
        if (ads != null) { ads.Enabled = false; ads.bannerView = new FakeBanner("banner", log.Log); }
        if (second != null) { second.Enabled = false; second.bannerView = new FakeBanner("rectangle banner", log.Log); }
    }
}

/// <summary>An interstitial that loads only when told.</summary>
public sealed class FakeInterstitial(string unitId) : IInterstitialAd
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening { add { } remove { } }
    public event Action? Closed;
    public event Action? LeavingApplication { add { } remove { } }

    public string UnitId => unitId;
    public bool IsLoaded { get; private set; }
    public int Shows { get; private set; }
    public bool Destroyed { get; private set; }
    public bool LoadStarted { get; private set; }

    public void Load(AdRequest request) => LoadStarted = true;
    public void Show() { Shows++; IsLoaded = false; }
    public void Destroy() => Destroyed = true;
    public void FinishLoad() { IsLoaded = true; Loaded?.Invoke(); }
    public void FailLoad() => FailedToLoad?.Invoke("no fill");
    public void Close() => Closed?.Invoke();
}

/// <summary>A rewarded ad whose show waits for the test to earn the reward or dismiss it.</summary>
public sealed class FakeRewardedAd : IRewardedInterstitialAd
{
    private Action<AdReward>? _onReward;

    public event Action<string>? FailedToPresent;
    public event Action? Presented;
    public event Action? Dismissed;
    public event Action<long>? Paid { add { } remove { } }

    public int Shows { get; private set; }

    public void Show(Action<AdReward> onReward) { Shows++; _onReward = onReward; Presented?.Invoke(); }

    /// <summary>The player watched to the end: the reward (of any reported amount), then the dismissal.</summary>
    public void WatchToEnd(double amount = 10)
    {
        _onReward?.Invoke(new AdReward("coins", amount));
        Dismiss();
    }

    /// <summary>Closed before the reward.</summary>
    public void Dismiss() { _onReward = null; Dismissed?.Invoke(); }

    public void FailToPresent() => FailedToPresent?.Invoke("presentation failed");
}

/// <summary>
/// An ads service that records every call and answers when the test says: banners and interstitials
/// load or fail on <see cref="FakeBanner.FinishLoad"/> and friends; rewarded loads wait in
/// <see cref="PendingRewarded"/> for <see cref="FinishRewarded"/> or <see cref="FailRewarded"/>.
/// </summary>
public sealed class FakeAdsService : IAdsService
{
    public List<string> Calls { get; } = [];
    public List<FakeBanner> Banners { get; } = [];
    public List<FakeInterstitial> Interstitials { get; } = [];
    public List<Action<IRewardedInterstitialAd?, string?>> PendingRewarded { get; } = [];
    public int Initializations { get; private set; }

    public void Initialize(Action onComplete) { Initializations++; Calls.Add("init"); onComplete(); }

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        Calls.Add($"banner {unitId} {position}");
        var banner = new FakeBanner(unitId);
        Banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        Calls.Add($"interstitial {unitId}");
        var ad = new FakeInterstitial(unitId);
        Interstitials.Add(ad);
        return ad;
    }

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, string?> onLoaded)
    {
        Calls.Add($"rewarded {unitId}");
        PendingRewarded.Add(onLoaded);
    }

    public AdSize AdaptiveBannerSize(int width) => new(width == AdSize.FullWidth ? 400 : width, 60);

    /// <summary>Ends the oldest pending rewarded load with a new ad.</summary>
    public FakeRewardedAd FinishRewarded()
    {
        var ad = new FakeRewardedAd();
        var callback = PendingRewarded[0];
        PendingRewarded.RemoveAt(0);
        callback(ad, null);
        return ad;
    }

    /// <summary>Ends the oldest pending rewarded load with an error (no fill).</summary>
    public void FailRewarded()
    {
        var callback = PendingRewarded[0];
        PendingRewarded.RemoveAt(0);
        callback(null, "No fill");
    }
}

/// <summary>A system bridge that finds the packages it is given, or fails as told.</summary>
public sealed class FakeSystemBridge : ISystemBridge, IPackageManager
{
    public HashSet<string> Installed { get; } = [];
    public bool Fails { get; set; }
    public int Asks { get; private set; }

    public IPackageManager GetPackageManager()
    {
        Asks++;
        if (Fails) throw new InvalidOperationException("bridge down");
        return this;
    }

    public object? GetLaunchIntentForPackage(string packageName) => Installed.Contains(packageName) ? packageName : null;
}

/// <summary>An analytics service that records events and answers the dependency check when told.</summary>
public sealed class FakeAnalytics : IAnalyticsService
{
    private Action<DependencyStatus>? _pending;
    public List<string> Events { get; } = [];
    public bool Throws { get; set; }

    public void CheckAndFixDependencies(Action<DependencyStatus> continuation) => _pending = continuation;

    public void LogEvent(string name)
    {
        if (Throws) throw new InvalidOperationException("analytics broke");
        Events.Add(name);
    }

    public void Answer(DependencyStatus status) => _pending?.Invoke(status);
}

/// <summary>A review service whose operations end when the test says.</summary>
public sealed class FakeReviewService : IReviewService
{
    public List<Client> Clients { get; } = [];

    public IReviewClient CreateClient()
    {
        var client = new Client();
        Clients.Add(client);
        return client;
    }

    public sealed class Client : IReviewClient
    {
        public ReviewOperation? Request { get; private set; }
        public ReviewOperation? Launch { get; private set; }
        public ReviewOperation RequestReviewFlow() => Request = new ReviewOperation();
        public ReviewOperation LaunchReviewFlow(ReviewInfo info) => Launch = new ReviewOperation();
    }
}

/// <summary>A leaderboard that records reports; signed in or not as set.</summary>
public sealed class FakeLeaderboard : ILeaderboardService
{
    public bool IsSignedIn { get; set; }
    public List<string> Reports { get; } = [];
    public void ReportScore(long score, string leaderboardId, Action<bool> onResult) { Reports.Add($"score {score} {leaderboardId}"); onResult(true); }
    public void ReportProgress(string achievementId, double percent, Action<bool> onResult) { Reports.Add($"progress {achievementId} {percent}"); onResult(true); }
    public void ShowLeaderboard() => Reports.Add("show leaderboard");
    public void ShowAchievements() => Reports.Add("show achievements");
}

/// <summary>A link opener that records the links.</summary>
public sealed class FakeLinks : ILinkOpener
{
    public List<string> Opened { get; } = [];
    public void Open(string url) => Opened.Add(url);
}

/// <summary>A notification service that records cancel-alls and each scheduled reminder.</summary>
public sealed class FakeNotifications : INotificationService
{
    public List<string> Calls { get; } = [];
    public List<ScheduledNotification> Scheduled { get; } = [];
    public List<ScheduledNotification> Pending { get; } = [];
    public void CancelAll() { Calls.Add("cancel all"); Pending.Clear(); }
    public void Schedule(ScheduledNotification notification) { Calls.Add("schedule"); Scheduled.Add(notification); Pending.Add(notification); }
}
