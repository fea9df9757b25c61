using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The ads manager; the desktop build has no ad network, so its banner calls only log.</summary>
public class AdsCallerManager : Behaviour
{
    /// <summary>Shows the banner.</summary>
    public void ShowBanner() => World.Log.Log("Ads: show banner");

    /// <summary>Hides the banner.</summary>
    public void HideBanner() => World.Log.Log("Ads: hide banner");
}
