using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The camera's colour grading with one lookup table per sky: a moment after it is enabled (once the sky
/// is chosen) it grades with the table of the chosen sky while the level shell is the active scene, and
/// with the first table anywhere else.
/// </summary>
public class ColorGrading : ColorGradingEffect
{
    /// <summary>How long after enabling the table is chosen, seconds.</summary>
    public const float SetDelay = 0.2f;

    /// <summary>The sky chooser whose choice picks the table.</summary>
    public SkyboxChange? SkyboxChangeScript;
    /// <summary>The tables for skies 0, 1, 2 and 3.</summary>
    public ColorLookup? LookupTexture1, LookupTexture2, LookupTexture3, LookupTexture4;

    protected override void OnEnable() => Invoke(nameof(DelaySet), SetDelay);

    private void DelaySet()
    {
        if (!IsActiveAndEnabled) return;
        var table = LookupTexture1;
        if (World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Shell && WorldTags.Alive(SkyboxChangeScript))
        {
            table = SkyboxChangeScript!.Counter switch
            {
                1 => LookupTexture2,
                2 => LookupTexture3,
                3 => LookupTexture4,
                _ => LookupTexture1,
            };
        }
        Lookup = table;
    }
}
