/*
 * Covers the menu's score reporting, the review card, the privacy dialogue, the store and social
 * buttons, and the desktop link opener. Each test loads a small scene through ServiceHost, calls
 * the handler a button would call, and then reads preferences, log lines or the lists kept by the
 * fakes. The review tests also play the outside service: they complete a pending request or launch
 * themselves and step frames so the component can react. The last two tests need no scene and work
 * on the opener and the configured link directly.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Services;

public class ReviewsAndLinksTests
{
    /// <summary>
    /// The prefs callback runs before the menu scene loads, so its values are already there when
    /// MainMenu starts. The cash text is set because ReportScore refreshes it.
    /// </summary>
    private static ServiceHost MenuWith(DevicePlatform platform, Action<PreferencesStore>? prefs = null) =>
        ServiceHost.Open(new FakeDeviceInfo { Platform = platform }, prefs, (SceneIndex.Menu, s =>
        {
            var m = s.CreateObject("Menu").AddComponent<MainMenu>();
            m.txtCash = s.CreateObject<RectTransform>("Cash").AddComponent<Text>();
        }));

    private static MainMenu Menu(ServiceHost h) => h.World.FindObjectOfType<MainMenu>()!;

    [Fact]
    public void Report_score_on_android_signed_out_pays_waiting_bonuses_once_and_reports_nothing()
    {
        // A flag of 1 is a bonus waiting and 2 is one already paid. The first two are paid, 5000
        // together, while the third stays at 1.
        using var h = MenuWith(DevicePlatform.Android, p =>
        {
            p.SetInt(PrefKeys.Achive1DB, 1);
            p.SetInt(PrefKeys.Achive2DB, 1);
            p.SetInt(PrefKeys.Achive3DB, 1);
        });
        // Read after the menu has started, so anything the start does to the cash is not counted
        // as part of the bonus.
        int before = h.Prefs.GetInt(PrefKeys.PocketCash);
        Menu(h).ReportScore();
        // The second call finds the flags at 2 and adds nothing, which is why the total below
        // rises by 5000 and not 10000.
        Menu(h).ReportScore();
        Assert.Equal(before + 5000, h.Prefs.GetInt(PrefKeys.PocketCash));
        Assert.Equal((before + 5000).ToString(System.Globalization.CultureInfo.InvariantCulture), Menu(h).txtCash!.Content);
        Assert.Equal((2, 2, 1), (h.Prefs.GetInt(PrefKeys.Achive1DB), h.Prefs.GetInt(PrefKeys.Achive2DB), h.Prefs.GetInt(PrefKeys.Achive3DB)));
        Assert.Empty(h.Leaderboard.Reports);
    }

    [Fact]
    public void Report_score_signed_in_reports_the_cash_and_each_paid_achievement()
    {
        using var h = MenuWith(DevicePlatform.Android, p =>
        {
            p.SetInt(PrefKeys.Achive4DB, 1);
            p.SetInt(MenuKeys.TUnlockedLevel15, 1);
        });
        h.Leaderboard.IsSignedIn = true;
        // Set after the scene has opened to give a known starting sum.
        h.Prefs.SetInt(PrefKeys.PocketCash, 700);
        Menu(h).ReportScore();
        // The score carries 700, the cash before the bonus, and the achievement follows at 100
        // percent. Paying it then brings the cash to 700 + 5000 = 5700.
        Assert.Equal(["score 700 CgkI_hitchyard_cash", "progress CgkI_hitchyard_elite 100"], h.Leaderboard.Reports);
        Assert.Equal(5700, h.Prefs.GetInt(PrefKeys.PocketCash));
    }

    [Theory]
    [InlineData(DevicePlatform.Desktop)]
    [InlineData(DevicePlatform.IPhone)]
    public void Report_score_and_the_leaderboard_buttons_do_nothing_off_android(DevicePlatform platform)
    {
        using var h = MenuWith(platform);
        h.Prefs.SetInt(PrefKeys.Achive1DB, 1); // after the menu start, which pays on iPhone
        h.Leaderboard.IsSignedIn = true;
        int cash = h.Prefs.GetInt(PrefKeys.PocketCash);
        Menu(h).ReportScore();
        Menu(h).ShowLeaderBoardBtn_Android_Click();
        Menu(h).ShowAchievementBtn_Android_Click();
        Assert.Equal((cash, 1), (h.Prefs.GetInt(PrefKeys.PocketCash), h.Prefs.GetInt(PrefKeys.Achive1DB)));
        Assert.Empty(h.Leaderboard.Reports);
    }

    /// <summary>
    /// Returns the host together with the component found in it. The caller owns the host and must
    /// dispose of it, which the tests do with a discard-like using variable.
    /// </summary>
    private static (ServiceHost, ShowReviewManager) Review()
    {
        var h = ServiceHost.Open(null, null, (ServiceHost.Level, s => s.CreateObject("Review").AddComponent<ShowReviewManager>()));
        return (h, h.World.FindObjectOfType<ShowReviewManager>()!);
    }

    [Fact]
    public void Two_review_cards_start_two_requests_and_the_second_client_replaces_the_first()
    {
        var (h, review) = Review();
        using var _ = h;
        review.ShowReviewCard();
        review.ShowReviewCard();
        Assert.Equal(2, h.Review.Clients.Count);
        // The component keeps only the latest client, but both requests were started, as the two
        // log lines show.
        Assert.Same(h.Review.Clients[1], review._myReviewManager);
        Assert.Equal(2, h.Host.LogLines.Count(l => l == "requestFlowOperationRoutine"));
    }

    [Fact]
    public void A_failed_review_request_writes_rate_us_and_a_failed_launch_only_logs()
    {
        var (h, review) = Review();
        using var _ = h;
        review.ShowReviewCard();
        // The request stays pending until the test completes it; the frames stepped afterwards let
        // the component see the answer.
        h.Review.Clients[0].Request!.Complete(ReviewErrorCode.PlayStoreNotFound);
        h.Host.Step(2);
        Assert.Equal(1, h.Prefs.GetInt(PrefKeys.RateUsDB));
        Assert.Contains("review info error: PlayStoreNotFound", h.Host.LogLines);

        // Cleared again so that the last assertion can tell whether the failed launch writes the
        // flag.
        h.Prefs.SetInt(PrefKeys.RateUsDB, 0);
        review.ShowReviewCard();
        h.Review.Clients[1].Request!.Complete(ReviewErrorCode.NoError, new ReviewInfo());
        h.Host.Step(2);
        // The review info is held from a successful request until the launch ends, and is null
        // again after the launch has failed.
        Assert.NotNull(review._myPlayReviewInfo);
        Assert.Contains("launchFlowOperationRoutine", h.Host.LogLines);
        h.Review.Clients[1].Launch!.Complete(ReviewErrorCode.ErrorLaunchingFlow);
        h.Host.Step(2);
        Assert.Null(review._myPlayReviewInfo);
        Assert.Contains("review launch error: ErrorLaunchingFlow", h.Host.LogLines);
        Assert.Equal(0, h.Prefs.GetInt(PrefKeys.RateUsDB));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_privacy_dialogue_shows_until_agreed_and_its_link_leaves_the_consent_alone(int consent, bool shown)
    {
        // Assigned inside the scene builder, which runs when Open loads the scene, so it is set by
        // the time the assertions use it.
        GameObject? dialogue = null;
        using var h = ServiceHost.Open(null, p => p.SetInt(PrefKeys.PolicyCheckDB, consent), (SceneIndex.Menu, s =>
        {
            dialogue = s.CreateObject("Dialogue");
            s.CreateObject("Privacy").AddComponent<PrivacyPolicy>().privacyPolicyDialogue = dialogue;
        }));
        Assert.Equal(shown, dialogue!.ActiveSelf);
        var policy = h.World.FindObjectOfType<PrivacyPolicy>()!;
        policy.ShowPrivacyClicked();
        Assert.Equal([ServiceConfig.PrivacyLink], h.Links.Opened);
        // Opening the link must not count as agreeing: the stored value is still the one the case
        // began with. Only AgreeBtnClicked writes 1 and hides the dialogue, and it does so even
        // when consent was already 1.
        Assert.Equal(consent, h.Prefs.GetInt(PrefKeys.PolicyCheckDB));
        policy.AgreeBtnClicked();
        Assert.Equal((false, 1), (dialogue.ActiveSelf, h.Prefs.GetInt(PrefKeys.PolicyCheckDB)));
    }

    [Theory]
    [InlineData(DevicePlatform.Desktop, new string[0])]
    [InlineData(DevicePlatform.Android, new[] { ServiceConfig.AndroidDeveloperPageLink, ServiceConfig.AndroidStorePageLink })]
    [InlineData(DevicePlatform.IPhone, new[] { ServiceConfig.IPhoneDeveloperPageLink, ServiceConfig.IPhoneStorePageLink })]
    public void The_store_links_open_only_on_the_phones_and_the_social_links_everywhere(DevicePlatform platform, string[] storeLinks)
    {
        using var h = ServiceHost.Open(new FakeDeviceInfo { Platform = platform }, null,
            (SceneIndex.Menu, s => s.CreateObject("Social").AddComponent<SocialScripttt>()));
        var social = h.World.FindObjectOfType<SocialScripttt>()!;
        social.MoreGamesBtn_Click();
        social.RateUsBtn_Click();
        // The order matters: the developer page belongs to the first click and the store page to
        // the second. On the desktop both clicks open nothing.
        Assert.Equal(storeLinks, h.Links.Opened);
        // Emptied so that the next comparison sees the social links alone.
        h.Links.Opened.Clear();
        social.FBLikeBtn_Click();
        social.WebsiteBtn_Click();
        social.InstagramBtn_Click();
        social.TwitterBtn_Click();
        social.LinkedInBtn_Click();
        social.PrivacyPolicyBtn_Click();
        Assert.Equal([ServiceConfig.FacebookLink, ServiceConfig.WebsiteLink, ServiceConfig.InstagramLink, ServiceConfig.TwitterLink,
            ServiceConfig.LinkedInLink, ServiceConfig.PrivacyLink], h.Links.Opened);
    }

    [Theory]
    [InlineData("https://example.org/a b?c=1;rm -rf /", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///tmp/privacy.html", true)]
    [InlineData("market://details?id=x", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("-e https://example.org/", false)]
    [InlineData("", false)]
    public void The_desktop_opener_passes_only_web_and_file_links_as_one_argument(string url, bool opened)
    {
        var log = new DebugLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);
        var started = new List<(string Program, string Argument)>();
        // The delegate takes the place of starting a program, so the test records what would be
        // run and opens no browser.
        new DesktopLinkOpener(log, (program, argument) => started.Add((program, argument))).Open(url);
        if (opened) Assert.Equal([(DesktopLinkOpener.Program, url)], started);
        else
        {
            Assert.Empty(started);
            // A refused link leaves exactly one log line, so the refusal can be noticed.
            Assert.Single(lines);
        }
    }

    [Fact]
    public void The_configured_privacy_link_is_the_page_shipped_beside_the_program()
    {
        var uri = new Uri(ServiceConfig.PrivacyLink);
        // This must be a file link, since LocalPath is then used to find the page on disk. The
        // test therefore fails if the page is not copied to the output or loses the words checked
        // below.
        Assert.True(uri.IsFile);
        Assert.True(File.Exists(uri.LocalPath), uri.LocalPath);
        Assert.Contains("sends nothing", File.ReadAllText(uri.LocalPath), StringComparison.OrdinalIgnoreCase);
    }
}
