using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// Steering from tilting the device: its sideways acceleration, with a dead zone, reaches full lock at
/// <see cref="FullLockTilt"/> g. A connected gamepad's right stick stands in for the tilt, so tilt
/// control can be played and tested on a desktop.
/// </summary>
public static class TiltSteering
{
    /// <summary>Sideways acceleration (in g) that gives full lock.</summary>
    public const float FullLockTilt = 0.45f;

    /// <summary>Tilt (in g) ignored around level.</summary>
    public const float DeadZone = 0.04f;

    /// <summary>The steering, -1 to 1, from this frame's tilt (or the gamepad's right stick when it is pushed).</summary>
    public static float Read(Engine.Input input, float sensitivity = 1f)
    {
        if (!float.IsFinite(sensitivity) || sensitivity <= 0f) sensitivity = 1f;
        if (input.GamepadConnected)
        {
            float stick = DesktopDrivingInput.DeadZone(input.RightStick).X;
            if (stick != 0f) return Math.Clamp(stick * sensitivity, -1f, 1f);
        }
        float tilt = input.Acceleration.X;
        if (MathF.Abs(tilt) < DeadZone) return 0f;
        float beyond = (MathF.Abs(tilt) - DeadZone) / (FullLockTilt - DeadZone);
        return Math.Clamp(MathF.Sign(tilt) * beyond * sensitivity, -1f, 1f);
    }
}
