using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Behaviours;

/// <summary>
/// Hangs the level's spin pivot (tagged "RotatingCar") under the player's car once the car is spawned,
/// so that spinning in place turns the car about its own centre wherever it has driven to.
/// </summary>
public class SpinPivotOnCar : Behaviour
{
    /// <summary>The level controller whose car and pivot are joined.</summary>
    public GameControllerParking? controller;

    protected override void OnUpdate()
    {
        if (controller == null || controller.gobjCar == null || controller.RotatingCarobj == null || controller.HandBreakBool) return;
        var pivot = controller.RotatingCarobj.Transform;
        pivot.SetParent(controller.gobjCar.Transform);
        pivot.LocalPosition = System.Numerics.Vector3.Zero;
        pivot.LocalRotation = System.Numerics.Quaternion.Identity;
        Enabled = false;
    }
}
