using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// On the flag of each car template: at its first frame it gives the flag the chosen design
/// ("CountFlag"), whether or not the flag is shown (the trailer shows or hides it by "NoFlag").
/// </summary>
public class GetFlag : Behaviour
{
    /// <summary>The flag's renderer (may be empty).</summary>
    public MeshRenderer? flagMaterial;
    /// <summary>The designs by flag index, the same as the garage chooser's.</summary>
    public Material[] allFlagmats = [];
    /// <summary>"CountFlag" as read at the first frame.</summary>
    public int initialFlag;

    protected override void OnStart()
    {
        initialFlag = World.Preferences.GetInt(PrefKeys.CountFlag);
        if (flagMaterial == null) return;
        if ((uint)initialFlag < (uint)allFlagmats.Length) flagMaterial.Material = allFlagmats[initialFlag];
        else World.Log.Warning($"Flag: there is no flag {initialFlag} among the {allFlagmats.Length} designs; the flag keeps its cloth.");
    }
}
