namespace Hitchyard.Content.Scenes;

/// <summary>Binds the HUD's buttons to the level controller and the reward-box display.</summary>
internal static class LevelHudBindings
{
    /// <summary>Runs once per level scene, after the level's world, HUD, controller and manager exist.</summary>
    public static void Bind(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
    }
}
