using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Picks one of four skies at random when its scene starts; the colour grading reads the choice. The chosen sky
/// brings its own ambient light, and its sun or moon colour and intensity to <see cref="Sun"/>.
/// </summary>
public class SkyboxChange : Behaviour
{
    /// <summary>The four skies, for choices 0 to 3.</summary>
    public Skybox? SkyboxObj1, SkyboxObj2, SkyboxObj3, SkyboxObj4;
    /// <summary>Which sky was chosen, 0 to 3.</summary>
    public int Counter;
    /// <summary>A fixed choice, 0 to 3, in place of the random one (screenshots and window tests); any other value draws at random.</summary>
    public int ForcedChoice = -1;
    /// <summary>The scene's sun, lit the way the chosen sky wants (none: the light is left alone).</summary>
    public Light? Sun;

    protected override void OnStart()
    {
        Counter = ForcedChoice is >= 0 and <= 3 ? ForcedChoice : World.Random.Range(0, 4);
        var sky = Counter switch
        {
            0 => SkyboxObj1,
            1 => SkyboxObj2,
            2 => SkyboxObj3,
            _ => SkyboxObj4,
        };
        if (sky == null) return;
        // The active scene's sky is the one drawn (the shell, while a level runs on top of it).
        var sun = WorldTags.Alive(Sun) ? Sun : null;
        sky.ApplyTo(World.Graphics.RenderSettings, sun);
        if (GameObject.Scene is { } own) sky.ApplyTo(World.Graphics.SettingsFor(own));
    }
}
