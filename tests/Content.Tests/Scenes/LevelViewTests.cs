/*
 * Checks two things a driver sees in real levels: the hand-over from the fixed start camera to the
 * chase camera in scene 3, and the gear indicator in scene 6. The camera test lets an autopilot
 * drive the level's solution path until the chase camera switches on, then measures its pitch. The
 * gear test presses the real on-screen pedals through Hold, which feeds pointer input at a pedal's
 * centre and steps the host until a speed is reached. Both begin by clicking the level's start
 * button.
 */
using System.Numerics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Scenes;

/// <summary>What the player sees while driving real levels: the chase camera's view and the gear indicator.</summary>
public class LevelViewTests
{
    private static TestHost HostAtLevel(int sceneIndex) => LevelHost.HostAtLevel(sceneIndex, new LevelHostOptions { SettleFrames = 2 });

    [Fact]
    public void Scene_3_s_chase_camera_takes_over_from_the_start_camera_at_the_car_s_band_pitch()
    {
        using var host = HostAtLevel(3);
        var zone = host.World.FindObjectOfType<CameraInitilalyStatic>()!;
        var chase = host.World.FindObjectOfType<VehicleCamera>(true)!;
        var car = host.World.FindObjectOfType<MyGameManager>()!.PlayerCar!;
        Assert.False(chase.Enabled, "the start camera holds the view at first");

        host.ClickPath("VehicleCanvas/PanelStart/ButtonStart");
        var autopilot = car.AddComponent<VehicleAutopilot>();
        autopilot.Car = car.GetComponent<VehicleController>();
        autopilot.Drive(host.World.FindObjectOfType<LevelSolution>()!.solutionPath);
        // The hand-over depends on the car leaving the zone, so the wait is on the camera and not
        // on a fixed time; 1200 frames is the limit.
        Assert.True(host.RunUntil(() => chase.Enabled, 60 * 20), "the car never left the start zone");
        Assert.False(zone.GameObject.ActiveSelf);
        // A few frames let the camera take up its place behind the car before the measurement.
        host.Step(3);

        Assert.Equal(3, chase.level);
        Assert.Same(chase.cameraTargetCar, chase.cameraTarget);
        // The target must be the very object held by this car's TrailerActivations, not merely one
        // that is set.
        Assert.Same(car.GetComponent<TrailerActivations>()!.cameraTargetCar, chase.cameraTargetCar);
        Assert.Equal(VehicleCamera.CarPitch, chase.FollowPitch);
        var look = MathX.Forward(chase.Transform.Rotation);
        // A downward look has a negative Y, so the sign is turned to make looking down a positive
        // angle: Y = -0.5 gives 30 degrees.
        float pitch = MathF.Asin(-look.Y) * MathX.Rad2Deg;
        // The orbit angle is an extra on top of the band's pitch; subtracting it leaves the part
        // that must be 26.55 within 0.1 degrees.
        Assert.Equal(26.55f, pitch - chase.VerticalOrbitAngle, 0.1f);
    }

    [Fact]
    public void Scene_6_s_gear_indicator_shows_reverse_while_the_brake_backs_the_car_up_and_drive_again_after()
    {
        using var host = HostAtLevel(6);
        host.ClickPath("VehicleCanvas/PanelStart/ButtonStart");
        host.Step(30);
        var controls = host.World.FindObjectOfType<VehicleMobileButtons>()!;
        var car = controls.Car!;
        var forward = controls.ForwardGearIndicator!;
        var reverse = controls.ReverseGearIndicator!;
        Assert.Equal((true, false), (forward.ActiveInHierarchy, reverse.ActiveInHierarchy));

        // There is no separate reverse control in this test: holding the brake past a standstill
        // is what changes the direction.
        Hold(host, controls.BrakeButton!, () => car.SignedSpeed < -1f);
        Assert.Equal(DrivingDirection.Reverse, car.Direction);
        // Comparing the pair at once requires exactly one of the two indicators to show.
        Assert.Equal((false, true), (forward.ActiveInHierarchy, reverse.ActiveInHierarchy));

        Hold(host, controls.GasButton!, () => car.SignedSpeed > 1f);
        Assert.Equal((true, false), (forward.ActiveInHierarchy, reverse.ActiveInHierarchy));
    }

    /// <summary>Holds an on-screen pedal down until the condition holds, then lets it go.</summary>
    private static void Hold(TestHost host, Component pedal, Func<bool> until)
    {
        var at = ((RectTransform)pedal.Transform).ScreenRect.Center;
        // The pointer stays down over the following frames until it is set to false, which makes
        // this a hold and not a tap.
        host.World.Input.SetPointer(at, true);
        Assert.True(host.RunUntil(until, 60 * 10), $"holding {pedal.GameObject.Name} did not get there");
        host.World.Input.SetPointer(at, false);
        // The release is only seen in a frame, so one is run before the caller looks at the
        // indicators.
        host.Step();
    }
}
