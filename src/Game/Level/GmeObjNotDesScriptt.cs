using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>A general object whose first instance survives scene loads; later copies remove themselves.</summary>
public class GmeObjNotDesScriptt : Behaviour
{
    private static GmeObjNotDesScriptt? _instance;

    /// <summary>The surviving instance, or null while none has been created.</summary>
    public static GmeObjNotDesScriptt? Instance => _instance is { IsDestroyed: false } alive ? alive : null;

    protected override void OnCreate()
    {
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
    internal static void ResetClassState() => _instance = null;
}
