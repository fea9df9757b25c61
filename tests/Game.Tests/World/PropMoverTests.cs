/*
 * Checks small scripts that move, turn, recolour, hide or shake scene objects. Each test builds a
 * scene with a chosen frame time, so the expected angle or distance can be worked out as rate
 * times time. Opening the scene already runs a first frame, which several expected values count
 * in. The waypoint tests share Mover, whose Animatora follows a list of targets by its counter and
 * can also be interrupted by a tagged trigger. Scripts are set up inside the builder and looked up
 * again through the host afterwards.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.WorldActors;

public class PropMoverTests
{
    /// <summary>
    /// Pairs each script with the turn expected from it in degrees a second, as x, y and z angles.
    /// The names pick the matching setup in the test below, so a new row needs its own case there
    /// or it falls into the default one.
    /// </summary>
    public static TheoryData<string, Vector3> Spinners => new()
    {
        { nameof(ParkingCircleRotater), new Vector3(0f, 60f, 0f) },
        { nameof(TyresRotationinZ), new Vector3(0f, 0f, 500f) },
        { nameof(BlocksRotater), new Vector3(0f, 30f, 0f) },
        { nameof(BlocksRotaterAntiClock), new Vector3(0f, -30f, 0f) },
        { nameof(RotateChest), new Vector3(0f, 30f, 0f) },
        { nameof(RotateImage), new Vector3(0f, 0f, 30f) },
        { nameof(rotateClockOrAntiClockChange), new Vector3(0f, -30f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Spinners))]
    public void Spinners_turn_about_their_own_axis_at_their_rate(string kind, Vector3 degreesPerSecond)
    {
        using var host = WorldScene.Open(scene =>
        {
            var go = scene.CreateObject("Spinner");
            // Turned, so a turn about the world's axes would show.
            go.Transform.Rotation = MathX.Euler(30f, 0f, 0f);
            switch (kind)
            {
                // This script and the next are given no speed, so the 60 and 500 degrees a second
                // in the table are their own rates; the others are set to 30.
                case nameof(ParkingCircleRotater): go.AddComponent<ParkingCircleRotater>(); break;
                case nameof(TyresRotationinZ): go.AddComponent<TyresRotationinZ>(); break;
                case nameof(BlocksRotater): go.AddComponent<BlocksRotater>().rotationSpeed = 30f; break;
                case nameof(BlocksRotaterAntiClock): go.AddComponent<BlocksRotaterAntiClock>().rotationSpeed = 30f; break;
                case nameof(RotateChest): go.AddComponent<RotateChest>().speed = 30f; break;
                case nameof(RotateImage): go.AddComponent<RotateImage>().speed = 30f; break;
                // Both rotators sit on one object with the anticlockwise one off. The expected -30
                // comes out only if the switch has turned the first off and the second on; with
                // both running the turns would cancel.
                default:
                    go.AddComponent<BlocksRotater>().rotationSpeed = 30f;
                    var back = go.AddComponent<BlocksRotaterAntiClock>();
                    back.rotationSpeed = 30f;
                    back.Enabled = false;
                    scene.CreateObject("Switch").AddComponent<rotateClockOrAntiClockChange>().gobjRotater = go;
                    break;
            }
        }, frameTime: 0.01f);
        var spinner = host.World.Find("Spinner")!.Transform;
        // Taken after opening, so only the one frame stepped below is measured.
        var before = spinner.LocalRotation;
        host.Step();
        // Removing the old rotation from the left leaves the turn as seen in the spinner's own
        // axes. A turn about the world's axes would come out tilted, because the spinner leans 30
        // degrees.
        var turn = Quaternion.Inverse(before) * spinner.LocalRotation;
        // One frame is 0.01 s, so 500 degrees a second becomes 5 degrees and 30 becomes 0.3.
        var expected = MathX.Euler(degreesPerSecond * 0.01f);
        Assert.True(MathX.Angle(turn, expected) < 0.01f, $"{kind} turned by {MathX.ToEuler(turn)}");
    }

    [Fact]
    public void The_two_wheels_turn_opposite_ways()
    {
        using var host = WorldScene.Open(scene =>
        {
            var spin = scene.CreateObject("Wheels").AddComponent<WheelRoatation>();
            spin.Wheel1Rot = scene.CreateObject("Wheel1");
            spin.Wheel2Rot = scene.CreateObject("Wheel2");
        }, frameTime: 0.5f / 3f);
        // A frame lasts a sixth of a second, so this runs six frames, and the one from opening
        // makes seven.
        host.Advance(1f);
        var spin = host.World.FindObjectOfType<WheelRoatation>()!;
        // Each frame turns 20 / 6 = 3.33 degrees, so seven give 23.33. The other wheel reaches
        // -23.33, which reads as 336.67 once brought into 0 to 360.
        Assert.Equal(MathX.NormalizeAngle360(7 * 20f / 6f), spin.Wheel1Rot!.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(MathX.NormalizeAngle360(-7 * 20f / 6f), spin.Wheel2Rot!.Transform.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// The same 20 degrees at 30 and at 120 frames a second show that the turn goes by frames and
    /// not by time. The last two rows show that either flag alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f / 30f, 20f)]
    [InlineData(true, true, 1f / 120f, 20f)]
    [InlineData(true, false, 1f / 60f, 0f)]
    [InlineData(false, true, 1f / 60f, 0f)]
    public void Back_tyres_spin_20_degrees_a_frame_while_spinning_in_place_with_the_gas_held(bool handBrake, bool gas, float frameTime, float degrees)
    {
        using var host = WorldScene.Open(scene =>
        {
            // Only its two flags matter here; its own frame step would reset them.
            scene.CreateObject("GameManager").AddComponent<GameControllerParking>().Enabled = false;
            scene.CreateObject("Tyre").AddComponent<RotatingTyres>();
        }, frameTime: frameTime);
        var tyres = host.World.FindObjectOfType<RotatingTyres>()!;
        // Nothing in the scene setup assigns the controller, so the tyre script must have found it
        // by itself.
        Assert.NotNull(tyres.GCP);
        // Both flags are set after opening and before the angle is stored, so the single step
        // below is the only frame that counts.
        tyres.GCP!.HandBreakBool = handBrake;
        tyres.GCP.RotatingBackTyres = gas;
        var before = tyres.Transform.LocalRotation;
        host.Step();
        Assert.Equal(degrees, MathX.Angle(before, tyres.Transform.LocalRotation), 2);
        Assert.Equal(degrees > 0f, host.LogContains("Work"));
    }

    /// <summary>A mover with waypoints 1 to 9 along +X, 1 m apart, and a trigger collider so "waypoint" objects can catch it.</summary>
    private static TestHost Mover(Vector3 start, float speed = 2f)
    {
        return WorldScene.Open(scene =>
        {
            // At the default speed of 2 and 0.05 s a frame the mover covers 0.1 m a frame, about
            // ten frames from one waypoint to the next.
            var mover = WorldScene.Box(scene, "Mover", start, Vector3.One * 0.5f, body: true, trigger: true);
            var animatora = mover.AddComponent<Animatora>();
            animatora.speed = speed;
            for (int k = 1; k <= 9; k++)
            {
                var w = scene.CreateObject($"W{k}");
                w.Transform.Position = new Vector3(k, 0f, 0f);
                animatora.Target1[k] = w.Transform;
            }
            // Slot 0 is filled but not used as a goal: the counter starts at 1.
            animatora.Target1[0] = scene.CreateObject("NeverVisited").Transform;
            // Parked 50 m away so it touches nothing until a test moves it onto the mover.
            WorldScene.Box(scene, "Catcher", new Vector3(0f, 0f, -50f), Vector3.One, WorldTags.Waypoint);
        }, frameTime: 0.05f);
    }

    [Fact]
    public void The_mover_runs_through_its_nine_waypoints_once_and_removes_itself()
    {
        using var host = Mover(new Vector3(0f, 0f, 3f));
        var mover = host.World.FindObjectOfType<Animatora>()!;
        Assert.Equal(1, mover.counter);
        // The way is about 3.2 m to the first waypoint and 8 m along the row. At 0.1 m a frame
        // that takes some 112 frames, so 400 leaves ample room.
        Assert.True(host.RunUntil(() => mover.IsDestroyed, 400));
        Assert.Equal(Animatora.Done, mover.counter);
        Assert.True(host.LogContains("Counter:9"));
    }

    [Fact]
    public void A_mover_on_its_first_waypoint_already_heads_for_the_second_in_its_first_frame()
    {
        using var host = Mover(new Vector3(1f, 0f, 0f));
        var mover = host.World.FindObjectOfType<Animatora>()!;
        Assert.Equal(2, mover.counter);
        // The opening frame both switched the goal and moved the mover, from x 1 to 1.1. The turn
        // checked below is 0.45 of 90 degrees, that is 40.5.
        Assert.Equal(1f + 2f * 0.05f, mover.Transform.Position.X, 4);
        // It turns towards +X by the frame's share of the turn (9 a second).
        Assert.Equal(90f * 9f * 0.05f, mover.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_waypoint_trigger_near_the_end_leaves_the_mover_standing_until_another_one_removes_it()
    {
        using var host = Mover(new Vector3(1f, 0f, 0f));
        var mover = host.World.FindObjectOfType<Animatora>()!;
        Assert.True(host.RunUntil(() => mover.counter == 9, 200));
        var catcher = host.World.Find("Catcher")!;
        // The boxes overlap while their centres are less than 0.75 m apart along x, so an offset
        // of 0.2 m is a sure contact.
        catcher.Transform.Position = mover.Transform.Position + new Vector3(0.2f, 0f, 0f);
        host.Step(2);
        // The trigger alone pushes the counter to its end value, before the ninth waypoint is
        // reached. Being done this way stops the mover but does not remove it.
        Assert.Equal(Animatora.Done, mover.counter);
        var stood = mover.Transform.Position;
        host.Step(10);
        Assert.Equal(stood, mover.Transform.Position);
        Assert.False(mover.IsDestroyed);

        // The catcher has to leave first, for only a fresh entry counts as another trigger.
        catcher.Transform.Position = new Vector3(0f, 0f, -50f);
        host.Step(2);
        catcher.Transform.Position = stood;
        host.Step(2);
        Assert.True(mover.IsDestroyed);
    }

    [Fact]
    public void The_arrow_bobs_between_its_ends_from_a_second_on_and_stays_still_once_disabled_and_enabled_again()
    {
        using var host = WorldScene.Open(scene =>
        {
            var arrow = scene.CreateObject("Arrow").AddComponent<ArrowAnim>();
            arrow.Target1 = scene.CreateObject("High").Transform;
            arrow.Target1.Position = new Vector3(0f, 1f, 0f);
            // Left at the origin, where the arrow also starts, so any height above 0 means it has
            // set off towards the other end.
            arrow.Target2 = scene.CreateObject("Low").Transform;
        }, frameTime: 0.05f);
        var arrow = host.World.FindObjectOfType<ArrowAnim>()!;
        Assert.Equal(ArrowAnim.ArrowSpeed, arrow.speed);
        // The arrow must still rest after 0.9 s and have moved by 1.2 s, which places its start
        // between the two.
        host.Advance(0.9f);
        Assert.Equal(Vector3.Zero, arrow.Transform.Position);
        host.Advance(0.3f);
        Assert.True(arrow.Transform.Position.Y > 0f);
        Assert.True(host.RunUntil(() => arrow.counter == 2, 20));
        Assert.True(host.RunUntil(() => arrow.counter == 1, 20));

        arrow.Enabled = false;
        arrow.Enabled = true;
        var at = arrow.Transform.Position;
        // Two seconds are longer than the first wait, so a wait that began again on enabling would
        // show as movement.
        host.Advance(2f);
        Assert.Equal(at, arrow.Transform.Position);
    }

    [Fact]
    public void The_arrow_turns_about_its_own_vertical_to_point_at_what_it_follows()
    {
        using var host = WorldScene.Open(scene =>
        {
            var arrow = scene.CreateObject("Arrow").AddComponent<UI2DArrowFollowPath>();
            // Starts turned by 30 degrees, so a turn added to the old heading would not give the
            // expected angle.
            arrow.Transform.Rotation = MathX.Euler(0f, 30f, 0f);
            arrow.gobjBeingFollowedUp = scene.CreateObject("Slot").Transform;
            arrow.gobjBeingFollowedUp.Position = new Vector3(-10f, 4f, 0f);
        });
        var arrow = host.World.FindObjectOfType<UI2DArrowFollowPath>()!;
        // Yaw 0 faces +Z and 90 faces +X, so a target towards -X is at 270. Its height of 4 plays
        // no part in this angle.
        Assert.Equal(270f, arrow.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_blinking_colour_swaps_once_a_second_and_a_colour_set_elsewhere_goes_to_the_second()
    {
        // Grey is neither of the two colours, so the first change follows the same rule as the
        // blue one further down: an unknown colour goes to the second.
        var material = new Material("Lamp", Color.Gray);
        Color dim = new(0.2f, 0.1f, 0f), bright = new(1f, 0.6f, 0f);
        using var host = WorldScene.Open(scene =>
        {
            var blink = scene.CreateObject("Beacon").AddComponent<ChangingCubeColor>();
            blink.clr = [dim, bright];
            blink.ColorCube = material;
        }, frameTime: 0.1f);
        Assert.Equal(bright, material.MainColor);
        host.Advance(1f);
        Assert.Equal(dim, material.MainColor);
        host.Advance(1f);
        Assert.Equal(bright, material.MainColor);
        material.MainColor = Color.Blue;
        host.Advance(1f);
        // From bright the next swap would have given dim. Getting bright again shows that the
        // choice rests on the material's present colour, not on a count of swaps.
        Assert.Equal(bright, material.MainColor);
    }

    [Fact]
    public void An_object_hides_itself_three_seconds_after_its_first_frame_without_being_destroyed()
    {
        using var host = WorldScene.Open(scene => scene.CreateObject("Hint").AddComponent<DestroyObject>(), frameTime: 0.1f);
        // Held from the start, so the later checks need not find an object that has become
        // inactive.
        var hint = host.World.FindObjectOfType<DestroyObject>()!.GameObject;
        // The two advances bracket the three seconds: still shown at 2.8 s, hidden by 3.1 s.
        host.Advance(2.8f);
        Assert.True(hint.ActiveSelf);
        host.Advance(0.3f);
        Assert.False(hint.ActiveSelf);
        Assert.False(hint.IsDestroyed);
    }

    [Fact]
    public void A_tap_shakes_the_camera_with_the_hit_sound()
    {
        // The clip lasts 0.3 s, long enough to be still playing when it is checked one frame after
        // the tap.
        var hit = AudioClip.Synthesize("Hit", 0.3f, t => (float)Math.Sin(t * 900.0));
        using var host = WorldScene.Open(scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.AddComponent<CameraShaker>().soundVehicleHitSound = hit;
            camera.AddComponent<tst0>();
        });
        var shaker = host.World.FindObjectOfType<CameraShaker>()!;
        // The scene adds no audio source, so the shaker must have provided its own.
        var source = shaker.GetComponent<AudioSource>();
        Assert.NotNull(source);
        Assert.Same(shaker, host.World.FindObjectOfType<tst0>()!.randomShaker);
        // One frame without a tap first, to show that the shake comes from the tap and not from
        // starting up.
        host.Step();
        Assert.False(shaker.IsShaking);

        host.World.Input.SetPointer(new Vector2(100f, 100f), primaryDown: true);
        host.Step();
        Assert.True(shaker.IsShaking);
        Assert.True(source!.IsPlaying);
    }
}
