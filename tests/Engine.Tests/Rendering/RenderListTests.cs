/*
 * Tests what a camera's frame is made of: RenderList.Collect reads the world and fills a reusable
 * list with draw items, lights, emitters, sky, shadows, grading and the camera position. Scenes
 * are built in the set-up callback of SceneFixture.Start, which runs again when the scene is
 * reloaded. A test then changes the world, collects again into the same list and checks that it
 * describes the present state only. Camera choice, quality levels and per-scene render settings
 * are checked alongside, as they feed into the result.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Engine.Tests.Rendering;

public class RenderListTests
{
    [Fact]
    public void Only_enabled_renderers_on_active_objects_and_seen_layers_are_listed_with_their_world_matrices()
    {
        var grey = new Material("Grey", Color.Gray);
        Camera camera = null!;
        MeshRenderer child = null!, disabled = null!, hidden = null!, underHidden = null!, culled = null!;
        using var host = SceneFixture.Start(scene =>
        {
            camera = SceneFixture.AddMainCamera(scene);
            // Clears bit 8 and leaves the others set, so the camera sees all layers except layer
            // 8, where the Culled box is put.
            camera.CullingMask = ~(1 << 8);
            var parent = scene.CreateObject("Parent");
            parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
            // The parent is moved, turned and scaled so that the child's world matrix differs from
            // its local one, and a matrix that ignored the parent would fail.
            parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            var childGo = scene.CreateObject("Child", parent.Transform);
            childGo.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            child = SceneFixture.AddBox(childGo, grey);
            disabled = SceneFixture.AddBox(scene.CreateObject("Disabled"), grey);
            disabled.Enabled = false;
            hidden = SceneFixture.AddBox(scene.CreateObject("Hidden"), grey);
            hidden.GameObject.SetActive(false);
            var hiddenParent = scene.CreateObject("HiddenParent");
            underHidden = SceneFixture.AddBox(scene.CreateObject("UnderHidden", hiddenParent.Transform), grey);
            hiddenParent.SetActive(false);
            culled = SceneFixture.AddBox(scene.CreateObject("Culled"), grey);
            culled.GameObject.Layer = 8;
        });
        var list = new RenderList();

        RenderList.Collect(host.World, camera, list);

        // Five boxes exist, and four are ruled out for different reasons: disabled renderer,
        // inactive object, inactive parent and masked layer.
        var item = Assert.Single(list.Items);
        Assert.Same(child, item.Renderer);
        Assert.Same(grey, item.Material);
        Assert.Equal(child.Transform.LocalToWorldMatrix, item.WorldMatrix);
        // Turned 90 degrees right and doubled, the child's local +Z lands 2 units along +X from the parent.
        Assert.True(Vector3.Distance(new Vector3(12f, 0f, 0f), Vector3.Transform(Vector3.Zero, item.WorldMatrix)) < 1e-4f);

        // Reverses the conditions without rebuilding the scene, which shows that Collect looks at
        // the current state and drops earlier items.
        disabled.Enabled = true;
        hidden.GameObject.SetActive(true);
        culled.GameObject.Layer = 0;
        child.GameObject.SetActive(false);
        RenderList.Collect(host.World, camera, list);
        // Sorted by name because the order of the items is not part of what is tested.
        Assert.Equal(new[] { culled, disabled, hidden }, list.Items.Select(i => i.Renderer).OrderBy(r => r.Name));
        // Its own object was never switched off; the inactive parent alone keeps it out.
        Assert.DoesNotContain(list.Items, i => i.Renderer == underHidden);
    }

    [Fact]
    public void A_second_collect_allocates_nothing()
    {
        Camera camera = null!;
        using var host = SceneFixture.Start(scene =>
        {
            camera = SceneFixture.AddMainCamera(scene);
            camera.GameObject.AddComponent<CameraShake>();
            camera.GameObject.AddComponent<ColorGradingEffect>().Lookup = new ColorLookup("Warm", new Color(1f, 0.9f, 0.8f));
            var shared = new Material("Shared");
            for (int i = 0; i < 50; i++)
            {
                var go = scene.CreateObject("Box" + i);
                go.Transform.LocalPosition = new Vector3(i, 0f, 0f);
                // Reading Materials gives the box its own copy, so the 50 boxes draw 50 different
                // materials and not one shared one.
                SceneFixture.AddBox(go, shared).Materials[0].MainColor = Color.Red;
            }
            scene.CreateObject("Sun").AddComponent<Light>().Shadows = LightShadows.Hard;
            var sparks = scene.CreateObject("Sparks").AddComponent<ParticleEmitter>();
            sparks.Rate = 100f;
            scene.World.Graphics.SettingsFor(scene).Skybox = Skybox.FromPreset(SkyPreset.Sunset);
        });
        // Lets the emitter run for a few frames, so that the collect below deals with live
        // particles.
        host.Step(5);
        // Keeps a shake in progress during the measurement, so its offset calculation is held to
        // zero allocations too.
        camera.GetComponent<CameraShake>()!.Shake(1f, 0.5f);
        host.Step();
        var list = new RenderList();
        // The first collect may grow the list's buffers; the measured one must get by with that
        // capacity.
        RenderList.Collect(host.World, camera, list);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RenderList.Collect(host.World, camera, list);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Still 50 after two collects, so the second replaced the items and did not append to
        // them.
        Assert.Equal(50, list.Items.Count);
        Assert.Single(list.Lights);
        Assert.Single(list.Emitters);
        Assert.Equal("Sunset", list.Skybox!.Name);
        Assert.Equal("Warm", list.Grading!.Name);
    }

    [Fact]
    public void The_quality_level_turns_light_shadows_on_and_off()
    {
        Light sun = null!, lamp = null!;
        Camera camera = null!;
        using var host = SceneFixture.Start(scene =>
        {
            camera = SceneFixture.AddMainCamera(scene);
            sun = scene.CreateObject("Sun").AddComponent<Light>();
            sun.Shadows = LightShadows.Hard;
            lamp = scene.CreateObject("Lamp").AddComponent<Light>();
            // Shadows are left unset on the lamp, so it must stay shadowless even at the level
            // that enables them for the sun.
            lamp.Type = LightType.Point;
        });
        var quality = host.World.Graphics.Quality;
        var list = new RenderList();

        quality.SetLevel(0);
        RenderList.Collect(host.World, camera, list);
        Assert.False(list.ShadowsEnabled);
        // The sun asks for hard shadows, but the quality level has the final say.
        Assert.All(list.Lights, l => Assert.False(l.CastsShadows));

        quality.SetLevel(2);
        RenderList.Collect(host.World, camera, list);
        Assert.True(list.ShadowsEnabled);
        Assert.True(list.ShadowDistance > 0f);
        // Casting takes both sides: the level must allow shadows and the light must ask for them.
        Assert.True(list.Lights.Single(l => l.Light == sun).CastsShadows);
        Assert.False(list.Lights.Single(l => l.Light == lamp).CastsShadows);

        quality.Shadows = false; // code may override what the level chose
        RenderList.Collect(host.World, camera, list);
        Assert.False(list.Lights.Single(l => l.Light == sun).CastsShadows);

        quality.SetLevel(7);
        // An unknown level leaves Level at 2 and logs a message instead of throwing.
        Assert.Equal(2, quality.Level);
        Assert.True(host.LogContains("Quality level 7 does not exist"));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_for_it_and_cameras_draw_by_depth()
    {
        Camera first = null!, second = null!, untagged = null!;
        using var host = SceneFixture.Start(scene =>
        {
            untagged = scene.CreateObject("Minimap").AddComponent<Camera>();
            // Has the lowest depth and is created first, but lacks the main camera tag, so it
            // draws first and still cannot be the main one.
            untagged.Depth = -1f;
            first = SceneFixture.AddMainCamera(scene);
            first.Depth = 2f;
            second = SceneFixture.AddMainCamera(scene);
        });
        var graphics = host.World.Graphics;
        Assert.Same(first, Camera.FindMain(host.World));

        var order = new List<Camera>();
        graphics.GetCamerasInDrawOrder(order);
        // Lower depth draws earlier: -1 for the minimap, then the second camera with its default
        // depth, then 2 for the first. The main camera is therefore not chosen by being drawn
        // first.
        Assert.Equal(new[] { untagged, second, first }, order);

        first.Enabled = false;
        Assert.Same(second, graphics.MainCamera);
        // An inactive object rules its camera out just as a disabled component does, and with no
        // candidate left the result is null.
        second.GameObject.SetActive(false);
        Assert.Null(graphics.MainCamera);
    }

    [Fact]
    public void Sky_and_fog_belong_to_the_active_scene_and_start_afresh_at_each_load()
    {
        using var host = SceneFixture.Start(scene =>
        {
            var settings = scene.World.Graphics.SettingsFor(scene);
            settings.Skybox = Skybox.FromPreset(SkyPreset.Night);
            settings.FogEnabled = true;
            settings.FogStart = 10f;
            settings.FogEnd = 110f;
        });
        var settings = host.World.Graphics.RenderSettings;
        Assert.Equal("Night", settings.Skybox!.Name);
        // Fog rises linearly from start to end: (60 - 10) / (110 - 10) = 0.5. At 500, far past the
        // end, it is capped at 1.
        Assert.Equal(0.5f, settings.FogFactor(60f), 5);
        Assert.Equal(1f, settings.FogFactor(500f));

        host.World.Graphics.Quality.SetLevel(0);
        // Changed from outside the scene's set-up, so nothing restores it; after the reload it
        // must be gone.
        settings.AmbientColor = Color.Red;
        host.LoadScene(0);
        host.Step();
        var reloaded = host.World.Graphics.RenderSettings;
        Assert.NotSame(settings, reloaded);
        Assert.NotEqual(Color.Red, reloaded.AmbientColor);
        // The settings object is new, yet the sky is Night again because loading ran the set-up
        // callback a second time.
        Assert.Equal("Night", reloaded.Skybox!.Name);
        Assert.Equal(0, host.World.Graphics.Quality.Level); // the quality level outlives loads
    }

    [Fact]
    public void A_camera_shake_moves_the_view_not_the_transform_and_announces_itself()
    {
        Camera camera = null!;
        using var host = SceneFixture.Start(scene =>
        {
            camera = SceneFixture.AddMainCamera(scene);
            camera.Transform.LocalPosition = new Vector3(0f, 5f, -10f);
            camera.GameObject.AddComponent<CameraShake>();
        });
        var shake = camera.GetComponent<CameraShake>()!;
        var started = new List<float>();
        // The handler keeps just the duration, so the list shows both how often the event fired
        // and with which value.
        shake.ShakeStarted += (_, duration, _) => started.Add(duration);
        var list = new RenderList();

        shake.Shake(0.5f, 0.3f);
        host.Step();
        RenderList.Collect(host.World, camera, list);
        float offset = Vector3.Distance(list.CameraPosition, camera.Transform.Position);
        // The lower bound proves that the view moved at all, and the upper one is the strength
        // passed to Shake.
        Assert.InRange(offset, 1e-6f, 0.3f);
        Assert.Equal(new Vector3(0f, 5f, -10f), camera.Transform.Position);
        Assert.Equal(new[] { 0.5f }, started);

        // Passes the 0.5 s duration, after which the view must coincide with the transform again,
        // leaving no offset behind.
        host.Advance(0.6f);
        RenderList.Collect(host.World, camera, list);
        Assert.False(shake.IsShaking);
        Assert.Equal(camera.Transform.Position, list.CameraPosition);
    }

    [Fact]
    public void Colour_grading_comes_from_the_cameras_enabled_effect()
    {
        var warm = new ColorLookup("Warm", new Color(1f, 0.5f, 0.5f), contrast: 1f);
        Camera camera = null!;
        using var host = SceneFixture.Start(scene =>
        {
            camera = SceneFixture.AddMainCamera(scene);
            var effect = camera.GameObject.AddComponent<ColorGradingEffect>();
            effect.Lookup = warm;
            effect.Intensity = 0.5f;
        });
        var list = new RenderList();
        RenderList.Collect(host.World, camera, list);
        Assert.Same(warm, list.Grading);
        // The full tint turns white into (1, 0.5, 0.5). Intensity 0.5 goes halfway there, to (1,
        // 0.75, 0.75), and 0.75 × 255 rounds to 191, which is BF.
        Assert.Equal("FFBFBFFF", warm.Apply(Color.White, list.GradingIntensity).ToHex());

        camera.GetComponent<ColorGradingEffect>()!.Enabled = false;
        RenderList.Collect(host.World, camera, list);
        Assert.Null(list.Grading);
    }

    [Fact]
    public void A_broken_mesh_is_skipped_and_logged_once()
    {
        Camera camera = null!;
        MeshRenderer broken = null!;
        using var host = SceneFixture.Start(scene =>
        {
            camera = SceneFixture.AddMainCamera(scene);
            broken = SceneFixture.AddBox(scene.CreateObject("Broken"), new Material());
            // Index 500 lies beyond the box's vertices, which makes the mesh invalid.
            broken.GetComponent<MeshFilter>()!.SharedMesh!.Indices = [0, 1, 500];
        });
        var list = new RenderList();
        RenderList.Collect(host.World, camera, list);
        // Collecting twice stands for two frames: the mesh is skipped both times, but a log line
        // per frame would flood the log.
        RenderList.Collect(host.World, camera, list);
        Assert.Empty(list.Items);
        Assert.Single(host.LogLines, l => l.Contains("Not drawing 'Broken'"));
    }
}
