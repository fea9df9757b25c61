/*
 * Runs the vehicle camera, its config component and the drag pad inside a loaded driving scene,
 * and checks where the camera ends up, which view it shows and which angles it keeps. Every test
 * starts from Load, which builds the scene with an optional trailer and optional extra objects and
 * hands back the scene with its camera. The test then changes camera values or stored preferences,
 * lets time pass through the scene's Drive, Run or Host, and reads the results. Camera placement
 * is read after frames have run, while some settings are expected to change at once. Each test
 * owns its scene and disposes it through a using declaration.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Vehicles.Tests;

public class CameraTests
{
    /// <summary>
    /// The camera is made inside the callback given to DrivingScene.Load and captured in a local,
    /// so the non-null return relies on that callback having run by the time the load returns. The
    /// caller must dispose the scene.
    /// </summary>
    private static (DrivingScene scene, VehicleCamera camera) Load(bool trailer = false, Action<Scene, VehicleController>? extra = null)
    {
        VehicleCamera? camera = null;
        var scene = DrivingScene.Load(trailer, (s, car) =>
        {
            // Extras go in before the camera object exists, so walls, controls or a cinematic rig
            // are already in the scene when the camera component is added.
            extra?.Invoke(s, car);
            var view = s.CreateObject("MainCamera");
            view.AddComponent<Camera>();
            camera = view.AddComponent<VehicleCamera>();
        });
        return (scene, camera!);
    }

    /// <summary>
    /// Moves the point into the box's own space, relative to the collider's centre, and compares
    /// each axis with half the size, so a turned box works too. The comparison is strict: with a
    /// size of 1 along Z, a point at local Z 0.5 lies on the face and counts as outside.
    /// </summary>
    private static bool InsideBox(Vector3 point, GameObject box)
    {
        var collider = box.GetComponent<BoxCollider>()!;
        var local = box.Transform.InverseTransformPoint(point) - collider.Center;
        var half = collider.Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    [Fact]
    public void The_chase_camera_stays_behind_its_target_through_a_drive()
    {
        var (scene, camera) = Load(trailer: true);
        using var running = scene;
        Assert.Same(scene.Car, camera.Car);
        Assert.Same(scene.Car.CameraTarget, camera.Target);

        // The value tracked is a cosine: -1 is straight behind and larger is worse. Starting at
        // -1, the lowest possible value, lets Max keep the worst moment of the whole drive.
        float worstBehind = -1f, worstDistance = 0f;
        for (int i = 0; i < 400; i++)
        {
            // Steering starts only on the 152nd pass (i = 151), so the camera is checked on a
            // straight run first and then through a turn.
            scene.Drive(new VehicleInput { Throttle = 0.6f, Steer = i > 150 ? 0.6f : 0f }, 0.02f);
            var target = camera.Target!.Position;
            var back = camera.Transform.Position - target;
            var forward = scene.CarTransform.Forward;
            // Both vectors are flattened onto the ground before they are normalized, so the
            // camera's height and the car's pitch do not affect the angle.
            float behind = Vector3.Dot(Vector3.Normalize(new Vector3(back.X, 0f, back.Z)), Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z)));
            worstBehind = MathF.Max(worstBehind, behind);
            worstDistance = MathF.Max(worstDistance, MathF.Abs(new Vector2(back.X, back.Z).Length() - camera.FollowDistance));
        }
        // A cosine of -0.7 allows a swing of about 45 degrees to either side of straight behind.
        Assert.True(worstBehind < -0.7f, $"the camera swung to {worstBehind} of straight behind");
        Assert.True(worstDistance < 0.5f, $"the distance wandered by {worstDistance}");
        Assert.False(camera.IsOccluded, "the car's own trailer never blocks the view");
        var look = MathX.Forward(camera.Transform.Rotation);
        Assert.True(look.Y < -0.2f, "looking down at the car");
    }

    [Fact]
    public void The_camera_pulls_in_rather_than_enter_a_wall_behind_or_beside_the_car()
    {
        GameObject? back = null, side = null;
        var (scene, camera) = Load(extra: (s, car) =>
        {
            // The numbers in the later checks come from these walls: the back wall's near face is
            // at Z -6 + 0.5 = -5.5, and the side wall's is at X -4 + 0.5 = -3.5.
            back = TestVehicles.Wall(s, "BackWall", new Vector3(0f, 2f, -6f), new Vector3(10f, 4f, 1f));
            side = TestVehicles.Wall(s, "SideWall", new Vector3(-4f, 2f, 10f), new Vector3(1f, 4f, 20f));
        });
        using var running = scene;
        scene.Run(0.2f);
        Assert.True(camera.IsOccluded);
        Assert.False(InsideBox(camera.Transform.Position, back!));
        Assert.True(camera.Transform.Position.Z > -5.5f - camera.CollisionRadius + 0.01f, $"camera at {camera.Transform.Position}");
        Assert.True(camera.Transform.Position.Z < scene.CarTransform.Position.Z, "still behind the car");

        // Orbit round towards the side wall: the camera slides along it, never into it.
        for (int i = 0; i < 60; i++)
        {
            // Sweeps the orbit from 90 to 119.5 degrees in half-degree steps, checking after each
            // one, so a single bad position on the way fails the test even if the last is fine.
            camera.HorizontalOrbitAngle = 90f + i * 0.5f;
            scene.Run(0.02f);
            Assert.False(InsideBox(camera.Transform.Position, side!), $"inside the wall at {camera.Transform.Position}");
            Assert.True(camera.Transform.Position.X > -3.5f - camera.CollisionRadius + 0.01f);
        }

        // Clear of walls the camera eases back out to its distance.
        camera.ResetCamera();
        // The drive takes the car away from the back wall, and the extra second gives the camera
        // time to ease out before its distance is measured.
        scene.Drive(DrivingScene.Gas(), 4f);
        scene.Run(1f);
        Assert.False(camera.IsOccluded);
        var offset = camera.Transform.Position - camera.Target!.Position;
        Assert.Equal(camera.FollowDistance, new Vector2(offset.X, offset.Z).Length(), 0.2f);
    }

    /// <summary>
    /// Compares positions along Z, which works because the car drives without steering: a camera Z
    /// below the car's is behind it, and one above is ahead.
    /// </summary>
    [Fact]
    public void The_view_turns_round_with_the_gear_and_with_its_direction()
    {
        var (scene, camera) = Load();
        using var running = scene;
        Assert.True(camera.Transform.Position.Z < 0f);
        scene.Drive(DrivingScene.Back(), 2f);
        Assert.Equal(-1, camera.direction);
        scene.Run(2f);
        Assert.True(camera.Transform.Position.Z > scene.CarTransform.Position.Z, "reversing, the view looks from ahead");

        // With the gear link off, the test sets the direction itself: 1 must show the car from
        // behind, just as -1 showed it from ahead.
        camera.TurnWithGear = false;
        camera.direction = 1;
        scene.Drive(DrivingScene.Gas(), 2f);
        scene.Run(2f);
        Assert.True(camera.Transform.Position.Z < scene.CarTransform.Position.Z);
    }

    /// <summary>
    /// Four presses make one full round from third person back to third person. Fixed and cinematic
    /// views are switched on yet must not appear, which shows that the flag alone is not enough.
    /// </summary>
    [Fact]
    public void The_view_cycle_skips_views_that_are_off_or_cannot_show_and_can_be_replaced()
    {
        var (scene, camera) = Load();
        using var running = scene;
        var seen = new List<VehicleCameraMode>();
        camera.FixedViewEnabled = true; // but the scene has no fixed points
        camera.CinematicViewEnabled = true; // but the scene has no cinematic camera
        for (int i = 0; i < 4; i++)
        {
            camera.NextMode();
            scene.Host.Step();
            seen.Add(camera.Mode);
        }
        Assert.Equal([VehicleCameraMode.Wheel, VehicleCameraMode.Top, VehicleCameraMode.Hood, VehicleCameraMode.ThirdPerson], seen);

        camera.SetMode(VehicleCameraMode.Top);
        scene.Host.Step();
        Assert.Equal(camera.TopHeight, camera.Transform.Position.Y - camera.Target!.Position.Y, 0.01f);

        int calls = 0;
        // Once a handler is set, ChangeCamera must call it instead of cycling: the count reaches 1
        // and the mode stays on the top view chosen above.
        camera.ChangeCameraHandler = () => calls++;
        camera.ChangeCamera();
        Assert.Equal(1, calls);
        Assert.Equal(VehicleCameraMode.Top, camera.Mode);
    }

    [Fact]
    public void Dragging_the_pad_orbits_the_camera_within_its_limits_and_tells_the_game()
    {
        var (scene, camera) = Load(extra: (s, car) => TestControls.Build(s, car));
        using var running = scene;
        var pad = scene.World.Find("Canvas/DragPad")!.GetComponent<VehicleDragPad>()!;
        int drags = 0;
        pad.Dragged += _ => drags++;

        // The drag covers 200 px across and 400 px up in four moves. The release happens at the
        // last point, so it adds no further distance.
        scene.Host.Drag(new Vector2(900f, 500f), new Vector2(1100f, 900f), steps: 4);
        Assert.True(drags >= 4);
        // The horizontal angle is pixels times sensitivity, while the vertical one stops exactly
        // at its limit.
        Assert.Equal(200f * camera.OrbitSensitivity, camera.HorizontalOrbitAngle, 0.5f);
        Assert.Equal(camera.MaxVerticalOrbit, camera.VerticalOrbitAngle); // 400 px up is past the limit
        Assert.False(pad.IsPressed);

        camera.ResetCamera();
        Assert.Equal(0f, camera.HorizontalOrbitAngle);
        Assert.Equal(0f, camera.VerticalOrbitAngle);
    }

    [Fact]
    public void The_camera_config_measures_the_car_or_takes_the_band_s_values()
    {
        VehicleCameraConfig? automatic = null, manual = null;
        var (scene, camera) = Load(extra: (s, car) =>
        {
            automatic = car.GameObject.AddComponent<VehicleCameraConfig>();
            var other = TestVehicles.BuildCar(s, new Vector3(10f, 0f, 0f), name: "Other");
            manual = other.GameObject.AddComponent<VehicleCameraConfig>();
            // These values are set while the scene is still being built. They are expected to give
            // way to the level band's values, so 9.64 and 3.18 must read 7 and 2.5 after loading.
            manual.Automatic = false;
            manual.Distance = 9.64f;
            manual.Height = 3.18f;
        });
        using var running = scene;
        Assert.InRange(automatic!.Distance, 7f, 8.5f);
        Assert.InRange(automatic.Height, 2.2f, 3f);
        Assert.Equal((7f, 2.5f), (manual!.Distance, manual.Height)); // no "LevelLoadDB": the car's band
        manual.ApplyTo(camera);
        Assert.Equal((7f, 2.5f), (camera.FollowDistance, camera.FollowHeight));
    }

    [Fact]
    public void The_camera_button_cycles_far_and_near_presets_and_the_views_that_can_show()
    {
        var (scene, camera) = Load();
        using var running = scene;
        camera.FixedViewEnabled = true; // but the scene has no fixed points
        camera.CinematicViewEnabled = true; // but the scene has no cinematic camera
        camera.TopViewEnabled = false;

        // Each entry holds the mode, distance, height, pitch and the lower and upper vertical
        // orbit limits, so a press is checked for its whole preset and not just its view.
        var seen = new List<(VehicleCameraMode, float, float, float, float, float)>();
        for (int i = 0; i < 4; i++)
        {
            camera.ChangeCamera();
            seen.Add((camera.Mode, camera.FollowDistance, camera.FollowHeight, camera.FollowPitch, camera.MinVerticalOrbit, camera.MaxVerticalOrbit));
        }
        var far = (VehicleCameraMode.ThirdPerson, 18f, 7f, 20f, 20f, 60f);
        var near = (VehicleCameraMode.ThirdPerson, 7f, 2.5f, 26.55f, -20f, 10f);
        // The wheel entry repeats the far numbers because switching to the wheel view leaves the
        // follow values as they were. The fourth press starts the round again.
        Assert.Equal([far, far with { Item1 = VehicleCameraMode.Wheel }, near, far], seen);
        Assert.Equal(1, camera.cameraSwitchCount);
        Assert.Null(camera.CinematicCamera);

        // A car without a wheel camera offers no wheel view.
        var wheelPoint = scene.Car.WheelCameraPoint;
        // The camera is on the far preset here, so with no wheel point the next press must go
        // straight to the near one, where the switch count is 0. Putting the point back and
        // pressing again returns it to far.
        scene.Car.WheelCameraPoint = null;
        camera.ChangeCamera();
        Assert.Equal((0, VehicleCameraMode.ThirdPerson, 7f), (camera.cameraSwitchCount, camera.Mode, camera.FollowDistance));
        scene.Car.WheelCameraPoint = wheelPoint;
        camera.ChangeCamera();

        // Without the wheel view too the presses alternate; the tall car sits higher in the near preset.
        camera.WheelViewEnabled = false;
        scene.World.Preferences.SetInt(VehicleCamera.CarKey, VehicleCamera.TallCar);
        camera.ChangeCamera();
        Assert.Equal((7f, 3f), (camera.FollowDistance, camera.FollowHeight));
        camera.ChangeCamera();
        Assert.Equal(18f, camera.FollowDistance);
        scene.Host.Step(3);
        // The far preset only allows 20 to 60 degrees of vertical orbit, so after a few frames the
        // current angle must have been brought into that range.
        Assert.InRange(camera.VerticalOrbitAngle, 20f, 60f);
    }

    [Fact]
    public void The_third_person_view_follows_the_camera_target_and_stands_still_without_one()
    {
        var (scene, camera) = Load(trailer: true);
        using var running = scene;
        Assert.Same(scene.Car.CameraTarget!.GameObject, camera.cameraTargetCar);
        Assert.Same(scene.Trailer!.CameraTarget!.GameObject, camera.cameraTargetTrailer);

        // Assigning the target is enough to make the camera follow the trailer; the distance is
        // then measured from the trailer's point, not the car's.
        camera.cameraTarget = camera.cameraTargetTrailer;
        scene.Run(1f);
        var offset = camera.Transform.Position - scene.Trailer.CameraTarget.Position;
        Assert.Equal(camera.FollowDistance, new Vector2(offset.X, offset.Z).Length(), 0.2f);

        camera.cameraTarget = null;
        var still = camera.Transform.Position;
        scene.Drive(DrivingScene.Gas(), 1f);
        // An exact comparison is right here: without a target the camera must not move at all
        // while the car drives off.
        Assert.Equal(still, camera.Transform.Position);
    }

    [Fact]
    public void A_scene_with_a_cinematic_camera_offers_the_cinematic_view_at_its_radius()
    {
        var (scene, camera) = Load(extra: (s, car) =>
        {
            var rig = s.CreateObject("CinematicCamera").AddComponent<VehicleCinematicCamera>();
            (rig.Radius, rig.Height) = (12f, 2f);
        });
        using var running = scene;
        // With these views off, the press after the far preset goes to the cinematic view, so two
        // presses are enough to reach switch count 4.
        camera.WheelViewEnabled = camera.FixedViewEnabled = camera.TopViewEnabled = false;
        Assert.NotNull(camera.CinematicCamera);
        camera.ChangeCamera();
        camera.ChangeCamera();
        Assert.Equal((4, VehicleCameraMode.Cinematic), (camera.cameraSwitchCount, camera.Mode));
        scene.Run(1f);
        var offset = camera.Transform.Position - camera.Target!.Position;
        Assert.Equal(12f, new Vector2(offset.X, offset.Z).Length(), 0.05f);
        Assert.Equal(2f, offset.Y, 0.05f);

        // Once the rig goes, so does the view: back to third person, and the cycle passes it by.
        camera.CinematicCamera!.Enabled = false;
        scene.Host.Step();
        Assert.Equal(VehicleCameraMode.ThirdPerson, camera.Mode);
        camera.ChangeCamera();
        camera.ChangeCamera();
        Assert.Equal((1, VehicleCameraMode.ThirdPerson), (camera.cameraSwitchCount, camera.Mode));
    }

    /// <summary>
    /// The rows sit on both sides of each band edge: levels 6 to 38 follow the trailer at 32.67
    /// degrees, while 5 and 39 already follow the car at 26.55.
    /// </summary>
    [Theory]
    [InlineData(0, false, 26.55f)]
    [InlineData(3, false, 26.55f)]
    [InlineData(5, false, 26.55f)]
    [InlineData(6, true, 32.67f)]
    [InlineData(38, true, 32.67f)]
    [InlineData(39, false, 26.55f)]
    [InlineData(53, false, 26.55f)]
    [InlineData(93, false, 26.55f)]
    public void A_camera_handed_its_car_while_switched_off_takes_the_band_s_target_and_pitch_when_switched_on(int level, bool trailer, float pitch)
    {
        var (scene, camera) = Load(trailer: true);
        using var running = scene;
        // The order matters: the camera is off before its car is cleared and handed back, so
        // nothing but switching it on can apply the band. The pitch of 18 matches no row and would
        // show up if it were left in place.
        camera.Enabled = false;
        camera.Car = null;
        camera.FollowPitch = 18f;
        scene.World.Preferences.SetInt(VehicleCamera.LevelKey, level);
        camera.Car = scene.Car;
        scene.Run(0.2f);

        camera.Enabled = true;
        // No frame runs between switching on and these checks, so the level, target and pitch must
        // be set by the enabling itself.
        Assert.Equal(level, camera.level);
        Assert.Same(trailer ? scene.Trailer!.CameraTarget!.GameObject : scene.Car.CameraTarget!.GameObject, camera.cameraTarget);
        Assert.Equal(pitch, camera.FollowPitch);
        Assert.Equal(VehicleCamera.BandPitch(level), camera.FollowPitch);
        scene.Host.Step();
        var look = MathX.Forward(camera.Transform.Rotation);
        // Turns the view direction back into a downward angle: at 26.55 degrees look.Y is about
        // -0.447, and the arcsine of 0.447 gives the pitch again.
        Assert.Equal(pitch, MathF.Asin(-look.Y) * MathX.Rad2Deg, 0.05f);

        // Switched off and on again it keeps what it follows (the hitch-up may have turned it to the trailer).
        var other = trailer ? camera.cameraTargetCar : camera.cameraTargetTrailer;
        // Picks the target the band would not choose, so a second band lookup on re-enabling would
        // be noticed.
        camera.cameraTarget = other;
        camera.Enabled = false;
        camera.Enabled = true;
        Assert.Same(other, camera.cameraTarget);
    }

    [Fact]
    public void The_wheel_and_hood_views_sit_on_the_car_s_points_outside_its_box_and_draw_from_closer_in()
    {
        var (scene, camera) = Load();
        using var running = scene;
        var lens = camera.GetComponent<Camera>()!;
        // The lens's own near plane is kept so the last check can prove that leaving the mounted
        // views restores it.
        float own = lens.NearClipPlane;
        var outside = scene.Car.OuterBounds;
        foreach (var (mode, point) in new[] { (VehicleCameraMode.Wheel, scene.Car.WheelCameraPoint!), (VehicleCameraMode.Hood, scene.Car.HoodCameraPoint!) })
        {
            camera.SetMode(mode);
            scene.Host.Step();
            Assert.Equal(point.Position, camera.Transform.Position);
            Assert.Equal(camera.MountedNearClipPlane, lens.NearClipPlane);
            var local = scene.CarTransform.InverseTransformPoint(camera.Transform.Position);
            // The point is taken into the car's space to match the bounds. It passes if it clears
            // the box by 0.3 on the positive X side or by 0.1 above the top.
            Assert.True(local.X > outside.Max.X + 0.3f || local.Y > outside.Max.Y + 0.1f, $"{mode} view at {local}, the car's box is {outside}");
        }
        camera.SetMode(VehicleCameraMode.ThirdPerson);
        scene.Host.Step();
        Assert.Equal(own, lens.NearClipPlane);
    }

    /// <summary>
    /// Inside levels 6 to 38 the car makes no difference, as the row with car 14 shows. Outside
    /// them, car 14 raises the height from 2.5 to 3 and leaves the distance at 7.
    /// </summary>
    [Theory]
    [InlineData(38, 0, 9.64f, 3.18f)]
    [InlineData(6, 14, 9.64f, 3.18f)]
    [InlineData(39, 0, 7f, 2.5f)]
    [InlineData(39, 14, 7f, 3f)]
    [InlineData(5, 3, 7f, 2.5f)]
    [InlineData(0, 0, 7f, 2.5f)] // no scene index yet: every scene outside 6 to 38
    public void A_set_camera_config_takes_the_level_band_s_values_when_enabled(int level, int car, float distance, float height)
    {
        VehicleCameraConfig? config = null;
        var (scene, camera) = Load(extra: (s, c) => config = c.GameObject.AddComponent<VehicleCameraConfig>());
        using var running = scene;
        scene.World.Preferences.SetInt(VehicleCamera.LevelKey, level);
        scene.World.Preferences.SetInt(VehicleCamera.CarKey, car);
        // The config is switched off while it gets values that match no row, so the final numbers
        // can only come from switching it on again.
        config!.Enabled = false;
        (config.Automatic, config.Distance, config.Height) = (false, 11f, 4f);
        config.Enabled = true;
        Assert.Equal(level, config.level);
        Assert.Equal((distance, height), (config.Distance, config.Height));
    }

    /// <summary>Counts how often its object is shown.</summary>
    private sealed class ShowCounter : Behaviour
    {
        public int Shown;

        /// <summary>
        /// Runs each time the object becomes active, so it also catches a panel shown and hidden
        /// again within one frame, which a look at ActiveSelf after the frame would miss.
        /// </summary>
        protected override void OnEnable() => Shown++;
    }

    [Fact]
    public void A_drag_hides_the_camera_tutorial_while_it_shows_and_leaves_it_hidden_otherwise()
    {
        GameObject? tutorial = null, holder = null, held = null;
        var (scene, camera) = Load(extra: (s, car) =>
        {
            TestControls.Build(s, car);
            tutorial = s.CreateObject("CameraTutorial");
            holder = s.CreateObject("Holder");
            held = s.CreateObject("HeldTutorial", holder.Transform);
        });
        using var running = scene;
        var pad = scene.World.Find("Canvas/DragPad")!.GetComponent<VehicleDragPad>()!;
        // The panel is already active, so adding the counter enables it at once and the count
        // starts at 1. Any later rise means the panel was shown again.
        var shown = tutorial!.AddComponent<ShowCounter>();
        var heldShown = held!.AddComponent<ShowCounter>();
        pad.cameraTutorialPanel = tutorial;
        Assert.Equal(1, shown.Shown);

        // Shown: the first movement hides it, and nothing in the rest of the drag shows it again.
        scene.Host.PointerDown(new Vector2(900f, 500f));
        // Four moves of 25 px, checked one by one, so a pad that toggled the panel on each
        // movement would fail at the second.
        for (int x = 925; x <= 1000; x += 25)
        {
            scene.Host.PointerMove(new Vector2(x, 500f));
            Assert.False(tutorial.ActiveSelf, $"shown again after the move to {x}");
        }
        scene.Host.PointerUp(new Vector2(1000f, 500f));
        scene.Host.Step();
        Assert.False(tutorial.ActiveSelf);
        Assert.Equal(1, shown.Shown);

        // Hidden: drags of one move and of several (odd and even counts) never show it, not even for a moment.
        foreach (int moves in new[] { 1, 2, 3, 4 })
        {
            scene.Host.Drag(new Vector2(900f, 500f), new Vector2(1000f, 500f), steps: moves);
            scene.Host.Step();
            Assert.False(tutorial.ActiveSelf, $"shown by a drag of {moves} moves");
            Assert.Equal(1, shown.Shown);
        }

        // Hidden because what holds it is hidden: the pad leaves it as it is, to show with its holder.
        pad.cameraTutorialPanel = held;
        // Hiding the holder leaves the panel's own flag on but makes it inactive in the hierarchy.
        // The pad must not clear that flag, or the panel would stay hidden when its holder
        // returns.
        holder!.SetActive(false);
        scene.Host.Drag(new Vector2(900f, 500f), new Vector2(1000f, 500f), steps: 3);
        Assert.True(held.ActiveSelf);
        Assert.False(held.ActiveInHierarchy);
        Assert.Equal(1, heldShown.Shown);
        // Six drags of 100 px each add up: one while the panel showed, four in the loop and one
        // with the held panel, 600 px in all.
        Assert.Equal(600f * camera.OrbitSensitivity, camera.HorizontalOrbitAngle, 0.5f); // every drag still turned the camera
    }
}
