/*
 * Checks when RectangleBannerAd_aa asks for its top banner, when it holds back, and which camera
 * InitializeBillboardSDK hands to the in-game ads. Time is moved by hand with Advance, so the
 * delay before the request can be tested from both sides. The fakes for ads and in-game ads keep
 * their calls in order, and the tests compare those lists.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Services;

public class SecondBannerTests
{
    private static void WithBanner(Scene s) => s.CreateObject("Banner").AddComponent<RectangleBannerAd_aa>();

    [Fact]
    public void Each_scene_requests_its_own_top_banner_0_15_s_after_its_first_frame()
    {
        using var h = ServiceHost.Open(null, null, (SceneIndex.Menu, WithBanner), (ServiceHost.Level, WithBanner));
        // The two steps of 0.1 s fall on either side of the 0.15 s delay: nothing after the first,
        // one banner after the second.
        h.Host.Advance(0.1f);
        Assert.Empty(h.Ads.Banners);
        h.Host.Advance(0.1f);
        var first = Assert.Single(h.Ads.Banners);
        Assert.Equal(["init", "banner " + ServiceConfig.DesktopTopBannerId + " Top"], h.Ads.Calls);

        h.Host.LoadScene(ServiceHost.Level);
        h.Host.Step();
        h.Host.Advance(0.2f);
        Assert.Equal(2, h.Ads.Banners.Count);
        // The first scene's banner outlives its scene, and the second scene initializes the ads
        // again before making its own.
        Assert.False(first.Destroyed);
        Assert.Equal(2, h.Ads.Initializations);
    }

    [Fact]
    public void A_banner_shown_before_its_load_ends_hidden_the_frame_after()
    {
        using var h = ServiceHost.Open(null, null, (ServiceHost.Level, WithBanner));
        h.Host.Advance(0.2f);
        var component = h.World.FindObjectOfType<RectangleBannerAd_aa>()!;
        component.ShowBanner();
        // Showing comes first and the load finishes later. One frame after that the banner is
        // hidden, so the earlier ShowBanner does not last.
        h.Ads.Banners[0].FinishLoad();
        h.Host.Step();
        Assert.False(h.Ads.Banners[0].Visible);
        Assert.Equal(2, RectangleBannerAd_aa.BannerAdCounter);
    }

    [Theory]
    [InlineData(512, 0, 0, false)] // refused at the request: "ADSafeDB" was never written
    [InlineData(513, 0, 0, true)]
    [InlineData(4096, 1, 0, false)]
    [InlineData(4096, 0, 1, false)]
    public void The_banner_is_refused_on_512_MB_and_behind_the_gates(int memory, int services, int adSafe, bool requested)
    {
        using var h = ServiceHost.Open(new FakeDeviceInfo { SystemMemoryMb = memory }, p =>
        {
            p.SetInt(PrefKeys.PServicesDB, services);
            p.SetInt(PrefKeys.ADSafeDB, adSafe);
        }, (ServiceHost.Level, WithBanner));
        h.Host.Advance(0.3f);
        Assert.Equal(requested, h.Ads.Banners.Count == 1);
    }

    [Fact]
    public void The_in_game_ads_start_with_the_camera_set_in_the_scene_or_else_the_main_camera()
    {
        using var h = ServiceHost.Open(null, null, (ServiceHost.Level, s =>
        {
            var main = s.CreateObject("Main Camera");
            main.Tag = Camera.MainCameraTag;
            main.AddComponent<Camera>();
            var other = s.CreateObject("Billboard Camera").AddComponent<Camera>();
            s.CreateObject("Set").AddComponent<InitializeBillboardSDK>().GameCamera = other;
        }), (4, s =>
        {
            var main = s.CreateObject("Main Camera");
            main.Tag = Camera.MainCameraTag;
            main.AddComponent<Camera>();
            // GameCamera is left empty here, so the component has to fall back to the camera
            // tagged as main. In the first scene both cameras exist and the assigned one wins.
            s.CreateObject("Empty").AddComponent<InitializeBillboardSDK>();
        }));
        h.Host.Step();
        h.Host.LoadScene(4);
        h.Host.Step(2);
        // The camera is handed over before the service is initialized, in both scenes.
        Assert.Equal(["camera Billboard Camera", "init NotSpecified NotSpecified ''", "camera Main Camera", "init NotSpecified NotSpecified ''"], h.InGameAds.Calls);
    }
}
