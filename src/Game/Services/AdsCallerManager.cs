using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The game's ads manager: one medium-rectangle banner, one interstitial and one rewarded interstitial.
/// Its first instance lives for the whole run; later copies reset the video answer and remove themselves.
/// Besides the banner calls it serves a request channel of preference keys every frame: the four
/// interstitial request keys (one a frame, in order) and the video request key, which it answers through
/// "RewardWacthed" (1 reward earned outside the menu, 2 no video available).
/// </summary>
public class AdsCallerManager : Behaviour
{
    /// <summary>The menu's cash reward for a video watched there.</summary>
    public const int MenuVideoCash = 500;

    /// <summary>The interstitial request keys, served in this order, one a frame.</summary>
    public static readonly string[] InterstitialKeys =
        [PrefKeys.LoadAdCallDB, PrefKeys.PauseAdCallDB, PrefKeys.LvlCompleteAdCallDB, PrefKeys.LvlFailedAdCallDB];

    private static AdsCallerManager? _instance;
    private static World? _world;

    public IBannerAd? bannerView;
    public IInterstitialAd? interstitial;
    public IRewardedInterstitialAd? rewardedInterstitialAd;
    public string AdServiceAppId = ServiceConfig.DesktopAdsAppId, AdServiceBannerAdId = ServiceConfig.DesktopBannerId,
        AdServiceIntestritialAdId = ServiceConfig.DesktopInterstitialId, RewardedAdServiceAdID = ServiceConfig.DesktopRewardedId;
    public string EngineAdId = ServiceConfig.DesktopEngineAdId;

    /// <summary>0 no banner loaded, 1 loaded and not yet hidden, 2 hidden after its load.</summary>
    public static int BannerAdCounter;

    public string Android_AdServiceAppId = ServiceConfig.AndroidAdsAppId, Android_AdServiceBannerAdId = ServiceConfig.AndroidBannerId,
        Android_AdServiceIntestritialAdId = ServiceConfig.AndroidInterstitialId,
        Android_RewardedAdServiceIntestritialAdID = ServiceConfig.AndroidRewardedId, Android_EngineAdId = ServiceConfig.AndroidEngineAdId;
    public string ios_AdServiceAppId = ServiceConfig.IPhoneAdsAppId, ios_AdServiceBannerAdId = ServiceConfig.IPhoneBannerId,
        ios_AdServiceIntestritialAdId = ServiceConfig.IPhoneInterstitialId,
        ios_RewardedAdServiceIntestritialAdID = ServiceConfig.IPhoneRewardedId, ios_EngineAdId = ServiceConfig.IPhoneEngineAdId;

    /// <summary>The menu's video button, looked up whenever the menu's message or cash label changes.</summary>
    public InAppOfferBtnCheck? InAppOfferBtnCheckScript;

    /// <summary>The persistent instance; when none is recorded, the first one found, which then persists.</summary>
    public static AdsCallerManager? Instance => KeptInstance.Find(ref _instance, _world);

    private PreferencesStore Prefs => World.Preferences;

    protected override void OnCreate()
    {
        _world = World;
        switch (World.Device.Platform)
        {
            case DevicePlatform.Android:
                AdServiceAppId = Android_AdServiceAppId;
                AdServiceBannerAdId = Android_AdServiceBannerAdId;
                AdServiceIntestritialAdId = Android_AdServiceIntestritialAdId;
                RewardedAdServiceAdID = Android_RewardedAdServiceIntestritialAdID;
                EngineAdId = Android_EngineAdId;
                break;
            case DevicePlatform.IPhone:
                AdServiceAppId = ios_AdServiceAppId;
                AdServiceBannerAdId = ios_AdServiceBannerAdId;
                AdServiceIntestritialAdId = ios_AdServiceIntestritialAdId;
                RewardedAdServiceAdID = ios_RewardedAdServiceIntestritialAdID;
                EngineAdId = ios_EngineAdId;
                break;
        }
        Prefs.SetInt(PrefKeys.RewardWacthed, 0);

        KeptInstance.Claim(ref _instance, this);
    }

    protected override void OnStart()
    {
        if (_instance != this) return;
        BannerAdCounter = 0;
        Prefs.SetInt(PrefKeys.ADSafeDB, World.Device.SystemMemoryMb <= 512 ? 1 : 0);
        Invoke(nameof(DelaySetAdsInit), 0.1f);
    }

    protected override void OnUpdate()
    {
        if (_instance != this) return;
        if (BannerAdCounter == 1)
        {
            bannerView?.Hide();
            BannerAdCounter = 2;
        }

        foreach (string key in InterstitialKeys)
        {
            if (Prefs.GetInt(key) != 1) continue;
            LoadAdCall();
            Prefs.SetInt(key, 0);
            break;
        }

        if (Prefs.GetInt(PrefKeys.RewardAdCallDB) == 1)
        {
            RewardedAdShowMultiple();
            Prefs.SetInt(PrefKeys.RewardAdCallDB, 0);
        }
    }

    /// <summary>The ads set-up, 0.1 s after the first frame.</summary>
    public void DelaySetAdsInit()
    {
        if (Prefs.GetInt(PrefKeys.PServicesDB) != 0) return;
        if (Prefs.GetInt(PrefKeys.ADSafeDB) == 0)
        {
            PlatformServices.Ads.Initialize(static () => { });
            InitBanner();
            RequestInterstitial();
        }
        if (Prefs.GetInt(PrefKeys.LowerDvc) != 1) RequestAndLoadRewardedInterstitialAd();
    }

    /// <summary>Shows the banner, while the services are allowed and a banner exists.</summary>
    public void ShowBanner()
    {
        if (Prefs.GetInt(PrefKeys.PServicesDB) != 0 || bannerView == null) return;
        bannerView.Show();
    }

    /// <summary>Hides the banner, while the services are allowed and a banner exists.</summary>
    public void HideBanner()
    {
        if (Prefs.GetInt(PrefKeys.PServicesDB) != 0 || bannerView == null) return;
        bannerView.Hide();
    }

    /// <summary>Creates and loads the banner (bottom left, medium rectangle).</summary>
    public void InitBanner()
    {
        if (Refused()) return;
        bannerView?.Destroy();
        var banner = PlatformServices.Ads.CreateBanner(AdServiceBannerAdId, AdSize.MediumRectangle, AdPosition.BottomLeft);
        bannerView = banner;
        banner.Loaded += () => BannerAdCounter = 1;
        banner.FailedToLoad += _ => BannerAdCounter = 0;
        banner.Load(CreateAdRequest());
    }

    /// <summary>Replaces the interstitial with a new one and loads it; a closed one asks for the next.</summary>
    public void RequestInterstitial()
    {
        if (Refused()) return;
        interstitial?.Destroy();
        var ad = PlatformServices.Ads.CreateInterstitial(AdServiceIntestritialAdId);
        interstitial = ad;
        ad.Closed += RequestInterstitial;
        ad.Load(CreateAdRequest());
    }

    /// <summary>Shows the interstitial when it is loaded.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is { IsLoaded: true }) interstitial.Show();
        else World.Log.Log("Interstitial is not ready yet");
    }

    /// <summary>Loads a rewarded interstitial; the ad held so far stays until a load succeeds.</summary>
    public void RequestAndLoadRewardedInterstitialAd()
    {
        if (Refused()) return;
        PlatformServices.Ads.LoadRewardedInterstitial(RewardedAdServiceAdID, new AdRequest(), adLoadCallback);
    }

    /// <summary>Holds a loaded rewarded ad; a failed load changes nothing.</summary>
    public void adLoadCallback(IRewardedInterstitialAd? ad, string? error)
    {
        if (error != null || ad == null) return;
        rewardedInterstitialAd = ad;
        ad.Dismissed += RequestAndLoadRewardedInterstitialAd;
    }

    /// <summary>Serves one interstitial request: shows a loaded interstitial, else asks for a new one.</summary>
    public void LoadAdCall()
    {
        if (interstitial is { IsLoaded: true }) interstitial.Show();
        else RequestInterstitial();
    }

    public void PauseAdCall() => LoadAdCall();
    public void LevelCompleteAdCall() => LoadAdCall();
    public void LevelFailedAdCall() => LoadAdCall();

    /// <summary>Shows the held rewarded ad, or answers that no video is available and asks for one.</summary>
    public void RewardedAdShowMultiple()
    {
        if (rewardedInterstitialAd != null)
        {
            rewardedInterstitialAd.Show(userEarnedRewardCallback);
            return;
        }
        if (InMenu)
        {
            InAppOfferBtnCheckScript = World.FindObjectOfType<InAppOfferBtnCheck>();
            InAppOfferBtnCheckScript?.VideoNotAvaialbleMsgg?.SetActive(true);
        }
        Prefs.SetInt(PrefKeys.RewardWacthed, 2);
        RequestAndLoadRewardedInterstitialAd();
    }

    /// <summary>Pays a watched video: 500 cash in the menu, elsewhere the answer 1 for the level.</summary>
    public void userEarnedRewardCallback(AdReward reward)
    {
        if (InMenu)
        {
            int cash = Prefs.GetInt(PrefKeys.PocketCash) + MenuVideoCash;
            Prefs.SetInt(PrefKeys.PocketCash, cash);
            InAppOfferBtnCheckScript = World.FindObjectOfType<InAppOfferBtnCheck>();
            if (InAppOfferBtnCheckScript != null)
            {
                if (InAppOfferBtnCheckScript.CoinsTextt != null)
                    InAppOfferBtnCheckScript.CoinsTextt.Content = cash.ToString(System.Globalization.CultureInfo.InvariantCulture);
                InAppOfferBtnCheckScript.VideoNotAvaialbleMsgg?.SetActive(false);
            }
        }
        else
        {
            Prefs.SetInt(PrefKeys.RewardWacthed, 1);
        }
        RequestAndLoadRewardedInterstitialAd();
    }

    /// <summary>The request of the banner and the interstitial.</summary>
    public static AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        request.TestDevices.Add("SIMULATOR");
        request.TestDevices.Add(ServiceConfig.TestDeviceId);
        request.Keywords.Add("game");
        request.Gender = AdGender.Male;
        request.Birthday = new DateTime(1985, 1, 1);
        request.ChildDirected = false;
        request.Extras["color_bg"] = "9B30FF";
        return request;
    }

    private bool InMenu => World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Menu;

    private bool Refused() =>
        Prefs.GetInt(PrefKeys.PServicesDB) != 0
        || World.Device.Reachability == NetworkReachability.NotReachable
        || Prefs.GetInt(PrefKeys.ADSafeDB) != 0;

    internal static void ResetClassState()
    {
        _instance = null;
        _world = null;
        BannerAdCounter = 0;
    }
}
