namespace Hitchyard.Content.Scenes;

/// <summary>Puts the level's traffic, lights, barriers, zones, quality and sky components and moving props into a level.</summary>
internal static class LevelWorldActorsWiring
{
    /// <summary>Runs once per level scene, after the level's world, HUD, controller and manager exist.</summary>
    public static void Wire(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
        WorldActorsTraffic.Wire(level);
        WorldActorsLook.Wire(level);
        WorldActorsProps.Wire(level);
        WorldActorsExtras.Wire(level);
    }
}
