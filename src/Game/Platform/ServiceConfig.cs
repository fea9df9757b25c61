namespace Hitchyard.Game;

/// <summary>
/// Every identifier and link of the outside services, in one place: the ads unit and app ids of each
/// platform, the second test device, the link buttons' targets. An empty link does nothing but log.
/// </summary>
public static class ServiceConfig
{
    // Ads: Android set.
    public const string AndroidAdsAppId = "ca-app-pub-0000000000000000~1000000001";
    public const string AndroidBannerId = "ca-app-pub-0000000000000000/2000000001";
    public const string AndroidInterstitialId = "ca-app-pub-0000000000000000/3000000001";
    public const string AndroidRewardedId = "ca-app-pub-0000000000000000/4000000001";
    public const string AndroidTopBannerId = "ca-app-pub-0000000000000000/5000000001";
    public const string AndroidEngineAdId = "1000001";

    // Ads: iPhone set.
    public const string IPhoneAdsAppId = "ca-app-pub-0000000000000000~1000000002";
    public const string IPhoneBannerId = "ca-app-pub-0000000000000000/2000000002";
    public const string IPhoneInterstitialId = "ca-app-pub-0000000000000000/3000000002";
    public const string IPhoneRewardedId = "ca-app-pub-0000000000000000/4000000002";
    public const string IPhoneTopBannerId = "ca-app-pub-0000000000000000/5000000002";
    public const string IPhoneEngineAdId = "1000002";

    // Ads: the set the scenes carry for every other platform (the desktop's ads service is local).
    public const string DesktopAdsAppId = "desktop-app";
    public const string DesktopBannerId = "desktop-banner";
    public const string DesktopInterstitialId = "desktop-interstitial";
    public const string DesktopRewardedId = "desktop-rewarded";
    public const string DesktopTopBannerId = "desktop-top-banner";
    public const string DesktopEngineAdId = "desktop-engine";

    /// <summary>The second test device of every ad request: 32 hexadecimal digits.</summary>
    public const string TestDeviceId = "0123456789ABCDEF0123456789ABCDEF";

    /// <summary>The store app whose presence the first run probes for.</summary>
    public const string StorePackage = "com.android.vending";

    // Links.
    public const string FacebookLink = "https://www.facebook.com/hitchyard.game";
    public const string WebsiteLink = "https://hitchyard.example.org/";
    public const string InstagramLink = "https://www.instagram.com/hitchyard.game";
    public const string TwitterLink = "https://twitter.com/hitchyard_game";
    public const string LinkedInLink = "https://www.linkedin.com/company/hitchyard";
    public const string AndroidStoreAppLink = "market://details?id=org.hitchyard.game";
    public const string AndroidStorePageLink = "https://play.google.com/store/apps/details?id=org.hitchyard.game";
    public const string IPhoneStorePageLink = "https://apps.apple.com/app/id0000000000";
    public const string AndroidDeveloperPageLink = "https://play.google.com/store/apps/developer?id=Hitchyard";
    public const string IPhoneDeveloperPageLink = "https://apps.apple.com/developer/id0000000000";
    public const string MoreLink = "";

    /// <summary>The privacy page the game ships, a file beside the program.</summary>
    public const string PrivacyPageFile = "privacy.html";

    /// <summary>The privacy page as a file link beside the running program.</summary>
    public static string PrivacyLink => new Uri(Path.Combine(AppContext.BaseDirectory, PrivacyPageFile)).AbsoluteUri;
}
