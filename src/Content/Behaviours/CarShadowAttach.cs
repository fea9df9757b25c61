using Hitchyard.Engine;
using Hitchyard.Game;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>
/// On a level's car shadow: once the level manager has shown it at its place under the spawned car,
/// hangs it under the car so it stays beneath the body as the car drives.
/// </summary>
public class CarShadowAttach : Behaviour
{
    /// <summary>The level manager that spawns the car and places its shadow.</summary>
    public MyGameManager? manager;

    protected override void OnStart()
    {
        if (manager == null || manager.PlayerShadow != GameObject || manager.PlayerCar is not { } car) return;
        Transform.SetParent(car.Transform, worldPositionStays: true);
    }
}
