using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Removes its object (and everything under it) on devices of the weakest memory class.</summary>
public class OneGBDestroyScriptt : Behaviour
{
    protected override void OnEnable()
    {
        if (World.Preferences.GetInt(PrefKeys.LowerDvc) == 1) Destroy(GameObject);
    }
}
