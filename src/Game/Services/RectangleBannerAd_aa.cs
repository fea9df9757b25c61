using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The second banner: an adaptive full-width banner at the top, requested 0.15 s after its scene starts
/// (the menu and every level carry one). Callers show and hide it with the ads manager's banner. A
/// device of 512 MB or less never gets one.
/// </summary>
public class RectangleBannerAd_aa : Behaviour
{
    public IBannerAd? bannerView;
    public string AdServiceAppId = ServiceConfig.DesktopAdsAppId, AdServiceBannerAdId = ServiceConfig.DesktopTopBannerId;

    /// <summary>0 no banner loaded, 1 loaded and not yet hidden, 2 hidden after its load; one value for every instance.</summary>
    public static int BannerAdCounter;

    public string Android_AdServiceAppId = ServiceConfig.AndroidAdsAppId, Android_AdServiceBannerAdId = ServiceConfig.AndroidTopBannerId;
    public string ios_AdServiceAppId = ServiceConfig.IPhoneAdsAppId, ios_AdServiceBannerAdId = ServiceConfig.IPhoneTopBannerId;

    private PreferencesStore Prefs => World.Preferences;

    protected override void OnCreate()
    {
        if (World.Device.Platform == DevicePlatform.Android)
        {
            AdServiceAppId = Android_AdServiceAppId;
            AdServiceBannerAdId = Android_AdServiceBannerAdId;
        }
        else if (World.Device.Platform == DevicePlatform.IPhone)
        {
            AdServiceAppId = ios_AdServiceAppId;
            AdServiceBannerAdId = ios_AdServiceBannerAdId;
        }
    }

    protected override void OnStart()
    {
        BannerAdCounter = 0;
        Invoke(nameof(DelaySetAdsInit), 0.15f);
    }

    protected override void OnUpdate()
    {
        if (BannerAdCounter != 1) return;
        bannerView?.Hide();
        BannerAdCounter = 2;
    }

    /// <summary>The banner's set-up, 0.15 s after the first frame.</summary>
    public void DelaySetAdsInit()
    {
        if (Prefs.GetInt(PrefKeys.PServicesDB) != 0 || Prefs.GetInt(PrefKeys.ADSafeDB) != 0) return;
        PlatformServices.Ads.Initialize(static () => { });
        RequestBanner();
    }

    /// <summary>Creates and loads this scene's banner.</summary>
    public void RequestBanner()
    {
        if (Prefs.GetInt(PrefKeys.PServicesDB) != 0
            || World.Device.Reachability == NetworkReachability.NotReachable
            || World.Device.SystemMemoryMb <= 512)
            return;
        bannerView?.Destroy();
        var size = PlatformServices.Ads.AdaptiveBannerSize(AdSize.FullWidth);
        var banner = PlatformServices.Ads.CreateBanner(AdServiceBannerAdId, size, AdPosition.Top);
        bannerView = banner;
        banner.Loaded += () => BannerAdCounter = 1;
        banner.FailedToLoad += _ => BannerAdCounter = 0;
        banner.Load(AdsCallerManager.CreateAdRequest());
    }

    /// <summary>Shows this scene's banner, while the services are allowed and it exists.</summary>
    public void ShowBanner()
    {
        if (Prefs.GetInt(PrefKeys.PServicesDB) != 0 || bannerView == null) return;
        bannerView.Show();
    }

    /// <summary>Hides this scene's banner, while the services are allowed and it exists.</summary>
    public void HideBanner()
    {
        if (Prefs.GetInt(PrefKeys.PServicesDB) != 0 || bannerView == null) return;
        bannerView.Hide();
    }

    internal static void ResetClassState() => BannerAdCounter = 0;
}

/// <summary>Starts the in-game advertising service with the scene's camera and anonymous user data.</summary>
public class InitializeBillboardSDK : Behaviour
{
    /// <summary>The camera that renders the scene; the main camera when left empty.</summary>
    public Camera? GameCamera;

    protected override void OnStart()
    {
        if (GameCamera == null) GameCamera = Camera.FindMain(World);
        PlatformServices.InGameAds.SetMainCamera(GameCamera);
        PlatformServices.InGameAds.Initialize(InGameAdsUser.Anonymous);
    }
}
