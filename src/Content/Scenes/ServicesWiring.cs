using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// Places the platform services in the scenes. The persistent ones (the ads manager, the review manager,
/// the reminders) and the start-up checks (the store probe, the analytics check) go in the splash, the
/// first scene of a run, and in the level shell, so a run started straight at a level has them too (the
/// later copies remove themselves); the menu adds them only when they are missing. The second banner goes in the menu and every level, the in-game
/// advertising start-up in every level.
/// </summary>
public static class ServicesWiring
{
    /// <summary>The object names of the persistent services.</summary>
    public const string AdsObject = "AdsCallerManager", ReviewObject = "ShowReviewManager", RemindersObject = "LocalNotifications",
        ChecksObject = "ServiceChecks", BannerObject = "RectangleBannerAd", BillboardObject = "InitializeBillboardSDK",
        LeaderboardObject = "LeaderboardManager", IPhoneReviewObject = "iOSReviewRequest";

    /// <summary>The persistent services and the start-up checks, each persistent one on an object of its own.</summary>
    public static void AddPersistent(Scene scene)
    {
        var checks = scene.CreateObject(ChecksObject);
        checks.AddComponent<PlayservicesChecker>();
        checks.AddComponent<AnalyticsInitial>();
        scene.CreateObject(AdsObject).AddComponent<AdsCallerManager>();
        scene.CreateObject(ReviewObject).AddComponent<ShowReviewManager>();
        scene.CreateObject(RemindersObject).AddComponent<LocalNotficationAndroidNew>();
    }

    /// <summary>
    /// The persistent services for a run started at the menu (--level 1). After the splash they exist
    /// already and nothing is added: a copy that removes itself would still be found by type in the frame
    /// the menu finds its services, since the scene's objects come before the persistent ones.
    /// </summary>
    public static void AddPersistentIfMissing(Scene scene)
    {
        if (scene.World.FindObjectOfType<AdsCallerManager>() == null) AddPersistent(scene);
    }

    /// <summary>The scene's own second banner.</summary>
    public static RectangleBannerAd_aa AddBanner(Scene scene) => scene.CreateObject(BannerObject).AddComponent<RectangleBannerAd_aa>();

    /// <summary>The menu's leaderboard entry points (their operations are class-wide; the object marks where they belong).</summary>
    public static void AddMenuServices(Scene scene) => scene.CreateObject(LeaderboardObject).AddComponent<LeaderboardManager>();

    /// <summary>
    /// A level's second banner, in-game advertising start-up with the level's camera, and the iPhone review
    /// hook the level-complete panel calls.
    /// </summary>
    public static void AddLevelServices(Scene scene, GameObject camera)
    {
        AddBanner(scene);
        scene.CreateObject(IPhoneReviewObject).AddComponent<iOSReviewRequest>();
        scene.CreateObject(BillboardObject).AddComponent<InitializeBillboardSDK>().GameCamera = camera.GetComponent<Camera>();
    }
}
