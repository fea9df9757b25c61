using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The second (rectangle) banner; the desktop build has no ad network, so its calls only log.</summary>
public class RectangleBannerAd_aa : Behaviour
{
    /// <summary>Shows the rectangle banner.</summary>
    public void ShowBanner() => World.Log.Log("Ads: show rectangle banner");

    /// <summary>Hides the rectangle banner.</summary>
    public void HideBanner() => World.Log.Log("Ads: hide rectangle banner");
}
