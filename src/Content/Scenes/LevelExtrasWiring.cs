using System.Numerics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Levels;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// Puts a level's extra pieces in place: the angled slot's detector on the car, the camera hint with its
/// pulsing hand, the cars driven by wheel physics, and the inset camera that follows the first of them.
/// </summary>
internal static class LevelExtrasWiring
{
    /// <summary>The camera hint's text.</summary>
    public const string CameraHintText = "Drag to look around";

    /// <summary>The physics cars' engine and brakes: reach radius at a waypoint (m), largest steer (degrees), brake torques.</summary>
    public const float ReachDistance = 4f, MaxSteer = 28f, ObstacleBrake = 1500f, OverspeedBrake = 400f;

    /// <summary>Where the inset camera's view sits on the screen (fractions, from the bottom left), and its distance and height behind the car.</summary>
    public static readonly ViewportRect TrafficCamView = new(0.015f, 0.52f, 0.22f, 0.22f);
    public const float TrafficCamDistance = 9f, TrafficCamHeight = 4f;

    /// <summary>Runs once per level scene, after the level's world, HUD, controller and manager exist.</summary>
    public static void Wire(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (level.Layout.SlotIsAngled) WireAngledSlot(level);
        var extras = level.Layout.Data.Extras;
        if (extras == null) return;
        if (extras.CameraHint) BuildCameraHint(level);
        foreach (var car in level.Layout.PhysicsCars) WirePhysicsCar(car);
        if (extras.TrafficCam && level.Layout.PhysicsCars.Count > 0) BuildTrafficCam(level);
    }

    private static void WireAngledSlot(LevelWiring level)
    {
        var link = level.GameManager.AddComponent<AngledSlotLink>();
        link.manager = level.Manager;
        link.slotMarker = level.Layout.SlotMarker;
        link.explosionPrefab = level.Manager.explosionPrefab;
    }

    /// <summary>A plate over the 3D view with a pulsing hand: shown for a few seconds the first time in an install.</summary>
    private static void BuildCameraHint(LevelWiring level)
    {
        var art = level.Kit.HudArt;
        var ui = new UiBuilder(level.Scene, UiTheme.Default with { ButtonFaces = art.ButtonFaces, PanelFace = art.PanelBackground });
        var plate = ui.Image("CameraHint", level.Hud.Root, UiLayout.Centred(new Vector2(0f, 215f), new Vector2(620f, 130f)), ui.Theme.HudSurface);
        var hand = ui.Picture("Hand", plate.Transform, UiLayout.At(Ui.UiAnchor.MiddleLeft, new Vector2(24f, 0f), new Vector2(96f, 96f)), art.Hand, Color.Clear);
        ui.FittedLabel("Text", plate.Transform, UiLayout.Inset(140f, 10f, 24f, 10f), CameraHintText, ui.Theme.HeadingSize - 6, bold: true);

        var pulse = hand.GameObject.AddComponent<TweenAnimation>();
        pulse.Property = TweenProperty.LocalScale;
        pulse.Target = hand.Transform;
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.2f, 1.2f, 1f);
        pulse.Duration = 0.5f;
        pulse.Ease = Ease.InOutSine;
        pulse.LoopCount = -1;
        pulse.LoopType = TweenLoopType.PingPong;
        plate.GameObject.AddComponent<CamTutScript>();
    }

    private static void WirePhysicsCar(PhysicsCarRefs refs)
    {
        var ai = refs.Car.AddComponent<AICarScript>();
        ai.PathGroup = refs.Path.Transform;
        (ai.wheelFL, ai.wheelFR, ai.wheelRL, ai.wheelRR) = (refs.Wheels[0], refs.Wheels[1], refs.Wheels[2], refs.Wheels[3]);
        ai.topSpeed = refs.TopSpeed;
        ai.distFrompath = ReachDistance;
        ai.maxSteer = MaxSteer;
        ai.decellerationSpeed = ObstacleBrake;
        ai.decellerationSpeed2 = OverspeedBrake;
        ai.sensorPlace = 0.6f;
        ai.frontSensorstartpoint = 2.8f;
        ai.frontSensorSideDist = 0.8f;
        ai.centerOfmass = new Vector3(0f, -0.1f, 0f);
        if (refs.Car.GetComponent<RigidBody>() is { } body) body.CenterOfMass = ai.centerOfmass;
        for (int w = 0; w < refs.WheelMeshes.Count; w++)
            refs.WheelMeshes[w].AddComponent<AIWheelScript>().CorrespondingCollider = refs.Wheels[w];
    }

    /// <summary>A small second camera in the corner that follows the first physics car round its loop.</summary>
    private static void BuildTrafficCam(LevelWiring level)
    {
        var go = level.Scene.CreateObject("TrafficCam");
        var car = level.Layout.PhysicsCars[0].Car.Transform;
        go.Transform.Position = car.Position - car.Forward * TrafficCamDistance + new Vector3(0f, TrafficCamHeight, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Viewport = TrafficCamView;
        camera.Depth = 1f;
        camera.FarClipPlane = 150f;
        var follow = go.AddComponent<SmoothFollowDorvel>();
        follow.distance = TrafficCamDistance;
        follow.height = TrafficCamHeight;
        follow.rotationDamping = 3f;
        follow.heightDamping = 2f;
        follow.gobjCar = level.Manager;
        follow.target = level.Layout.PhysicsCars[0].FollowPoint.Transform;
    }
}
