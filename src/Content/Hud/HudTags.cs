namespace Hitchyard.Content.Hud;

/// <summary>Tags on HUD objects that game code finds by tag.</summary>
public static class HudTags
{
    /// <summary>The pause panel's free-cash video button.</summary>
    public const string FreeCash = "FreeCash";

    /// <summary>The level-complete panel's double-cash video button.</summary>
    public const string DoubleCash = "DoubleCash";
}
