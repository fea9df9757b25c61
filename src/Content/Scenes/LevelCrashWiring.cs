using Hitchyard.Content.Behaviours;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// Puts the crash side of a level in place: the explosion the car's detector copies on a crash, the recorder
/// and body of the camera object the rewind moves back, the parked cars' alarms, and the obstacle copies on
/// the "EyeCamLayer" layer, which the chase camera leaves out.
/// </summary>
internal static class LevelCrashWiring
{
    /// <summary>The layer index given to "EyeCamLayer".</summary>
    public const int EyeCamLayerIndex = 8;

    /// <summary>Runs once per level scene, after the level's world, HUD, controller and manager exist.</summary>
    public static void Wire(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var world = level.World;
        if (world.Layers.NameToLayer(ObstaclesMainCs.EyeCamLayerName) < 0) world.Layers.Register(ObstaclesMainCs.EyeCamLayerName, EyeCamLayerIndex);
        var camera = level.CameraObject.GetComponent<Camera>()!;
        camera.CullingMask &= ~(1 << world.Layers.NameToLayer(ObstaclesMainCs.EyeCamLayerName));

        var explosion = level.Kit.ExplosionFor(world);
        level.Manager.explosionPrefab = explosion;
        level.GameManager.GetComponent<PlayerCarLink>()!.explosionPrefab = explosion;

        // The camera object's motion is recorded like the car's; its body only carries the recorded velocity.
        var cameraBody = level.CameraObject.AddComponent<RigidBody>();
        cameraBody.IsKinematic = true;
        cameraBody.UseGravity = false;
        level.CameraObject.AddComponent<RewindObjectsTimeKeeper>();

        var alarm = level.Kit.Sound("Alarm");
        foreach (var parked in level.Layout.ParkedCars)
        {
            var source = parked.GetComponent<AudioSource>() ?? parked.AddComponent<AudioSource>();
            source.Loop = false;
            parked.AddComponent<ParkingCarIndicatorLightsOnCrash>().audioClipAlarmSound = alarm;
        }

        level.Scene.CreateObject("Obstacles").AddComponent<ObstaclesMainCs>();
    }
}
