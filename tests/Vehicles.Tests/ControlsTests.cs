/*
 * Tests the player's controls end to end: simulated keys, pointer, tilt and gamepad go in through
 * the host's input, and the tests read back the resulting VehicleInput, the car's motion, the
 * visible buttons and the camera. Each test builds its own world with Load, advances it by
 * explicit host steps of 0.02 s and disposes it through a second local. A key, pointer or axis
 * keeps its value until the test changes it, so what one phase holds must be released before the
 * next.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Vehicles.Tests;

public class ControlsTests
{
    /// <summary>
    /// The controls and camera are created inside the scene callback, and the starting handler is
    /// attached there too. Load returns only after one step and 50 settling steps, so a handler
    /// added by the caller afterwards would come too late to shape start-up.
    /// </summary>
    private static (DrivingScene scene, VehicleMobileButtons controls, VehicleCamera camera) Load(ControlType type = ControlType.ArrowButtons,
        Action<VehicleMobileButtons>? starting = null)
    {
        VehicleMobileButtons? controls = null;
        VehicleCamera? camera = null;
        var scene = DrivingScene.Load(extra: (s, car) =>
        {
            controls = TestControls.Build(s, car, type);
            if (starting != null) controls.Starting += starting;
            var view = s.CreateObject("MainCamera");
            view.AddComponent<Camera>();
            camera = view.AddComponent<VehicleCamera>();
        });
        // Both locals are filled by the callback while DrivingScene.Load runs; the null-forgiving
        // marks rely on the scene having been built by then.
        return (scene, controls!, camera!);
    }

    [Fact]
    public void Keyboard_and_on_screen_buttons_drive_the_same_path()
    {
        // Gas, then steer right while still on the gas... one pointer can hold one button, so the keyboard run
        // presses one key at a time too: gas, coast right, gas, brake to a stop.
        (Key key, string button, int frames)[] script = [(Key.Up, "Gas", 75), (Key.Right, "Right", 60), (Key.Up, "Gas", 50), (Key.Down, "Brake", 60)];

        (Vector3, Quaternion) Run(bool keyboard)
        {
            var (scene, _, _) = Load();
            // The scene arrives in a tuple, so a second local carries the using. Each run disposes
            // its own host, and nothing carries over from the keyboard run to the touch run.
            using var running = scene;
            var host = scene.Host;
            foreach (var (key, button, frames) in script)
            {
                var at = host.CentreOf("Canvas/" + button);
                if (keyboard) host.World.Input.SetKey(key, true);
                else host.World.Input.SetPointer(at, true);
                host.Step(frames);
                if (keyboard) host.World.Input.SetKey(key, false);
                else host.World.Input.SetPointer(at, false);
                // Ten steps with nothing held separate the entries. The script is thus 245 held
                // steps plus 40 released ones, 285 steps or 5.7 s, the same for both devices.
                host.Step(10);
            }
            return (scene.CarTransform.Position, scene.CarTransform.Rotation);
        }

        var (keyPosition, keyRotation) = Run(keyboard: true);
        var (touchPosition, touchRotation) = Run(keyboard: false);
        // Without this check, two cars that never moved would agree perfectly and the comparison
        // below would pass.
        Assert.True(keyPosition.Length() > 5f && keyPosition.X > 0.5f, $"the script drove and turned right, to {keyPosition}");
        Assert.True(Vector3.Distance(keyPosition, touchPosition) < 1e-3f, $"keys {keyPosition}, buttons {touchPosition}");
        Assert.True(MathX.Angle(keyRotation, touchRotation) < 0.05f);
    }

    [Fact]
    public void The_steering_wheel_turns_with_a_drag_springs_back_and_registers_its_handlers_once()
    {
        var (scene, controls, _) = Load(ControlType.SteeringWheel);
        using var running = scene;
        var host = scene.Host;
        var wheel = controls.steeringWheelOriginal!;
        Assert.Same(wheel, controls.ActiveWheel);
        Assert.True(wheel.GameObject.ActiveSelf && !controls.oneTouchSteering!.GameObject.ActiveSelf && !controls.LeftButton!.GameObject.ActiveSelf);

        // Presses at the top of the wheel, 120 units above its centre, and drags round the rim in
        // six equal moves; positive degrees go clockwise. For 90 the pointer passes 75, 60 and so
        // on down to 0 degrees, ending at the right-hand side. The pointer is left pressed, so the
        // caller decides when to let go.
        void Turn(Vector2 centre, float degrees)
        {
            host.PointerDown(centre + new Vector2(0f, 120f));
            for (int i = 1; i <= 6; i++)
            {
                float a = (90f - degrees * i / 6f) * MathX.Deg2Rad;
                host.PointerMove(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 120f);
            }
        }

        Turn(wheel.Centre, 90f);
        Assert.Equal(90f, wheel.WheelAngle, 0.5f);
        // Steering is the wheel's angle as a fraction of MaxAngle, so the expected value follows
        // if MaxAngle changes.
        Assert.Equal(90f / wheel.MaxAngle, controls.Current.Steer, 0.01f);
        host.Step(20);
        Assert.True(scene.Car.SteerAngle > 10f, $"the car steers right ({scene.Car.SteerAngle})");
        // Releasing where the pointer already is adds no further drag to the turn.
        host.PointerUp(host.World.Input.PointerPosition);
        host.Step(15);
        // There is no tolerance here: within 15 steps, 0.3 s, the wheel must land on zero itself
        // and not merely come near it.
        Assert.Equal(0f, wheel.WheelAngle);
        Assert.Equal(0f, controls.Current.Steer);

        // Moved and set up again: it turns about its new centre, and its handlers are still registered once.
        var rect = wheel.WheelRect!;
        rect.AnchoredPosition += new Vector2(500f, 0f);
        host.Step();
        // Read after the move and a step, yet still the old centre: the assertion below expects
        // SetUp to add the full 500. Moving the rect alone does not update Centre.
        var before = wheel.Centre;
        wheel.SetUp();
        Assert.Equal(before.X + 500f, wheel.Centre.X, 0.5f);
        Assert.False(wheel.callEventTrigger);
        Assert.Equal(1, wheel.Trigger!.ListenerCount(UiEventType.PointerDown));
        Assert.Equal(1, wheel.Trigger.ListenerCount(UiEventType.Drag));
        Turn(wheel.Centre, -60f);
        Assert.Equal(-60f, wheel.WheelAngle, 0.5f);
    }

    [Fact]
    public void The_one_touch_wheel_drives_forward_while_held_and_offers_no_brake()
    {
        // The one-touch wheel has to be chosen in the Starting handler, so that the first layout
        // of the buttons already leaves out the pedals.
        var (scene, controls, _) = Load(ControlType.SteeringWheel, starting: c => c.ActiveWheel = c.oneTouchSteering);
        using var running = scene;
        var host = scene.Host;
        var wheel = controls.oneTouchSteering!;
        Assert.True(wheel.GameObject.ActiveSelf && !controls.steeringWheelOriginal!.GameObject.ActiveSelf);
        Assert.False(controls.BrakeButton!.GameObject.ActiveSelf);
        Assert.False(controls.GasButton!.GameObject.ActiveSelf);

        // A press at the top with no drag: holding the wheel is enough for full throttle, without
        // any turn.
        host.PointerDown(wheel.Centre + new Vector2(0f, 120f));
        host.Step(100);
        Assert.True(wheel.IsHeld);
        Assert.Equal(1f, controls.Current.Throttle);
        Assert.Equal(0f, controls.Current.Brake);
        Assert.True(scene.Car.SignedSpeed > 10f, $"driving forward at {scene.Car.SignedSpeed}");
        Assert.Equal(DrivingDirection.Forward, scene.Car.Direction);

        host.PointerUp(wheel.Centre + new Vector2(0f, 120f));
        // 300 steps give the car 6 s to roll out, since this mode has no brake to shorten the
        // stop.
        host.Step(300);
        Assert.Equal(0f, controls.Current.Throttle);
        Assert.True(scene.Car.IsAtRest, "let go, the car slows to a stop and never reverses");
        Assert.Equal(DrivingDirection.Forward, scene.Car.Direction);

        // The keys are the same wheel: steering holds it (full gas), the brake, reverse and handbrake keys do nothing.
        var keys = scene.World.Input;
        keys.SetKey(Key.Left, true);
        host.Step();
        // Comparing the whole struct also checks the members not named here, so a stray brake,
        // handbrake or boost would fail.
        Assert.Equal(new VehicleInput { Throttle = 1f, Steer = -1f }, controls.Current);
        keys.SetKey(Key.Left, false);
        keys.SetKey(Key.Down, true);
        keys.SetKey(Key.Space, true);
        host.Step(200);
        Assert.Equal(VehicleInput.Neutral, controls.Current);
        Assert.True(scene.Car.SignedSpeed >= 0f && scene.Car.Direction == DrivingDirection.Forward, "the down key never reverses a one-touch car");
        keys.SetKey(Key.Down, false);
        keys.SetKey(Key.Space, false);

        // Back to arrows: the pedals come back.
        controls.ControlType = ControlType.ArrowButtons;
        // No step runs after the control type is set, so the setter itself must switch the
        // buttons.
        Assert.True(controls.BrakeButton.GameObject.ActiveSelf && controls.GasButton.GameObject.ActiveSelf && !wheel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tilt_steers_from_the_device_or_a_gamepad_stick()
    {
        var (scene, controls, _) = Load(ControlType.Tilt);
        using var running = scene;
        var input = scene.World.Input;
        Assert.False(controls.LeftButton!.GameObject.ActiveSelf);
        Assert.False(controls.steeringWheelOriginal!.GameObject.ActiveSelf);

        input.SetAcceleration(new Vector3(0.3f, 0f, -0.95f));
        scene.Host.Step();
        Assert.InRange(controls.Current.Steer, 0.5f, 0.8f);
        // A slight tilt of 0.02 must give exactly zero steering, so a device held nearly level
        // drives straight, while 0.3 above steers more than half way.
        input.SetAcceleration(new Vector3(-0.02f, 0f, -1f));
        scene.Host.Step();
        Assert.Equal(0f, controls.Current.Steer);

        input.SetGamepadConnected(true);
        // Tilt mode takes its steering from the second stick vector; the desktop test below steers
        // with the first.
        input.SetGamepadAxes(Vector2.Zero, new Vector2(-1f, 0f), 0f, 0f);
        scene.Host.Step();
        Assert.Equal(-1f, controls.Current.Steer);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("gamepad")]
    public void Desktop_devices_drive_brake_boost_and_change_the_camera(string device)
    {
        var (scene, controls, camera) = Load();
        using var running = scene;
        var input = scene.World.Input;
        input.SetGamepadConnected(device == "gamepad");
        // Writes every control on each call, so whatever the new call does not ask for is
        // released, then steps once so that Current reflects it.
        void Hold(bool gas, bool brake, float steer, bool handbrake, bool boost)
        {
            if (device == "keys")
            {
                input.SetKey(Key.W, gas);
                input.SetKey(Key.S, brake);
                input.SetKey(Key.D, steer > 0f);
                input.SetKey(Key.A, steer < 0f);
                input.SetKey(Key.Space, handbrake);
                input.SetKey(Key.LeftShift, boost);
            }
            else
            {
                // The last two arguments are brake and then gas, the reverse of this helper's own
                // parameter order.
                input.SetGamepadAxes(new Vector2(steer, 0f), Vector2.Zero, brake ? 1f : 0f, gas ? 1f : 0f);
                input.SetGamepadButton(GamepadButton.B, handbrake);
                input.SetGamepadButton(GamepadButton.X, boost);
            }
            scene.Host.Step();
        }

        Hold(gas: true, brake: false, steer: 1f, handbrake: false, boost: true);
        Assert.Equal(new VehicleInput { Throttle = 1f, Steer = 1f, Boost = true }, controls.Current);
        Hold(gas: false, brake: true, steer: -1f, handbrake: true, boost: false);
        Assert.Equal(new VehicleInput { Brake = 1f, Steer = -1f, Handbrake = true }, controls.Current);
        // The car must have received the very input that the controls report.
        Assert.Equal(controls.Current, scene.Car.Input);

        Assert.Equal(VehicleCameraMode.ThirdPerson, camera.Mode);
        if (device == "keys") scene.Host.TapKey(Key.C);
        else
        {
            input.SetGamepadButton(GamepadButton.Y, true);
            scene.Host.Step();
        }
        Assert.Equal(1, camera.cameraSwitchCount); // on to the far preset
        Assert.Equal(VehicleCamera.FarDistance, camera.FollowDistance);
    }

    [Fact]
    public void The_boost_button_shows_by_the_car_s_ability_unless_the_game_rules_otherwise()
    {
        var (scene, controls, camera) = Load();
        using var running = scene;
        var boost = controls.BoostButton!.GameObject;
        scene.Host.Step();
        Assert.False(boost.ActiveSelf);
        scene.Car.CanUseBoost = true;
        scene.Host.Step();
        Assert.True(boost.ActiveSelf);

        controls.BoostButtonRule = canBoost => false;
        scene.Host.Step();
        // Car and button both say yes at this point, so a rule that returns false changes nothing
        // yet.
        Assert.True(boost.ActiveSelf, "the rule is asked only when button and car disagree");
        // Now the button is shown but the car cannot boost; they disagree, the rule is asked, and
        // its false hides the button.
        scene.Car.CanUseBoost = false;
        scene.Host.Step();
        Assert.False(boost.ActiveSelf);
        scene.Car.CanUseBoost = true;
        scene.Host.Step();
        // The car can boost again while the button is hidden, so the rule is asked once more and
        // keeps it hidden.
        Assert.False(boost.ActiveSelf);

        // The camera button cycles the views.
        scene.Host.ClickPath("Canvas/CameraButton");
        Assert.Equal(1, camera.cameraSwitchCount);
        scene.Host.ClickPath("Canvas/CameraButton");
        // The first click only moves to the far third-person preset; the second one leaves that
        // mode for the wheel view.
        Assert.Equal(VehicleCameraMode.Wheel, camera.Mode);
    }
}
