using System.Globalization;
using System.Text.Json;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The desktop's in-game advertising: nothing is placed; the start-up is logged.</summary>
public sealed class DesktopInGameAdsService(DebugLog log) : IInGameAdsService
{
    /// <inheritdoc />
    public void SetMainCamera(Camera? camera) => log.Log($"In-game ads: camera {camera?.GameObject.Name ?? "none"}.");

    /// <inheritdoc />
    public void Initialize(InGameAdsUser user) => log.Log($"In-game ads: started ({user.AgeGroup}, {user.Gender}).");
}

/// <summary>The desktop's system bridge: it reports every package, the store app included, as present.</summary>
public sealed class DesktopSystemBridge : ISystemBridge
{
    /// <inheritdoc />
    public IPackageManager GetPackageManager() => Manager.Instance;

    private sealed class Manager : IPackageManager
    {
        public static readonly Manager Instance = new();
        public object? GetLaunchIntentForPackage(string packageName) => packageName;
    }
}

/// <summary>
/// The desktop's analytics: always available; each event is appended as one JSON line (time, name) to a
/// local file. Nothing leaves the machine. A file that cannot be written is reported once and the game goes on.
/// </summary>
public sealed class DesktopAnalyticsService(DebugLog log, string? path) : IAnalyticsService
{
    private bool _reported;

    /// <summary>The file the events go to, or null.</summary>
    public string? Path => path;

    /// <inheritdoc />
    public void CheckAndFixDependencies(Action<DependencyStatus> continuation) => continuation(DependencyStatus.Available);

    /// <inheritdoc />
    public void LogEvent(string name)
    {
        if (path is null) return;
        string line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            ["name"] = name,
        });
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (_reported) return;
            _reported = true;
            log.Warning($"Analytics: the events file {path} cannot be written ({ex.Message}); events are dropped.");
        }
    }
}

/// <summary>The desktop has no in-app review; a request ends at once with "service not found".</summary>
public sealed class DesktopReviewService : IReviewService
{
    /// <inheritdoc />
    public IReviewClient CreateClient() => new Client();

    private sealed class Client : IReviewClient
    {
        public ReviewOperation RequestReviewFlow() => Ended();
        public ReviewOperation LaunchReviewFlow(ReviewInfo info) => Ended();

        private static ReviewOperation Ended()
        {
            var operation = new ReviewOperation();
            operation.Complete(ReviewErrorCode.PlayStoreNotFound);
            return operation;
        }
    }
}

/// <summary>The desktop has no leaderboard: the player is never signed in, and the screens only log.</summary>
public sealed class DesktopLeaderboardService(DebugLog log) : ILeaderboardService
{
    /// <inheritdoc />
    public bool IsSignedIn => false;

    /// <inheritdoc />
    public void ReportScore(long score, string leaderboardId, Action<bool> onResult) => onResult(false);

    /// <inheritdoc />
    public void ReportProgress(string achievementId, double percent, Action<bool> onResult) => onResult(false);

    /// <inheritdoc />
    public void ShowLeaderboard() => log.Log("Leaderboard: there is no leaderboard on the desktop.");

    /// <inheritdoc />
    public void ShowAchievements() => log.Log("Leaderboard: there are no achievements screen on the desktop.");
}

/// <summary>The desktop has no notifications: each cancel and schedule is logged.</summary>
public sealed class DesktopNotificationService(DebugLog log) : INotificationService
{
    /// <inheritdoc />
    public void CancelAll() => log.Log("Notifications: cancel all (none on the desktop).");

    /// <inheritdoc />
    public void Schedule(ScheduledNotification n) => log.Log($"Notifications: \"{n.Title}\" in {n.Delay.TotalDays:0} days (none on the desktop).");
}
