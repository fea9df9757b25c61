namespace Hitchyard.Content.Scenes;

/// <summary>Puts the level's objectives, guides, hitch zones and level cameras into a level.</summary>
internal static class LevelObjectivesWiring
{
    /// <summary>Runs once per level scene, after the level's world, HUD, controller and manager exist.</summary>
    public static void Wire(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // Hitch zones need nothing here: the car's trailer activation reacts to any trigger tagged "attachTrailer".
        ObjectiveSlotWiring.Wire(level);
        ObjectiveChainWiring.Wire(level, ObjectiveSlotWiring.Gate(level));
        LevelCameraWiring.Wire(level);
    }
}
