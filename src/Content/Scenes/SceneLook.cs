using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Scenes;

/// <summary>The camera, sun and sky that scenes start from.</summary>
public static class SceneLook
{
    /// <summary>A main camera that clears to a plain colour (menus and loading screens).</summary>
    public static Camera PlainCamera(Scene scene, Color background, float depth = 0f)
    {
        var go = scene.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>A directional sun with hard shadows, lit the way the preset wants, and the sky, fog and ambient of the preset.</summary>
    public static Light SunAndSky(Scene scene, SkyPreset sky, Vector3 sunDirection)
    {
        var settings = scene.World.Graphics.SettingsFor(scene);
        var skybox = Skybox.FromPreset(sky);
        settings.FogEnabled = true;
        settings.FogColor = skybox.HorizonColor;
        settings.FogStart = 60f;
        settings.FogEnd = 220f;

        var sun = scene.CreateObject("Sun");
        sun.Transform.Forward = Vector3.Normalize(sunDirection);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Shadows = LightShadows.Hard;
        skybox.ApplyTo(settings, light);
        return light;
    }
}
