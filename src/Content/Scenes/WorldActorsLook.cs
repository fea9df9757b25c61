using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// The device-quality and sky components of a scene: shadows and quality by device memory, the far clip
/// plane, and the sky with a colour grading that matches it (one of four at random, when the level asks).
/// </summary>
internal static class WorldActorsLook
{
    /// <summary>The skies in the order the sky chooser numbers them, 0 to 3.</summary>
    public static readonly SkyPreset[] Skies = [SkyPreset.ClearDay, SkyPreset.Sunset, SkyPreset.Overcast, SkyPreset.Night];

    /// <summary>
    /// The environment variable that fixes the random sky for screenshots and window tests: 0 to 3, the index in
    /// <see cref="Skies"/>. Unset, or any other value, leaves the choice to chance.
    /// </summary>
    public const string ForcedSkyVariable = "HITCHYARD_SKY";

    public static void Wire(LevelWiring level)
    {
        var layout = level.Layout;
        layout.Sun.GameObject.AddComponent<SetShadowSettt>().DirectinlaLighttt = layout.Sun;
        level.CameraObject.AddComponent<CameraFarScript>();

        var grading = level.CameraObject.AddComponent<ColorGrading>();
        if (layout.Data.RandomSky)
        {
            var chooser = level.Scene.CreateObject("SkyChooser", layout.Root.Transform).AddComponent<SkyboxChange>();
            chooser.ForcedChoice = ForcedSky();
            chooser.Sun = layout.Sun;
            var sun = level.World.Graphics.SettingsFor(level.Scene).Skybox?.SunDirection;
            chooser.SkyboxObj1 = Sky(Skies[0], sun);
            chooser.SkyboxObj2 = Sky(Skies[1], sun);
            chooser.SkyboxObj3 = Sky(Skies[2], sun);
            chooser.SkyboxObj4 = Sky(Skies[3], sun);
            grading.SkyboxChangeScript = chooser;
            grading.LookupTexture1 = Look(Skies[0]);
            grading.LookupTexture2 = Look(Skies[1]);
            grading.LookupTexture3 = Look(Skies[2]);
            grading.LookupTexture4 = Look(Skies[3]);
        }
        else
        {
            // A fixed sky grades with its own look whichever table is picked.
            var look = Look(layout.Sky);
            grading.LookupTexture1 = grading.LookupTexture2 = grading.LookupTexture3 = grading.LookupTexture4 = look;
        }
    }

    /// <summary>The shell's share: the quality level and the far plane of its own camera.</summary>
    public static void WireShell(Scene scene, Camera camera)
    {
        scene.CreateObject("Quality").AddComponent<SetShadowSettt>();
        camera.GameObject.AddComponent<CameraFarScript>();
    }

    /// <summary>The sky fixed by <see cref="ForcedSkyVariable"/>, or -1.</summary>
    internal static int ForcedSky() =>
        int.TryParse(Environment.GetEnvironmentVariable(ForcedSkyVariable), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int sky) && sky < Skies.Length
            ? sky
            : -1;

    private static Skybox Sky(SkyPreset preset, System.Numerics.Vector3? sun)
    {
        var sky = Skybox.FromPreset(preset);
        if (sun is { } direction) sky.SunDirection = direction;
        return sky;
    }

    /// <summary>The grading look that goes with a sky.</summary>
    public static ColorLookup Look(SkyPreset preset) => preset switch
    {
        SkyPreset.Sunset => new ColorLookup("Sunset", new Color(1.06f, 0.94f, 0.82f), contrast: 1.08f, saturation: 1.1f, brightness: 0.97f),
        SkyPreset.Overcast => new ColorLookup("Overcast", new Color(0.96f, 0.98f, 1.03f), contrast: 0.96f, saturation: 0.85f, brightness: 1.02f),
        // Cool and a little flat, the blacks left alone: the night comes from the sky and the moonlight, not from a darker picture.
        SkyPreset.Night => new ColorLookup("Night", new Color(0.86f, 0.93f, 1.08f), contrast: 0.96f, saturation: 0.68f, brightness: 1.06f),
        _ => new ColorLookup("ClearDay", new Color(1f, 0.99f, 0.97f), contrast: 1.05f, saturation: 1.08f, brightness: 1f),
    };
}
