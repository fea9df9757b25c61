using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The outside services the game talks to. A fresh game session starts with the quiet desktop set
/// (everything logs, links only log, no reward break card); the desktop program installs the full set
/// with <see cref="UseDesktop"/>, and tests put their fakes in the slots.
/// </summary>
public static class PlatformServices
{
    private static PlatformServiceSet _set = new();

    public static IAdsService Ads { get => _set.Ads; set => _set.Ads = value; }
    public static IInGameAdsService InGameAds { get => _set.InGameAds; set => _set.InGameAds = value; }
    public static ISystemBridge SystemBridge { get => _set.SystemBridge; set => _set.SystemBridge = value; }
    public static IAnalyticsService Analytics { get => _set.Analytics; set => _set.Analytics = value; }
    public static IReviewService Review { get => _set.Review; set => _set.Review = value; }
    public static ILeaderboardService Leaderboard { get => _set.Leaderboard; set => _set.Leaderboard = value; }
    public static ILinkOpener Links { get => _set.Links; set => _set.Links = value; }
    public static INotificationService Notifications { get => _set.Notifications; set => _set.Notifications = value; }

    /// <summary>
    /// The desktop set for a world: the ads show their reward break card in it, analytics events go to
    /// <paramref name="analyticsFile"/> (none: logged only), links open through <paramref name="links"/>
    /// (none: the system's opener).
    /// </summary>
    public static void UseDesktop(World world, string? analyticsFile, ILinkOpener? links = null)
    {
        Ads = new DesktopAdsService(world.Log, world);
        InGameAds = new DesktopInGameAdsService(world.Log);
        SystemBridge = new DesktopSystemBridge();
        Analytics = new DesktopAnalyticsService(world.Log, analyticsFile);
        Review = new DesktopReviewService();
        Leaderboard = new DesktopLeaderboardService(world.Log);
        Links = links ?? new DesktopLinkOpener(world.Log);
        Notifications = new DesktopNotificationService(world.Log);
        CustomAnalytics.Attach(world);
    }

    /// <summary>Back to the quiet desktop set, whose lines go nowhere.</summary>
    internal static void ResetClassState() => _set = new PlatformServiceSet();
}

/// <summary>One set of the outside services; a new set is the quiet desktop one, whose lines go nowhere.</summary>
public sealed class PlatformServiceSet
{
    private static readonly DebugLog Quiet = new();

    public IAdsService Ads { get; set; } = new DesktopAdsService(Quiet, null);
    public IInGameAdsService InGameAds { get; set; } = new DesktopInGameAdsService(Quiet);
    public ISystemBridge SystemBridge { get; set; } = new DesktopSystemBridge();
    public IAnalyticsService Analytics { get; set; } = new DesktopAnalyticsService(Quiet, null);
    public IReviewService Review { get; set; } = new DesktopReviewService();
    public ILeaderboardService Leaderboard { get; set; } = new DesktopLeaderboardService(Quiet);
    public ILinkOpener Links { get; set; } = new DesktopLinkOpener(Quiet, static (_, _) => { });
    public INotificationService Notifications { get; set; } = new DesktopNotificationService(Quiet);
}
