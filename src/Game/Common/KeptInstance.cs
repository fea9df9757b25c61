using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The rule of the game's persistent objects: the first live copy is kept across scene loads and later
/// copies remove themselves. Each class keeps its own instance field and passes it in.
/// </summary>
internal static class KeptInstance
{
    /// <summary>For a new copy at its creation: kept when no live copy is recorded, else its object is destroyed.</summary>
    public static void Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = self;
            self.World.KeepAcrossLoads(self.GameObject);
        }
        else if (instance != self)
        {
            self.World.Destroy(self.GameObject);
        }
    }

    /// <summary>The kept copy; when none is recorded, the first one found in the world, which is then kept; null while there is none.</summary>
    public static T? Find<T>(ref T? instance, World? world) where T : Behaviour
    {
        if (instance is { IsDestroyed: false }) return instance;
        var found = world?.FindObjectOfType<T>();
        if (found == null) return null;
        instance = found;
        found.World.KeepAcrossLoads(found.GameObject);
        return found;
    }
}
