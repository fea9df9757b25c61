/*
 * Drives the ad manager against fake ads, a fake device and real preference keys. A typical test
 * opens a scene with a manager, advances 0.15 seconds so the delayed set-up has run, writes 1 into
 * a request key and steps frames to see what was shown and answered. RewardWacthed carries the
 * reply to a video request: 1 for a watched video, 2 for none available. Fake loads stay pending
 * until a test finishes or fails them, which makes the order of load, show and reward explicit.
 * The menu tests go through the offer button, which pays cash directly.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Services;

public class AdsCallerManagerTests
{
    /// <summary>
    /// These strings must match the fake's call log word for word: the kind of ad, its unit id and,
    /// for the banner, its position.
    /// </summary>
    private const string Banner = "banner " + ServiceConfig.DesktopBannerId + " BottomLeft";
    private const string Interstitial = "interstitial " + ServiceConfig.DesktopInterstitialId;
    private const string Rewarded = "rewarded " + ServiceConfig.DesktopRewardedId;

    /// <summary>
    /// The rows pin down each gate on its own. Memory must be above 512 MB: 513 passes, while 512
    /// makes no call and sets ADSafeDB to 1. PServicesDB at 1 stops everything, LowerDvc at 1 drops
    /// just the rewarded load, and an unreachable network ends the set-up after "init". The calls
    /// are compared in order.
    /// </summary>
    public static TheoryData<int, int, int, NetworkReachability, string[], int> SetUps => new()
    {
        // memory MB, PServicesDB, LowerDvc, network, service calls after the set-up, ADSafeDB
        { 4096, 0, 0, NetworkReachability.ViaLocalAreaNetwork, ["init", Banner, Interstitial, Rewarded], 0 },
        { 513, 0, 0, NetworkReachability.ViaLocalAreaNetwork, ["init", Banner, Interstitial, Rewarded], 0 },
        { 512, 0, 0, NetworkReachability.ViaLocalAreaNetwork, [], 1 },
        { 4096, 1, 0, NetworkReachability.ViaLocalAreaNetwork, [], 0 },
        { 4096, 0, 1, NetworkReachability.ViaLocalAreaNetwork, ["init", Banner, Interstitial], 0 },
        { 4096, 0, 0, NetworkReachability.NotReachable, ["init"], 0 },
    };

    [Theory]
    [MemberData(nameof(SetUps))]
    public void The_set_up_runs_a_tenth_of_a_second_after_the_first_frame_behind_its_gates(
        int memory, int services, int lowerDvc, NetworkReachability network, string[] calls, int adSafe)
    {
        using var h = ServiceHost.WithManager(new FakeDeviceInfo { SystemMemoryMb = memory, Reachability = network }, p =>
        {
            p.SetInt(PrefKeys.PServicesDB, services);
            p.SetInt(PrefKeys.LowerDvc, lowerDvc);
        });
        // Nothing may be called before time moves on; the 0.15 seconds that follow are enough to
        // pass the delay of a tenth.
        Assert.Empty(h.Ads.Calls);
        h.Host.Advance(0.15f);
        Assert.Equal(calls, h.Ads.Calls);
        Assert.Equal(adSafe, h.Prefs.GetInt(PrefKeys.ADSafeDB));
    }

    [Fact]
    public void The_interstitial_requests_are_served_one_a_frame_in_order_and_a_key_holding_2_never()
    {
        using var h = ServiceHost.WithManager();
        h.Host.Advance(0.15f);
        // Without a finished load the first request would have nothing to show, and the count of
        // one show below would fail.
        h.Ads.Interstitials[0].FinishLoad();
        h.Prefs.SetInt(PrefKeys.PauseAdCallDB, 1);
        h.Prefs.SetInt(PrefKeys.LvlFailedAdCallDB, 1);
        h.Prefs.SetInt(PrefKeys.LoadAdCallDB, 1);
        // 2 is not a request, so this key must come through every step unchanged while the three
        // keys holding 1 are cleared one by one.
        h.Prefs.SetInt(PrefKeys.LvlCompleteAdCallDB, 2);

        // Reads the keys in the manager's own serving order; the third slot is
        // LvlCompleteAdCallDB, the one set to 2.
        int[] Keys() => [.. AdsCallerManager.InterstitialKeys.Select(h.Prefs.GetInt)];
        h.Host.Step();
        Assert.Equal([0, 1, 2, 1], Keys());
        Assert.Equal(1, h.Ads.Interstitials[0].Shows);
        Assert.Single(h.Ads.Interstitials);
        h.Host.Step();
        Assert.Equal([0, 0, 2, 1], Keys());
        Assert.Equal(2, h.Ads.Interstitials.Count); // the shown one is no longer loaded: a new one is asked for
        Assert.True(h.Ads.Interstitials[0].Destroyed);
        // The replacement ad has not finished loading, yet the request is still cleared: a request
        // is used up whether or not an ad can be shown.
        h.Host.Step();
        Assert.Equal([0, 0, 2, 0], Keys());
        h.Host.Step(5);
        Assert.Equal([0, 0, 2, 0], Keys());
    }

    [Fact]
    public void An_interstitial_request_and_a_video_request_in_one_frame_are_both_served()
    {
        // Offline, the set-up stops after "init", so the manager holds neither an interstitial nor
        // a video when the two requests arrive.
        using var h = ServiceHost.WithManager(new FakeDeviceInfo { Reachability = NetworkReachability.NotReachable });
        h.Host.Advance(0.15f);
        h.Prefs.SetInt(PrefKeys.PauseAdCallDB, 1);
        h.Prefs.SetInt(PrefKeys.RewardAdCallDB, 1);
        // One step must serve both, because video requests do not wait for the one-a-frame queue
        // of the interstitials.
        h.Host.Step();
        // Offline there is no interstitial at all: the request is cleared and the video still answered.
        Assert.Equal((0, 0, 2), (h.Prefs.GetInt(PrefKeys.PauseAdCallDB), h.Prefs.GetInt(PrefKeys.RewardAdCallDB), h.Prefs.GetInt(PrefKeys.RewardWacthed)));
        Assert.Empty(h.Ads.Interstitials);
    }

    [Fact]
    public void A_banner_shown_while_loading_is_hidden_the_frame_after_its_load_and_follows_the_calls_afterwards()
    {
        using var h = ServiceHost.WithManager();
        h.Host.Advance(0.15f);
        var banner = h.Ads.Banners[0];
        h.Manager.ShowBanner();
        Assert.True(banner.Visible);
        banner.FinishLoad();
        // The counter holds back the first display: the finished load sets it to 1, and the next
        // frame hides the banner and moves it to 2. From then on ShowBanner lasts, as the end of
        // the test checks.
        Assert.Equal(1, AdsCallerManager.BannerAdCounter);
        h.Host.Step();
        Assert.False(banner.Visible);
        Assert.Equal(2, AdsCallerManager.BannerAdCounter);
        h.Manager.ShowBanner();
        h.Host.Step();
        Assert.True(banner.Visible);
    }

    [Fact]
    public void A_video_watched_in_a_level_answers_1_once_and_one_closed_early_answers_nothing()
    {
        using var h = ServiceHost.WithManager();
        h.Host.Advance(0.15f);
        // Completes the load that the set-up started and hands back the ad, which the manager now
        // holds.
        var ad = h.Ads.FinishRewarded();

        h.Prefs.SetInt(PrefKeys.RewardAdCallDB, 1);
        h.Host.Step();
        Assert.Equal(1, ad.Shows);
        // Showing alone gives no answer; it comes when the reward is paid in WatchToEnd.
        Assert.Equal(0, h.Prefs.GetInt(PrefKeys.RewardWacthed));
        ad.WatchToEnd();
        Assert.Equal(1, h.Prefs.GetInt(PrefKeys.RewardWacthed));
        // Both loads are still pending here, so the manager keeps the ad it has already shown, and
        // the next request reuses it.
        Assert.Equal(2, h.Ads.PendingRewarded.Count); // one load at the reward, one at the dismissal

        h.Prefs.SetInt(PrefKeys.RewardWacthed, 0); // the level takes the answer
        h.Prefs.SetInt(PrefKeys.RewardAdCallDB, 1);
        h.Host.Step();
        Assert.Equal(2, ad.Shows); // the held ad is shown again until a new load replaces it
        ad.Dismiss();
        // The extra frames would reveal a late answer; the key was set to 0 above, so any write
        // would be seen.
        h.Host.Step(3);
        Assert.Equal(0, h.Prefs.GetInt(PrefKeys.RewardWacthed));
    }

    [Fact]
    public void A_failed_rewarded_load_keeps_the_held_ad_and_with_none_held_a_video_request_answers_2_and_loads()
    {
        // LowerDvc at 1 skips the rewarded load during set-up, so no video is held, but a later
        // request can still start one.
        using var h = ServiceHost.WithManager(prefs: p => p.SetInt(PrefKeys.LowerDvc, 1));
        h.Host.Advance(0.15f);
        Assert.Empty(h.Ads.PendingRewarded);

        h.Prefs.SetInt(PrefKeys.RewardAdCallDB, 1);
        h.Host.Step();
        Assert.Equal(2, h.Prefs.GetInt(PrefKeys.RewardWacthed));
        // This finishes the load started by the unanswered request, proving that the answer 2 also
        // triggers a load for next time.
        var ad = h.Ads.FinishRewarded();
        h.Manager.RequestAndLoadRewardedInterstitialAd();
        h.Ads.FailRewarded();
        Assert.Same(ad, h.Manager.rewardedInterstitialAd);
    }

    /// <summary>
    /// Builds a menu scene with a manager and a wired offer button. The "no video" message starts
    /// hidden, so a test that finds it shown knows the button did it.
    /// </summary>
    private static ServiceHost Menu(FakeDeviceInfo? device = null) => ServiceHost.Open(device, null, (SceneIndex.Menu, s =>
    {
        s.CreateObject("Ads").AddComponent<AdsCallerManager>();
        var label = s.CreateObject<RectTransform>("Cash").AddComponent<Text>();
        var message = s.CreateObject("NoVideo");
        message.SetActive(false);
        var offer = s.CreateObject("VideoButton").AddComponent<InAppOfferBtnCheck>();
        offer.CoinsTextt = label;
        offer.VideoNotAvaialbleMsgg = message;
    }));

    [Fact]
    public void A_video_watched_in_the_menu_adds_exactly_500_and_shows_the_total_without_answering()
    {
        using var h = Menu();
        h.Prefs.SetInt(PrefKeys.PocketCash, 120);
        h.Host.Advance(0.15f);
        var ad = h.Ads.FinishRewarded();
        var offer = h.World.FindObjectOfType<InAppOfferBtnCheck>()!;
        // The message is turned on first so that finding it hidden later proves the button's work.
        offer.VideoNotAvaialbleMsgg!.SetActive(true);

        offer.RewardedAdShowMultiple();
        // The ad's own amount of 3 is ignored: 120 + 500 = 620. RewardWacthed stays 0 because the
        // menu adds the cash itself instead of leaving an answer.
        ad.WatchToEnd(amount: 3);
        Assert.Equal(620, h.Prefs.GetInt(PrefKeys.PocketCash));
        Assert.Equal("620", offer.CoinsTextt!.Content);
        Assert.False(offer.VideoNotAvaialbleMsgg.ActiveSelf);
        Assert.Equal(0, h.Prefs.GetInt(PrefKeys.RewardWacthed));
    }

    [Fact]
    public void The_menu_video_with_no_ad_shows_the_message_and_answers_2_and_offline_only_hides_the_message()
    {
        // 512 MB fails the memory gate, so no ad is held, and even the button press starts no
        // load: the call log is still empty at the end.
        using var h = Menu(new FakeDeviceInfo { SystemMemoryMb = 512 });
        h.Host.Advance(0.15f);
        var offer = h.World.FindObjectOfType<InAppOfferBtnCheck>()!;
        offer.RewardedAdShowMultiple();
        Assert.True(offer.VideoNotAvaialbleMsgg!.ActiveSelf);
        Assert.Equal(2, h.Prefs.GetInt(PrefKeys.RewardWacthed));

        h.Prefs.SetInt(PrefKeys.RewardWacthed, 0);
        // Reachability is changed after the set-up because the button checks the network at the
        // press. The answer was put back to 0 so that an offline write would show.
        h.Device.Reachability = NetworkReachability.NotReachable;
        offer.RewardedAdShowMultiple();
        Assert.False(offer.VideoNotAvaialbleMsgg.ActiveSelf);
        Assert.Equal(0, h.Prefs.GetInt(PrefKeys.RewardWacthed));
        Assert.Empty(h.Ads.Calls);
    }

    [Fact]
    public void A_second_manager_resets_the_answer_and_removes_itself_leaving_the_first_ads_alone()
    {
        using var h = ServiceHost.Open(null, null,
            (ServiceHost.Level, s => s.CreateObject("Ads").AddComponent<AdsCallerManager>()),
            (4, s => s.CreateObject("Ads").AddComponent<AdsCallerManager>()));
        h.Host.Advance(0.15f);
        var first = h.Manager;
        var banner = first.bannerView;
        // A leftover answer from before the scene change; the second manager must clear it even
        // though it then removes itself.
        h.Prefs.SetInt(PrefKeys.RewardWacthed, 2);

        h.Host.LoadScene(4);
        // Gives the second manager frames in which a set-up of its own could start; a second
        // banner would break the final check.
        h.Host.Step(20);
        Assert.Equal(0, h.Prefs.GetInt(PrefKeys.RewardWacthed));
        Assert.Same(first, AdsCallerManager.Instance);
        Assert.Single(h.World.FindObjectsOfType<AdsCallerManager>());
        Assert.Same(banner, first.bannerView);
        Assert.Single(h.Ads.Banners);
    }

    [Fact]
    public void With_the_services_switched_off_the_banner_calls_do_nothing_and_every_video_request_answers_2()
    {
        using var h = ServiceHost.WithManager(prefs: p => p.SetInt(PrefKeys.PServicesDB, 1));
        h.Host.Advance(0.15f);
        // With the services off the set-up creates no banner, so the test plants one. It starts
        // visible and must stay so after HideBanner.
        h.Manager.bannerView = new FakeBanner("banner");
        h.Manager.HideBanner();
        Assert.True(((FakeBanner)h.Manager.bannerView).Visible);
        h.Prefs.SetInt(PrefKeys.RewardAdCallDB, 1);
        h.Prefs.SetInt(PrefKeys.LoadAdCallDB, 1);
        h.Host.Step();
        // The load request is cleared without reaching the ad service, while the video request
        // gets 2 so that its asker is not left waiting.
        Assert.Equal((2, 0), (h.Prefs.GetInt(PrefKeys.RewardWacthed), h.Prefs.GetInt(PrefKeys.LoadAdCallDB)));
        Assert.Empty(h.Ads.Calls);
    }

    [Fact]
    public void The_banner_and_interstitial_request_carries_the_test_devices_keyword_and_extras()
    {
        var r = AdsCallerManager.CreateAdRequest();
        Assert.Equal(["SIMULATOR", ServiceConfig.TestDeviceId], r.TestDevices);
        // The test device id must be exactly 32 upper-case hexadecimal digits.
        Assert.Matches("^[0-9A-F]{32}$", ServiceConfig.TestDeviceId);
        Assert.Equal((AdGender.Male, new DateTime(1985, 1, 1), false), (r.Gender, r.Birthday!.Value, r.ChildDirected!.Value));
        Assert.Equal(["game"], r.Keywords);
        Assert.Equal("9B30FF", r.Extras["color_bg"]);
    }
}
