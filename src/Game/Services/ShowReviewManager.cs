using System.Collections;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Runs the in-app review flow (request, then launch) when the level-complete panel asks for a review.
/// The first instance to reach its first frame survives scene loads; later ones live with their scenes
/// and work the same way. A failed request writes "RateUsDB" = 1 so the panel does not ask again.
/// </summary>
public class ShowReviewManager : Behaviour
{
    private static ShowReviewManager? _instance;

    /// <summary>The review client of the latest request.</summary>
    public IReviewClient? _myReviewManager;
    /// <summary>The information of the latest successful request, until its launch ends.</summary>
    public ReviewInfo? _myPlayReviewInfo;

    /// <summary>The instance that survives scene loads, or null.</summary>
    public static ShowReviewManager? Instance => _instance is { IsDestroyed: false } alive ? alive : null;

    protected override void OnStart()
    {
        if (_instance != null && !_instance.IsDestroyed) return;
        _instance = this;
        World.KeepAcrossLoads(GameObject);
    }

    /// <summary>Starts the review request routine.</summary>
    public void ShowReviewCard() => StartRoutine(RequestFlow());

    private IEnumerator RequestFlow()
    {
        World.Log.Log("requestFlowOperationRoutine");
        _myReviewManager = PlatformServices.Review.CreateClient();
        var request = _myReviewManager.RequestReviewFlow();
        yield return new WaitUntil(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError)
        {
            World.Preferences.SetInt(PrefKeys.RateUsDB, 1);
            World.Log.Log("review info error: " + request.Error);
            yield break;
        }
        _myPlayReviewInfo = request.Result;
        StartRoutine(LaunchFlow());
    }

    private IEnumerator LaunchFlow()
    {
        World.Log.Log("launchFlowOperationRoutine");
        var launch = _myReviewManager!.LaunchReviewFlow(_myPlayReviewInfo ?? new ReviewInfo());
        yield return new WaitUntil(() => launch.IsDone);
        _myPlayReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            World.Log.Log("review launch error: " + launch.Error);
            yield break;
        }
        yield return null;
    }

    internal static void ResetClassState() => _instance = null;
}

/// <summary>The iPhone's review hook; the system asks for nothing more there.</summary>
public class iOSReviewRequest : Behaviour
{
    /// <summary>Does nothing.</summary>
    public static void Request() { }
}

/// <summary>The iPhone's leaderboard entry points; only the sign-in call at the menu start writes a line.</summary>
public class LeaderboardManager : Behaviour
{
    /// <summary>Writes "Authenicate Call" to the world's log; the player is not signed in here.</summary>
    public static void AuthenticateToGameCenter(World world) => world.Log.Log("Authenicate Call");

    public static void ReportScore(long score, string leaderboardId) { }
    public static void ReportProgress(string achievementId, double progress) { }
    public static void ShowLeaderboard() { }
}
