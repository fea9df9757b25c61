/*
 * Checks when TrailerActivations turns the trailer on: at the start for certain scene indices, or
 * when the car enters a hitch zone with its heading inside the scene's window. WithZone builds the
 * zone inactive around the car at the origin; a test switches it on after loading, and that counts
 * as an entry. A successful hitch activates the trailer, destroys the zone and, if there is a
 * chase camera, points it at the trailer. A refused entry leaves the zone in place for another
 * try.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game.Tests.Objectives;

public class TrailerActivationTests
{
    private static readonly Vector3 ZoneSize = new(3f, 2f, 6f);

    /// <summary>The scene with a hitch zone around the car, switched on once the car has had a frame to measure its heading.</summary>
    private static (ObjectiveScene scene, GameObject zone) WithZone(int sceneIndex, float heading, bool camera = true)
    {
        GameObject? zone = null;
        var scene = ObjectiveScene.Load(sceneIndex, heading, camera,
            s => zone = ObjectiveScene.Trigger(s, "HitchZone", new Vector3(0f, 1f, 0f), ZoneSize, TrailerActivations.HitchTag, active: false));
        return (scene, zone!);
    }

    /// <summary>
    /// The rows sit on both sides of the range's ends: 5 and 39 are off, 6 and 38 on.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(38, true)]
    [InlineData(39, false)]
    [InlineData(52, false)]
    [InlineData(53, false)]
    [InlineData(54, false)]
    [InlineData(93, false)]
    public void The_trailer_is_on_at_the_start_only_in_scenes_6_to_38(int sceneIndex, bool on)
    {
        using var scene = ObjectiveScene.Load(sceneIndex);
        Assert.Equal(on, scene.Trailer.ActiveSelf);
    }

    /// <summary>
    /// Both bounds are excluded: scene 41 takes 15 but refuses 10 and 20, and scene 42 refuses 345
    /// but takes 345.5. Scene 49 takes 257, which the template's window would refuse.
    /// </summary>
    [Theory]
    [InlineData(39, 270f, true)]
    [InlineData(39, 260f, false)]
    [InlineData(42, 345f, false)]
    [InlineData(42, 345.5f, true)]
    [InlineData(42, 0f, false)]
    [InlineData(41, 10f, false)]
    [InlineData(41, 15f, true)]
    [InlineData(41, 20f, false)]
    [InlineData(49, 257f, true)]
    [InlineData(3, 270f, true)] // outside the hitch-up scenes the template's window (260 to 280) holds
    [InlineData(3, 90f, false)]
    public void The_hitch_needs_a_heading_strictly_inside_the_scene_s_window(int sceneIndex, float heading, bool hitches)
    {
        var (scene, zone) = WithZone(sceneIndex, heading, camera: false);
        using var running = scene;
        // Forces the trailer off whatever the scene's start state, so that only a hitch can turn
        // it on.
        scene.Trailer.SetActive(false);
        zone.SetActive(true);
        scene.Host.Step(2);
        Assert.Equal(hitches, scene.Trailer.ActiveSelf);
        Assert.Equal(hitches, zone.IsDestroyed);
    }

    [Fact]
    public void A_refused_entry_needs_the_car_to_leave_and_enter_again()
    {
        var (scene, zone) = WithZone(39, 200f);
        using var running = scene;
        zone.SetActive(true);
        scene.Host.Step(2);
        Assert.False(scene.Trailer.ActiveSelf);

        // Turning round inside the zone is not an entry.
        scene.Car.Transform.Rotation = MathX.Euler(0f, 270f, 0f);
        scene.Host.Step(5);
        // The flag is set although the trailer is still off, so it does not by itself mean that
        // the trailer is hitched.
        Assert.True(scene.Hitch.AttachBool);
        Assert.False(scene.Trailer.ActiveSelf);

        // X 20 is well outside the 3 wide zone, so moving back is a new entry, now with the
        // heading of 270 that scene 39 accepts.
        scene.MoveTo(scene.Car, new Vector3(20f, 0.2f, 0f));
        Assert.False(scene.Trailer.ActiveSelf);
        scene.MoveTo(scene.Car, new Vector3(0f, 0.2f, 0f));
        Assert.True(scene.Trailer.ActiveSelf);
        Assert.True(zone.IsDestroyed);
    }

    [Fact]
    public void The_hitch_turns_the_chase_camera_to_the_trailer_and_its_near_view_stays_the_trailer_s()
    {
        var (scene, zone) = WithZone(39, 270f);
        using var running = scene;
        var camera = scene.Camera!;
        Assert.Same(scene.Hitch.cameraTargetCar, camera.cameraTarget);
        Assert.Equal(VehicleCamera.CarPitch, camera.FollowPitch);

        zone.SetActive(true);
        scene.Host.Step(2);
        Assert.True(scene.Trailer.ActiveSelf);
        Assert.Same(scene.Hitch.cameraTargetTrailer, camera.cameraTarget);
        Assert.Same(scene.Hitch.cameraTargetTrailer, camera.cameraTargetTrailer);
        Assert.Equal((32.67f, 9.64f, 3.18f), (camera.FollowPitch, camera.FollowDistance, camera.FollowHeight));
        scene.Host.Step(10);
        var offset = camera.Transform.Position - scene.Hitch.cameraTargetTrailer!.Transform.Position;
        // Measures only the horizontal distance, since the camera also sits higher than its
        // target; the tolerance of 0.3 allows for a view still settling after ten frames.
        Assert.Equal(9.64f, new Vector2(offset.X, offset.Z).Length(), 0.3f);

        // Far preset, then (no other view here) the near preset: the trailer's values, as the target is not the car's.
        camera.WheelViewEnabled = camera.FixedViewEnabled = camera.CinematicViewEnabled = camera.TopViewEnabled = false;
        camera.ChangeCamera();
        Assert.Equal(18f, camera.FollowDistance);
        camera.ChangeCamera();
        Assert.Equal((32.67f, 9.64f, 3.18f), (camera.FollowPitch, camera.FollowDistance, camera.FollowHeight));
    }

    [Fact]
    public void Without_a_chase_camera_the_trailer_still_hitches()
    {
        var (scene, zone) = WithZone(39, 270f, camera: false);
        using var running = scene;
        // There is no camera to turn, and the hitch must go through without one.
        Assert.Null(scene.Hitch.VehicleCamObj);
        zone.SetActive(true);
        scene.Host.Step(2);
        Assert.True(scene.Trailer.ActiveSelf);
        // An active trailer object alone would not prove a coupling, so the trailer's own state is
        // checked too.
        Assert.True(scene.Trailer.GetComponent<VehicleTrailer>()!.IsHitched);
    }
}
