/*
 * Checks the cameras of the driving scenes: the chase camera's target, pitch and direction by
 * scene index, its start from a trigger zone, the timed camera hint, and the smooth follow camera.
 * ObjectiveScene.Load builds the scene for an index, and its extra callback adds objects before
 * the test begins. Time passes only when a test steps or advances the host, so values read
 * straight after an assignment show what happens without a frame.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Game.Tests.Objectives;
using Hitchyard.Vehicles;

namespace Hitchyard.Game.Tests.Cameras;

public class LevelCameraTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: 5 and 6, then 38 and 39. The steeper pitch of
    /// 32.67 goes with the trailer as target.
    /// </summary>
    [Theory]
    [InlineData(3, false, 26.55f)]
    [InlineData(5, false, 26.55f)]
    [InlineData(6, true, 32.67f)]
    [InlineData(38, true, 32.67f)]
    [InlineData(39, false, 26.55f)]
    [InlineData(53, false, 26.55f)]
    [InlineData(54, false, 26.55f)]
    [InlineData(93, false, 26.55f)]
    public void The_chase_camera_follows_the_trailer_in_scenes_6_to_38_and_the_car_elsewhere(int sceneIndex, bool trailer, float pitch)
    {
        using var scene = ObjectiveScene.Load(sceneIndex);
        var camera = scene.Camera!;
        Assert.Equal(sceneIndex, camera.level);
        Assert.Same(scene.Hitch.cameraTargetCar, camera.cameraTargetCar);
        Assert.Same(scene.Hitch.cameraTargetTrailer, camera.cameraTargetTrailer);
        Assert.Same(trailer ? camera.cameraTargetTrailer : camera.cameraTargetCar, camera.cameraTarget);
        Assert.Equal(pitch, camera.FollowPitch);
        // Scene 5 alone among these rows starts with the camera turned round.
        Assert.Equal(sceneIndex == 5 ? -1 : 1, camera.direction);
        Assert.True(scene.Host.LogContains("Camera trailer target: CameraTarget"));
    }

    [Fact]
    public void Scene_5_looks_at_the_car_from_ahead_until_its_gear_changes()
    {
        using var scene = ObjectiveScene.Load(5);
        scene.Host.Step(20);
        var camera = scene.Camera!;
        Assert.True(camera.Transform.Position.Z > scene.Car.Transform.Position.Z + 3f, $"camera at {camera.Transform.Position}");
        // Two assignments make sure the gear changes whichever one it was in. The direction stays
        // at 1 although the car ends in Forward, so the view ahead does not return.
        scene.Controller.Direction = DrivingDirection.Reverse;
        scene.Controller.Direction = DrivingDirection.Forward;
        Assert.Equal(1, camera.direction);
    }

    [Fact]
    public void The_start_camera_hands_over_when_the_car_leaves_its_zone_and_ignores_other_traffic()
    {
        GameObject? zone = null, traffic = null;
        using var scene = ObjectiveScene.Load(5, extra: s =>
        {
            // The zone reaches from z -4 to 4 around the origin.
            zone = ObjectiveScene.Trigger(s, "StartZone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 8f));
            var view = s.World.FindObjectOfType<VehicleCamera>(true)!;
            // Disabled so that the zone has to start it. The direction is preset to 1, so the -1
            // at the end can only come from the camera's setup for scene 5.
            view.Enabled = false;
            view.direction = 1;
            zone.AddComponent<CameraInitilalyStatic>().gobjVehicleCamera = view.GameObject;
            traffic = ObjectiveScene.Probe(s, "TrafficCar", "Traffic");
        });
        var camera = scene.Camera!;
        var startPose = camera.Transform.Position;

        // Takes the traffic car into the zone and out again, the same movement that hands over
        // when the player's car makes it.
        scene.MoveTo(traffic!, new Vector3(0f, 1f, 0f));
        scene.MoveTo(traffic!, ObjectiveScene.Away);
        Assert.True(zone!.ActiveSelf);
        Assert.False(camera.Enabled);
        // Level 0 shows that the camera has not yet taken its scene index, which it does once it
        // is enabled.
        Assert.Equal(0, camera.level);
        scene.Host.Step(10);
        Assert.Equal(startPose, camera.Transform.Position);

        // z 20 is well outside the zone, which ends at z 4.
        scene.MoveTo(scene.Car, new Vector3(0f, 0.2f, 20f));
        Assert.True(camera.Enabled);
        Assert.False(zone.ActiveSelf);
        Assert.Equal(5, camera.level);
        Assert.Equal(-1, camera.direction);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_camera_hint_shows_three_seconds_once_per_install(int shownBefore, bool shows)
    {
        GameObject? hint = null;
        using var scene = ObjectiveScene.Load(3, camera: false, extra: s =>
        {
            hint = s.CreateObject("CamTut");
            hint.AddComponent<CamTutScript>();
        }, prefs: p => p.SetInt(CamTutScript.ShownKey, shownBefore));
        Assert.Equal(shows, hint!.ActiveSelf);
        // Showing the hint does not mark it as shown; the stored value changes only by the time
        // the hint has closed.
        Assert.Equal(shownBefore, scene.Host.Preferences.GetInt(CamTutScript.ShownKey));
        scene.Host.Advance(2.9f);
        Assert.Equal(shows, hint.ActiveSelf);
        // Brings the total to 3.1 seconds, just past the three the hint stays up.
        scene.Host.Advance(0.2f);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, scene.Host.Preferences.GetInt(CamTutScript.ShownKey));
    }

    [Fact]
    public void The_smooth_follow_camera_follows_the_sf_object_behind_and_above_it()
    {
        GameObject? followed = null;
        SmoothFollowDorvel? follow = null;
        using var scene = ObjectiveScene.Load(3, camera: false, extra: s =>
        {
            followed = s.CreateObject("Followed");
            followed.Tag = SmoothFollowDorvel.FollowTag;
            // A yaw of 90 degrees faces the object along +X, so behind it means a smaller x.
            followed.Transform.SetPositionAndRotation(new Vector3(5f, 1f, 5f), MathX.Euler(0f, 90f, 0f));
            follow = s.CreateObject("SmoothCamera").AddComponent<SmoothFollowDorvel>();
            (follow.distance, follow.height, follow.rotationDamping, follow.heightDamping) = (6f, 2f, 3f, 3f);
        });
        var start = follow!.Transform.Position;
        scene.Host.Step(5);
        Assert.Equal(start, follow.Transform.Position); // nothing to follow yet

        follow.CamPlayerFind();
        Assert.Same(followed!.Transform, follow.target);
        // Long enough for the damped height and rotation to settle within the 0.05 allowed below.
        scene.Host.Advance(4f);
        var camera = follow.Transform;
        // Distance 6 behind gives x 5 - 6 = -1, height 2 above gives y 1 + 2 = 3, and z stays 5.
        Assert.Equal(new Vector3(-1f, 3f, 5f).X, camera.Position.X, 0.05f);
        Assert.Equal(3f, camera.Position.Y, 0.05f);
        Assert.Equal(5f, camera.Position.Z, 0.05f);
        var look = Vector3.Normalize(followed.Transform.Position - camera.Position);
        // A dot product above 0.999 keeps the view within about 2.6 degrees of the followed
        // object.
        Assert.True(Vector3.Dot(look, camera.Forward) > 0.999f);
    }
}
