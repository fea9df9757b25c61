using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A general object whose first instance survives scene loads; later copies remove themselves.</summary>
public class GmeObjNotDesScriptt : Behaviour
{
    private static GmeObjNotDesScriptt? _instance;
    private static World? _world;

    /// <summary>The surviving instance; when none is recorded, the first one found, which then survives; null while there is none.</summary>
    public static GmeObjNotDesScriptt? Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false }) return _instance;
            var found = _world?.FindObjectOfType<GmeObjNotDesScriptt>();
            if (found == null) return null;
            _instance = found;
            found.World.KeepAcrossLoads(found.GameObject);
            return found;
        }
    }

    protected override void OnCreate()
    {
        _world = World;
        if (_instance == null || _instance.IsDestroyed)
        {
            _instance = this;
            World.KeepAcrossLoads(GameObject);
        }
        else if (_instance != this)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>Forgets the surviving instance (a fresh game session starts without one).</summary>
    internal static void ResetClassState()
    {
        _instance = null;
        _world = null;
    }
}
