namespace Hitchyard.Game;

/// <summary>The operating system's package manager, as the system bridge hands it out.</summary>
public interface IPackageManager
{
    /// <summary>The launch intent of a package, or null when the package has none. May throw when the bridge fails.</summary>
    object? GetLaunchIntentForPackage(string packageName);
}

/// <summary>The bridge to the operating system's own objects (the current activity and its package manager).</summary>
public interface ISystemBridge
{
    /// <summary>The current activity's package manager. May throw when the bridge fails.</summary>
    IPackageManager GetPackageManager();
}

/// <summary>What the analytics service says about its own dependencies.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

/// <summary>The analytics service.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks and fixes the service's dependencies; the continuation gets the status when it is known.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> continuation);

    /// <summary>Logs one event by name, without parameters.</summary>
    void LogEvent(string name);
}

/// <summary>How a review operation ended.</summary>
public enum ReviewErrorCode
{
    NoError,
    PlayStoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    InvalidRequest,
}

/// <summary>What a successful review request returns, handed to the launch.</summary>
public sealed class ReviewInfo;

/// <summary>An asynchronous review operation: done or not, its error code and, for a request, its result.</summary>
public class ReviewOperation
{
    public bool IsDone { get; private set; }
    public ReviewErrorCode Error { get; private set; }
    public ReviewInfo? Result { get; private set; }

    /// <summary>Ends the operation.</summary>
    public void Complete(ReviewErrorCode error, ReviewInfo? result = null)
    {
        Error = error;
        Result = error == ReviewErrorCode.NoError ? result : null;
        IsDone = true;
    }
}

/// <summary>A client of the in-app review service.</summary>
public interface IReviewClient
{
    ReviewOperation RequestReviewFlow();
    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}

/// <summary>The in-app review service.</summary>
public interface IReviewService
{
    IReviewClient CreateClient();
}

/// <summary>The leaderboard and achievements service. The game never signs the player in itself.</summary>
public interface ILeaderboardService
{
    bool IsSignedIn { get; }
    void ReportScore(long score, string leaderboardId, Action<bool> onResult);
    void ReportProgress(string achievementId, double percent, Action<bool> onResult);
    void ShowLeaderboard();
    void ShowAchievements();
}

/// <summary>Opens a link (a web page, a store page, a local file) outside the game.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>One reminder notification as it is handed to the notification service.</summary>
public sealed record ScheduledNotification(
    int Id,
    TimeSpan Delay,
    string Title,
    string Message,
    string Ticker,
    bool Sound,
    bool Vibrate,
    bool Light,
    string SmallIcon,
    Hitchyard.Engine.Color SmallIconColor,
    string LargeIcon);

/// <summary>The local notification service.</summary>
public interface INotificationService
{
    /// <summary>Cancels every notification the app has scheduled.</summary>
    void CancelAll();

    /// <summary>Schedules one notification.</summary>
    void Schedule(ScheduledNotification notification);
}
