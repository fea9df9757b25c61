using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A general object whose first instance survives scene loads; later copies remove themselves.</summary>
public class GmeObjNotDesScriptt : Behaviour
{
    private static GmeObjNotDesScriptt? _instance;
    private static World? _world;

    /// <summary>The surviving instance; when none is recorded, the first one found, which then survives; null while there is none.</summary>
    public static GmeObjNotDesScriptt? Instance => KeptInstance.Find(ref _instance, _world);

    protected override void OnCreate()
    {
        _world = World;
        KeptInstance.Claim(ref _instance, this);
    }

    /// <summary>Forgets the surviving instance (a fresh game session starts without one).</summary>
    internal static void ResetClassState()
    {
        _instance = null;
        _world = null;
    }
}
