using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Chooses the quality level and the main light's shadows by the device's memory when its scene starts.</summary>
public class SetShadowSettt : Behaviour
{
    /// <summary>Devices with at most this much memory (MB) get no shadows and the lowest quality.</summary>
    public const int SmallDeviceMb = 2000;

    /// <summary>The main light; the first light of the scene when left empty.</summary>
    public Light? DirectinlaLighttt;

    protected override void OnCreate()
    {
        if (!WorldTags.Alive(DirectinlaLighttt)) DirectinlaLighttt = FirstLightInScene();
    }

    protected override void OnStart()
    {
        bool small = World.Device.SystemMemoryMb <= SmallDeviceMb;
        if (WorldTags.Alive(DirectinlaLighttt)) DirectinlaLighttt!.Shadows = small ? LightShadows.None : LightShadows.Hard;
        World.Graphics.Quality.SetLevel(small ? 0 : QualitySettings.LevelCount - 1);
    }

    private Light? FirstLightInScene()
    {
        var scene = GameObject.Scene;
        if (scene == null) return null;
        foreach (var root in scene.RootObjects)
            if (root.ActiveInHierarchy && root.GetComponentInChildren<Light>() is { } light) return light;
        return null;
    }
}
