/*
 * Checks how the look of the world follows the device and the scene: shadows, quality and far
 * plane by memory, decorations by memory class, the random sky with its light, the colour grading
 * that belongs to it, and drop shadows. SkyOn loads a sky scene on top of a menu or shell, since
 * the grading depends on which scene is active. SkyboxChange holds the choice in Counter, and
 * ColorGrading reads it after a short delay. Frames are stepped by hand so that both sides of that
 * delay can be seen.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.WorldActors;

public class DeviceLookTests
{
    [Theory]
    [InlineData(1024, LightShadows.None, 0, 300f)]
    [InlineData(1025, LightShadows.None, 0, 500f)]
    [InlineData(2000, LightShadows.None, 0, 500f)]
    [InlineData(2001, LightShadows.Hard, 2, 500f)]
    public void Shadows_quality_and_far_plane_follow_the_device_memory(int memoryMb, LightShadows shadows, int quality, float far)
    {
        using var host = WorldScene.Open(scene =>
        {
            // The light starts the other way, so the setter is seen to change it.
            scene.CreateObject("Sun").AddComponent<Light>().Shadows = shadows == LightShadows.Hard ? LightShadows.None : LightShadows.Hard;
            // Left empty, the shadow setter finds the scene's light itself.
            scene.CreateObject("Quality").AddComponent<SetShadowSettt>();
            var camera = scene.CreateObject("Camera");
            camera.AddComponent<Camera>();
            camera.AddComponent<CameraFarScript>();
        }, new FakeDeviceInfo { SystemMemoryMb = memoryMb });
        Assert.Equal(shadows, host.World.FindObjectOfType<Light>()!.Shadows);
        Assert.Equal(quality, host.World.Graphics.Quality.Level);
        Assert.Equal(far, host.World.FindObjectOfType<Camera>()!.FarClipPlane);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(null, false)]
    public void Only_the_weakest_memory_class_removes_the_objects_marked_for_it(int? memoryClass, bool removed)
    {
        GameObject? marked = null;
        GameClassState.ResetAll();
        using var host = new TestHost(new SceneBuildList().Add(WorldScene.Index, "World", scene =>
        {
            marked = scene.CreateObject("Decoration");
            scene.CreateObject("Child", marked.Transform);
            marked.AddComponent<OneGBDestroyScriptt>();
        }));
        // The host is built here step by step because the preference has to be written before the
        // scene loads and the component looks at it.
        if (memoryClass is int value) host.Preferences.SetInt(PrefKeys.LowerDvc, value);
        host.LoadScene(WorldScene.Index);
        host.Step(2);
        Assert.Equal(removed, marked!.IsDestroyed);
    }

    /// <summary>A menu (1) and a shell (2) with a sky scene added on top: four skies, a chooser and a graded camera.</summary>
    private static TestHost SkyOn(int activeScene, Action<ColorGrading>? configure = null, int seed = 12345, Action<SkyboxChange>? configureChooser = null)
    {
        GameClassState.ResetAll();
        var scenes = new SceneBuildList()
            .Add(SceneIndex.Menu, "Menu", s => s.CreateObject("Menu"))
            .Add(SceneIndex.Shell, "Shell", s => s.CreateObject("Shell"))
            .Add(WorldScene.Index, "Sky", scene =>
            {
                var chooser = scene.CreateObject("Sky").AddComponent<SkyboxChange>();
                chooser.Sun = scene.CreateObject("Sun").AddComponent<Light>();
                // Runs before the skies are assigned, and the grading's callback runs after its
                // tables are. Both run while the scene is being built, ahead of the first frame.
                configureChooser?.Invoke(chooser);
                (chooser.SkyboxObj1, chooser.SkyboxObj2, chooser.SkyboxObj3, chooser.SkyboxObj4) =
                    (Skybox.FromPreset(SkyPreset.ClearDay), Skybox.FromPreset(SkyPreset.Sunset), Skybox.FromPreset(SkyPreset.Overcast), Skybox.FromPreset(SkyPreset.Night));
                var grading = scene.CreateObject("Camera").AddComponent<ColorGrading>();
                grading.SkyboxChangeScript = chooser;
                (grading.LookupTexture1, grading.LookupTexture2, grading.LookupTexture3, grading.LookupTexture4) =
                    (new ColorLookup("1"), new ColorLookup("2"), new ColorLookup("3"), new ColorLookup("4"));
                configure?.Invoke(grading);
            });
        // At 0.02 s a frame, ten frames make 0.2 s; the grading tests count on this to place
        // themselves before or after the delay.
        var host = new TestHost(scenes, randomSeed: seed) { FrameTime = 0.02f };
        host.LoadScene(activeScene);
        host.Step();
        // Loaded additively, so the menu or shell stays the active scene while the sky scene only
        // adds its objects.
        host.LoadScene(WorldScene.Index, LoadSceneMode.Additive);
        host.Step();
        return host;
    }

    [Fact]
    public void The_sky_is_chosen_at_random_for_the_drawn_scene()
    {
        var seen = new HashSet<int>();
        // Tries up to 40 fixed seeds and stops once all four skies have turned up. Fixed seeds
        // make the result the same on every run.
        for (int seed = 0; seed < 40 && seen.Count < 4; seed++)
        {
            using var host = SkyOn(SceneIndex.Shell, seed: seed);
            var chooser = host.World.FindObjectOfType<SkyboxChange>()!;
            seen.Add(chooser.Counter);
            // Counter starts at 0 while the sky fields start at 1, so a counter of 0 means
            // SkyboxObj1 and 3 means SkyboxObj4.
            var expected = chooser.Counter switch { 0 => chooser.SkyboxObj1, 1 => chooser.SkyboxObj2, 2 => chooser.SkyboxObj3, _ => chooser.SkyboxObj4 };
            Assert.Same(expected, host.World.Graphics.RenderSettings.Skybox);
            // The sky brings its light: the ambient of the drawn scene and of its own, and the sun's colour and intensity.
            Assert.Equal(expected!.AmbientColor, host.World.Graphics.RenderSettings.AmbientColor);
            Assert.Equal(expected.AmbientColor, host.World.Graphics.SettingsFor(chooser.GameObject.Scene!).AmbientColor);
            Assert.Equal((expected.LightColor, expected.LightIntensity), (chooser.Sun!.Color, chooser.Sun.Intensity));
        }
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void A_forced_choice_wins_over_chance_and_a_night_sky_lights_the_sun_as_a_moon()
    {
        // Several seeds are tried because a single one could land on sky 3 by chance and hide a
        // choice that is ignored.
        for (int seed = 0; seed < 8; seed++)
        {
            using var host = SkyOn(SceneIndex.Shell, seed: seed, configureChooser: c => c.ForcedChoice = 3);
            var chooser = host.World.FindObjectOfType<SkyboxChange>()!;
            Assert.Equal(3, chooser.Counter);
            Assert.Equal("Night", host.World.Graphics.RenderSettings.Skybox!.Name);
            // A cool light, weaker than the day's, with a bluer ambient than the day's.
            var day = Skybox.FromPreset(SkyPreset.ClearDay);
            // Compares with the clear day instead of fixed numbers, so the presets can be tuned as
            // long as night stays bluer and dimmer.
            Assert.True(chooser.Sun!.Color.B > chooser.Sun.Color.R && chooser.Sun.Intensity < day.LightIntensity, $"moon {chooser.Sun.Color} x {chooser.Sun.Intensity}");
            var ambient = host.World.Graphics.RenderSettings.AmbientColor;
            Assert.True(ambient.B > day.AmbientColor.B && ambient.R <= day.AmbientColor.R, $"night ambient {ambient}");
        }
    }

    [Theory]
    [InlineData(SceneIndex.Shell, "4")]
    [InlineData(SceneIndex.Menu, "1")]
    public void Sky_3_grades_with_the_fourth_table_only_while_the_shell_is_the_active_scene(int activeScene, string table)
    {
        using var host = SkyOn(activeScene);
        // Replaces the random choice after the first frame. It still takes effect because the
        // grading reads the counter only when its delay is over.
        host.World.FindObjectOfType<SkyboxChange>()!.Counter = 3;
        var grading = host.World.FindObjectOfType<ColorGrading>()!;
        // Eight more frames are 0.16 s and leave the table unset; three further ones bring it to
        // 0.22 s and the table is there. The same counter gives table 4 under the shell and table
        // 1 under the menu.
        host.Step(8);
        Assert.Null(grading.Lookup);
        host.Step(3);
        Assert.Equal(table, grading.Lookup?.Name);
    }

    [Fact]
    public void A_grading_disabled_within_the_delay_keeps_its_table()
    {
        var previous = new ColorLookup("previous");
        using var host = SkyOn(SceneIndex.Shell, g => g.Lookup = previous);
        var grading = host.World.FindObjectOfType<ColorGrading>()!;
        // Five frames are 0.1 s, still within the delay. The 20 frames after disabling add 0.4 s,
        // far beyond it, so a table applied late would show.
        host.Step(5);
        grading.Enabled = false;
        host.Step(20);
        Assert.Same(previous, grading.Lookup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drop_shadow_lies_on_the_ground_below_and_stays_put_with_nothing_below(bool ground)
    {
        var start = new Vector3(5f, 7f, 5f);
        using var host = WorldScene.Open(scene =>
        {
            // Centred at -0.5 and 1 high, the ground has its top at y = 0.
            if (ground) WorldScene.Box(scene, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
            // A trigger on the way down is not ground.
            WorldScene.Box(scene, "Zone", new Vector3(0f, 2f, 0f), new Vector3(50f, 1f, 50f), trigger: true);
            var shadow = scene.CreateObject("Shadow");
            shadow.Transform.Position = start;
            var caster = scene.CreateObject("Arrow").AddComponent<ShadowCaster>();
            // The caster is above the trigger, so a downward search meets the zone first and must
            // pass through it. Stopping there would leave the shadow above y = 2.
            caster.Transform.Position = new Vector3(1f, 3f, 2f);
            caster.shadow = shadow;
            caster.floorMargin = 0.05f;
        });
        var shadowObject = host.World.Find("Shadow")!;
        host.Step();
        // The shadow takes x and z from the caster and its height from the ground plus the margin:
        // 0 + 0.05. Without ground it keeps its starting place, even though the trigger is still
        // below.
        var expected = ground ? new Vector3(1f, 0.05f, 2f) : start;
        Assert.True(Vector3.Distance(expected, shadowObject.Transform.Position) < 1e-4f, $"the shadow is at {shadowObject.Transform.Position}");
    }
}
