using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The social panel's link buttons. The store and developer pages exist only on Android and iPhone.</summary>
public class SocialScripttt : Behaviour
{
    public void FBLikeBtn_Click() => PlatformServices.Links.Open(ServiceConfig.FacebookLink);
    public void WebsiteBtn_Click() => PlatformServices.Links.Open(ServiceConfig.WebsiteLink);
    public void InstagramBtn_Click() => PlatformServices.Links.Open(ServiceConfig.InstagramLink);
    public void TwitterBtn_Click() => PlatformServices.Links.Open(ServiceConfig.TwitterLink);
    public void LinkedInBtn_Click() => PlatformServices.Links.Open(ServiceConfig.LinkedInLink);

    public void MoreGamesBtn_Click()
    {
        if (World.Device.Platform == DevicePlatform.Android) PlatformServices.Links.Open(ServiceConfig.AndroidDeveloperPageLink);
        else if (World.Device.Platform == DevicePlatform.IPhone) PlatformServices.Links.Open(ServiceConfig.IPhoneDeveloperPageLink);
    }

    public void RateUsBtn_Click()
    {
        if (World.Device.Platform == DevicePlatform.Android) PlatformServices.Links.Open(ServiceConfig.AndroidStorePageLink);
        else if (World.Device.Platform == DevicePlatform.IPhone) PlatformServices.Links.Open(ServiceConfig.IPhoneStorePageLink);
    }

    public void PrivacyPolicyBtn_Click() => PlatformServices.Links.Open(ServiceConfig.PrivacyLink);
}

/// <summary>The privacy consent dialogue: shown until the player agrees ("PolicyCheckDB" = 1).</summary>
public class PrivacyPolicy : Behaviour
{
    public GameObject? privacyPolicyDialogue;

    protected override void OnStart() => privacyPolicyDialogue?.SetActive(World.Preferences.GetInt(PrefKeys.PolicyCheckDB) != 1);

    /// <summary>Records the consent and hides the dialogue.</summary>
    public void AgreeBtnClicked()
    {
        privacyPolicyDialogue?.SetActive(false);
        World.Preferences.SetInt(PrefKeys.PolicyCheckDB, 1);
    }

    /// <summary>Opens the privacy page; the dialogue stays.</summary>
    public void ShowPrivacyClicked() => PlatformServices.Links.Open(ServiceConfig.PrivacyLink);
}
