using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game;

/// <summary>The car's addition for the level that starts in reverse: each time its controller is enabled in scene 5, it is put in reverse.</summary>
public class ReverseStartRule : Behaviour
{
    /// <summary>The scene whose car starts in reverse gear.</summary>
    public const int ReverseStartScene = 5;

    private VehicleController? _controller;

    protected override void OnCreate()
    {
        // Creation runs for every component of the car before any of them is enabled, so this
        // subscription is in place for the controller's first enable.
        _controller = GetComponent<VehicleController>();
        if (_controller != null) _controller.Enabling += ApplyStartGear;
    }

    protected override void OnDestroy()
    {
        if (_controller != null) _controller.Enabling -= ApplyStartGear;
    }

    private void ApplyStartGear(VehicleController controller)
    {
        if (World.Preferences.GetInt(PrefKeys.LevelLoadDB) == ReverseStartScene) controller.Direction = DrivingDirection.Reverse;
    }
}
