using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// Reads the keyboard and gamepad into a <see cref="VehicleInput"/>: arrows or WASD steer and drive,
/// S or Down brakes then reverses, Space is the handbrake, Shift boosts; on a gamepad the left stick
/// steers, the right trigger (or stick up) is gas, the left trigger (or stick down) brake, B the
/// handbrake, X the boost. C or the gamepad's Y changes the camera.
/// </summary>
public static class DesktopDrivingInput
{
    /// <summary>Stick movement below this counts as centred.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>This frame's driving input from the chosen devices.</summary>
    public static VehicleInput Read(Engine.Input input, bool keyboard = true, bool gamepad = true)
    {
        var result = new VehicleInput();
        if (keyboard)
        {
            result.Throttle = input.GetKey(Key.Up) || input.GetKey(Key.W) ? 1f : 0f;
            result.Brake = input.GetKey(Key.Down) || input.GetKey(Key.S) ? 1f : 0f;
            result.Steer = (input.GetKey(Key.Right) || input.GetKey(Key.D) ? 1f : 0f) - (input.GetKey(Key.Left) || input.GetKey(Key.A) ? 1f : 0f);
            result.Handbrake = input.GetKey(Key.Space);
            result.Boost = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        }
        if (gamepad && input.GamepadConnected)
        {
            var stick = DeadZone(input.LeftStick);
            result.Throttle = MathF.Max(result.Throttle, MathF.Max(input.RightTrigger, stick.Y));
            result.Brake = MathF.Max(result.Brake, MathF.Max(input.LeftTrigger, -stick.Y));
            result.Steer += stick.X;
            result.Handbrake |= input.GetGamepadButton(GamepadButton.B);
            result.Boost |= input.GetGamepadButton(GamepadButton.X);
        }
        return result.Sanitised();
    }

    /// <summary>
    /// The keys and stick as the one-touch wheel: steering or gas holds the wheel, which drives forward at
    /// full gas; there is no brake, reverse or handbrake.
    /// </summary>
    public static VehicleInput AsOneTouch(VehicleInput input)
    {
        bool held = input.Throttle > 0f || input.Steer != 0f;
        return new VehicleInput { Throttle = held ? 1f : 0f, Steer = input.Steer, Boost = input.Boost };
    }

    /// <summary>True in the frame the camera-change key or button went down.</summary>
    public static bool ChangeCameraPressed(Engine.Input input, bool keyboard = true, bool gamepad = true) =>
        (keyboard && input.GetKeyDown(Key.C)) || (gamepad && input.GamepadConnected && input.GetGamepadButtonDown(GamepadButton.Y));

    /// <summary>The stick with its centre dead zone removed and the rest rescaled to 0..1.</summary>
    public static Vector2 DeadZone(Vector2 stick)
    {
        float Axis(float v) => MathF.Abs(v) < StickDeadZone ? 0f : MathF.Sign(v) * (MathF.Abs(v) - StickDeadZone) / (1f - StickDeadZone);
        return new Vector2(Axis(stick.X), Axis(stick.Y));
    }
}
