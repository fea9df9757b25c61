namespace Hitchyard.Content.Scenes;

/// <summary>Puts the reward-box sequence and its display into a level.</summary>
internal static class LevelRewardWiring
{
    /// <summary>Runs once per level scene, after the level's world, HUD, controller and manager exist.</summary>
    public static void Wire(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
    }
}
