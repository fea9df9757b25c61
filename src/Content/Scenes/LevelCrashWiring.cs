namespace Hitchyard.Content.Scenes;

/// <summary>Puts the crash rewind recorders, the park and crash detectors, the parked cars' alarms and the obstacle copies into a level.</summary>
internal static class LevelCrashWiring
{
    /// <summary>Runs once per level scene, after the level's world, HUD, controller and manager exist.</summary>
    public static void Wire(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
    }
}
