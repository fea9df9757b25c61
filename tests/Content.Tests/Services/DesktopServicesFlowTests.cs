/*
 * Runs the desktop services inside real level and menu scenes and follows a reward from the button
 * that offers it to the cash or rewinds it pays. Level and Menu build hosts with
 * PlatformServices.UseDesktop applied before the scene loads, using an analytics file in a
 * temporary folder and a link opener that only records. The reward tests click an offer, step a
 * frame so that the break card opens, advance past its duration and compare the state before and
 * after. The remaining tests cover which service objects a scene holds, the ads manager across
 * menu visits, and the link buttons.
 */
using System.Text.Json;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Menu;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Services;

/// <summary>The desktop's services in the real scenes: the reward break pays the level's and the menu's video offers.</summary>
public sealed class DesktopServicesFlowTests : IDisposable
{
    private const string Hud = LevelHudBuilder.CanvasName;
    private const string Break = RewardBreakCard.ObjectName;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own folder
    /// and its own list of links.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("hitchyard-services-").FullName;
    private readonly RecordingLinks _links = new();

    /// <summary>
    /// Keeps the addresses in the order they were requested, so a test can compare the whole list
    /// and no browser is started.
    /// </summary>
    private sealed class RecordingLinks : ILinkOpener
    {
        public List<string> Opened { get; } = [];
        public void Open(string url) => Opened.Add(url);
    }

    private string AnalyticsFile => Path.Combine(_dir, "analytics.jsonl");

    /// <summary>
    /// Runs after the test method has returned, and so after its "using" host has been disposed;
    /// the folder goes together with the analytics file in it.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The services must be in place before the level's objects are created, hence the Before hook.
    /// </summary>
    private TestHost Level(int scene = 6) => LevelHost.HostAtLevel(scene, new LevelHostOptions
    {
        Before = h => PlatformServices.UseDesktop(h.World, AnalyticsFile, _links),
        SettleFrames = 20,
    });

    private static GameControllerParking Gc(TestHost host) => host.World.FindObjectOfType<GameControllerParking>()!;

    /// <summary>
    /// False both when the path finds nothing and when the object or one of its parents is
    /// inactive, so a card that was destroyed counts as not shown.
    /// </summary>
    private static bool Shown(TestHost host, string path) => host.World.Find(path) is { ActiveInHierarchy: true };

    private static void CrashOutOfRewinds(TestHost host)
    {
        var gc = Gc(host);
        // One above the allowance puts the next crash past it without playing the earlier ones:
        // with an allowance of 3 the counter becomes 4.
        gc.RewindCounter = gc.RewindCounterTotal + 1;
        // Stands for the crash itself; the following frame is when the offer opens.
        host.World.FindObjectOfType<ParkingController>()!.FalseRigid();
        host.Step();
        Assert.True(gc.RewardAdDialogue!.ActiveSelf);
    }

    [Fact]
    public void A_crash_after_the_allowance_opens_the_offer_and_a_whole_reward_break_opens_the_slider_with_more_rewinds()
    {
        using var host = Level();
        Assert.True(AdsCallerManager.Instance!.rewardedInterstitialAd != null, "the desktop's rewarded ad loads at the set-up");
        CrashOutOfRewinds(host);

        host.ClickPath(Hud + "/PanelRewardVideoDialogue/ButtonYes");
        host.Step();
        Assert.True(Shown(host, Break));
        // Stops one second short of the end to prove that the break neither closes nor pays early.
        // The later 1.5 s goes half a second past it.
        host.Advance(RewardBreakCard.Seconds - 1f);
        Assert.True(Shown(host, Break));
        Assert.True(Gc(host).RewardAdDialogue!.ActiveSelf);

        host.Advance(1.5f);
        Assert.False(Shown(host, Break));
        Assert.False(Gc(host).RewardAdDialogue!.ActiveSelf);
        Assert.True(Gc(host).RewindSliderBtn!.ActiveSelf);
        // The reward starts the count again from zero, so the full allowance is available.
        Assert.Equal(0, Gc(host).RewindCounter);
        // The watched mark must be back at 0 once the reward is paid, or it could be taken for
        // another one.
        Assert.Equal(0, host.Preferences.GetInt(PrefKeys.RewardWacthed));
    }

    [Fact]
    public void Closing_the_break_early_earns_nothing_and_leaves_the_offer_open()
    {
        using var host = Level();
        CrashOutOfRewinds(host);
        host.ClickPath(Hud + "/PanelRewardVideoDialogue/ButtonYes");
        host.Step();
        host.Advance(2f);
        host.ClickPath(Break + "/ButtonClose");
        // Thirty frames leave room for a late payment to show itself before the checks.
        host.Step(30);
        Assert.False(Shown(host, Break));
        Assert.True(Gc(host).RewardAdDialogue!.ActiveSelf);
        Assert.False(Gc(host).RewindSliderBtn!.ActiveSelf);
        Assert.Equal(0, host.Preferences.GetInt(PrefKeys.RewardWacthed));
        Assert.True(host.LogContains("closed early; no reward"));
    }

    [Fact]
    public void Free_cash_on_the_pause_panel_adds_500_after_the_break()
    {
        using var host = Level();
        Gc(host).ButtonPause();
        host.Step();
        // Read after the pause and just before the click, so the difference is the reward alone.
        int cash = host.Preferences.GetInt(PrefKeys.PocketCash);
        host.ClickPath(Hud + "/PanelLevelPause/ButtonGetFreeCashPauseOnly");
        host.Step();
        Assert.True(Shown(host, Break));
        host.Advance(RewardBreakCard.Seconds + 0.5f);
        Assert.Equal(cash + 500, host.Preferences.GetInt(PrefKeys.PocketCash));
    }

    [Fact]
    public void Double_cash_on_the_complete_panel_adds_the_grade_cash_and_the_level_events_reach_the_local_file()
    {
        using var host = Level();
        Gc(host).StartGame();
        host.Step();
        // Setting the flag completes the level without driving it; the frames that follow do the
        // grading and the cash.
        Gc(host).BoolLevelCompleted = true;
        host.Advance(4f); // past the reward box's start
        Gc(host).MethodLevelCompletePanelTrue(); // what the reward box does once it is opened
        host.Step();
        Assert.True(Gc(host).pnlLevelComplete!.ActiveInHierarchy);
        // Both values are read with the panel open, before the offer is taken. With 3000 in the
        // bank and a grade worth 600, the balance must end at 3600.
        int cash = host.Preferences.GetInt(PrefKeys.PocketCash), grade = Gc(host).CurrentCash;
        Assert.True(grade > 0);

        host.ClickPath(Hud + "/PanelLevelComplete/ButtonDoubleCashCompleteOnly");
        host.Step();
        host.Advance(RewardBreakCard.Seconds + 0.5f);
        Assert.Equal(cash + grade, host.Preferences.GetInt(PrefKeys.PocketCash));

        // Each line of the file is a JSON document of its own, so the lines are parsed one by one
        // and not the file as a whole.
        var names = File.ReadAllLines(AnalyticsFile).Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (Time: e.GetProperty("time").GetString(), Name: e.GetProperty("name").GetString())).ToList();
        // Scene 6 is named level 4 in the events, the same shift of two as in the stored results.
        Assert.Contains(names, e => e.Name == "free_start_level4");
        Assert.Contains(names, e => e.Name == "free_complete_level4");
        Assert.All(names, e => Assert.True(DateTime.TryParse(e.Time, System.Globalization.CultureInfo.InvariantCulture, out _)));
    }

    /// <summary>
    /// Reaches the menu by way of the splash scene. The preferences are written before the load,
    /// and the caller's hook runs after the defaults so that it can override them.
    /// </summary>
    private TestHost Menu(Action<PreferencesStore>? before = null)
    {
        // Statics such as AdsCallerManager.Instance outlive a host within the same process, so the
        // reset comes before the new host is built.
        GameClassState.ResetAll();
        var host = new TestHost(GameScenes.Build(LevelHost.Kit));
        PlatformServices.UseDesktop(host.World, AnalyticsFile, _links);
        // With 0 here the privacy dialogue would open over the menu, as the last test shows.
        host.Preferences.SetInt(PrefKeys.PolicyCheckDB, 1);
        MenuHost.DailyRewardShownToday(host);
        before?.Invoke(host.Preferences);
        host.LoadScene(SceneIndex.Splash);
        // The splash moves on by itself, so the wait is for the active scene's index, within 200
        // frames.
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Menu, 200));
        host.Step(20);
        return host;
    }

    [Fact]
    public void The_menu_video_button_adds_500_after_the_break_and_shows_the_new_total()
    {
        using var host = Menu();
        int cash = host.Preferences.GetInt(PrefKeys.PocketCash);
        host.ClickPath(MenuSceneBuilder.CanvasName + "/PanelMain/ButtonFreeCashVideo");
        host.Step();
        Assert.True(Shown(host, Break));
        host.Advance(RewardBreakCard.Seconds + 0.5f);
        Assert.Equal(cash + 500, host.Preferences.GetInt(PrefKeys.PocketCash));
        // The label is found by its tag and must show the new total without the menu being
        // reopened.
        Assert.Equal((cash + 500).ToString(System.Globalization.CultureInfo.InvariantCulture), host.World.FindWithTag(MenuKeys.CashLabelTag)!.GetComponent<Text>()!.Content);
        Assert.Equal(0, host.Preferences.GetInt(PrefKeys.RewardWacthed));
    }

    [Theory]
    [InlineData(SceneIndex.Menu)]
    [InlineData(6)]
    [InlineData(54)]
    public void The_menu_holds_the_leaderboard_entry_points_and_every_level_its_second_banner_billboard_and_iphone_review_hook(int scene)
    {
        using var host = scene == SceneIndex.Menu ? MenuHost.Open() : LevelHost.HostAtLevel(scene);
        bool menu = scene == SceneIndex.Menu;
        // Comparing with the flag checks both directions: the object exists in the menu and is
        // absent from the levels. The next two lines turn the condition round.
        Assert.Equal(menu, host.World.FindObjectOfType<LeaderboardManager>() != null);
        Assert.Equal(!menu, host.World.FindObjectOfType<iOSReviewRequest>() != null);
        Assert.Equal(!menu, host.World.FindObjectOfType<InitializeBillboardSDK>() != null);
        Assert.NotNull(host.World.FindObjectOfType<RectangleBannerAd_aa>());
    }

    [Fact]
    public void A_run_started_at_the_menu_has_the_ads_manager_and_a_second_menu_visit_keeps_the_first()
    {
        GameClassState.ResetAll();
        using var host = new TestHost(GameScenes.Build(LevelHost.Kit));
        // The null takes the place of the analytics path, since this test reads no events.
        PlatformServices.UseDesktop(host.World, null, _links);
        host.Preferences.SetInt(PrefKeys.PolicyCheckDB, 1);
        host.LoadScene(SceneIndex.Menu);
        host.Step(20);
        var first = AdsCallerManager.Instance;
        Assert.NotNull(first);
        host.LoadScene(SceneIndex.Menu);
        host.Step(20);
        Assert.Same(first, AdsCallerManager.Instance);
        // Same instance and only one of them: the second visit must neither replace the first
        // manager nor leave a duplicate beside it.
        Assert.Single(host.World.FindObjectsOfType<AdsCallerManager>());
        // The menu's own object is new after the reload, so its reference has to point at the
        // surviving manager for the video button below to work.
        Assert.Same(first, host.World.FindObjectOfType<MainMenu>()!.AdsCallerManagerScript);

        host.ClickPath(MenuSceneBuilder.CanvasName + "/PanelMain/ButtonFreeCashVideo");
        host.Step();
        Assert.True(Shown(host, Break));
    }

    [Fact]
    public void The_menu_link_buttons_hand_the_configured_links_to_the_opener()
    {
        using var host = Menu();
        const string C = MenuSceneBuilder.CanvasName;
        host.ClickPath(C + "/PanelMain/ButtonSocial");
        host.ClickPath(C + "/PanelSocial/ButtonFacebook");
        host.ClickPath(C + "/PanelSocial/ButtonWebsite");
        host.ClickPath(C + "/PanelSocial/ButtonPrivacy");
        host.ClickPath(C + "/PanelSocial/ButtonMoreGames"); // no developer page off the phones
        // Three links for five clicks, in click order: opening the social panel and pressing the
        // more-games button hand over nothing.
        Assert.Equal([ServiceConfig.FacebookLink, ServiceConfig.WebsiteLink, ServiceConfig.PrivacyLink], _links.Opened);
    }

    [Fact]
    public void The_desktop_opener_behind_a_link_button_starts_the_system_opener_with_the_link_as_one_argument()
    {
        var started = new List<(string, string)>();
        var log = new DebugLog();
        // The delegate records the program and its argument in place of starting a process, which
        // lets the real opener run in a test.
        var opener = new DesktopLinkOpener(log, (program, argument) => started.Add((program, argument)));
        GameClassState.ResetAll();
        using var host = new TestHost(GameScenes.Build(LevelHost.Kit));
        PlatformServices.UseDesktop(host.World, null, opener);
        // An unaccepted policy makes the menu open the dialogue whose link button is tested here.
        host.Preferences.SetInt(PrefKeys.PolicyCheckDB, 0);
        host.LoadScene(SceneIndex.Menu);
        host.Step(3);
        Assert.True(Shown(host, MenuSceneBuilder.CanvasName + "/PrivacyPolicyDialogue"));
        host.ClickPath(MenuSceneBuilder.CanvasName + "/PrivacyPolicyDialogue/ButtonReadPolicy");
        host.ClickPath(MenuSceneBuilder.CanvasName + "/PrivacyPolicyDialogue/ButtonAgree");
        // The list holds a single pair, so agreeing starts nothing, and the link arrives whole as
        // one argument.
        Assert.Equal([(DesktopLinkOpener.Program, ServiceConfig.PrivacyLink)], started);
        Assert.False(Shown(host, MenuSceneBuilder.CanvasName + "/PrivacyPolicyDialogue"));
        Assert.Equal(1, host.Preferences.GetInt(PrefKeys.PolicyCheckDB));
    }
}
