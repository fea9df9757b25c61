using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The menu's video button: online it asks the ads manager for a video (500 cash when watched); offline it only hides the not-available message.</summary>
public class InAppOfferBtnCheck : Behaviour
{
    /// <summary>The menu cash label refreshed after a video watched in the menu.</summary>
    public Text? CoinsTextt;
    /// <summary>The menu's message that no video is available.</summary>
    public GameObject? VideoNotAvaialbleMsgg;
    /// <summary>The ads manager, found by type at the first frame.</summary>
    public AdsCallerManager? AdsCallerManagerScript;

    protected override void OnStart() => AdsCallerManagerScript = World.FindObjectOfType<AdsCallerManager>();

    /// <summary>The button: asks for a video while the network is reachable.</summary>
    public void RewardedAdShowMultiple()
    {
        if (World.Device.Reachability != NetworkReachability.NotReachable)
        {
            if (AdsCallerManagerScript != null) AdsCallerManagerScript.RewardedAdShowMultiple();
        }
        else
        {
            VideoNotAvaialbleMsgg?.SetActive(false);
        }
    }
}

/// <summary>A marker a scene may carry next to a video button; it does nothing.</summary>
public class CheckRewardVideoBtn : Behaviour;
