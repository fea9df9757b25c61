using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Picks one of four skies at random when its scene starts; the colour grading reads the choice.</summary>
public class SkyboxChange : Behaviour
{
    /// <summary>The four skies, for choices 0 to 3.</summary>
    public Skybox? SkyboxObj1, SkyboxObj2, SkyboxObj3, SkyboxObj4;
    /// <summary>Which sky was chosen, 0 to 3.</summary>
    public int Counter;

    protected override void OnStart()
    {
        Counter = World.Random.Range(0, 4);
        var sky = Counter switch
        {
            0 => SkyboxObj1,
            1 => SkyboxObj2,
            2 => SkyboxObj3,
            _ => SkyboxObj4,
        };
        if (sky == null) return;
        // The active scene's sky is the one drawn (the shell, while a level runs on top of it).
        World.Graphics.RenderSettings.Skybox = sky;
        if (GameObject.Scene is { } own) World.Graphics.SettingsFor(own).Skybox = sky;
    }
}
