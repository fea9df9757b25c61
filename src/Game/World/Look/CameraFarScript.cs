using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Draws less far on devices with little memory: the camera's far clip plane by device memory.</summary>
public class CameraFarScript : Behaviour
{
    /// <summary>Devices with at most this much memory (MB) get the near far plane.</summary>
    public const int SmallDeviceMb = 1024;

    /// <summary>The far clip plane on other devices.</summary>
    public float SetMaxFar = 500f;
    /// <summary>The far clip plane on small devices.</summary>
    public float SetMinFar = 300f;

    protected override void OnStart()
    {
        var camera = GetComponent<Camera>();
        if (camera != null) camera.FarClipPlane = World.Device.SystemMemoryMb <= SmallDeviceMb ? SetMinFar : SetMaxFar;
    }
}
