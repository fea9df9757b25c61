using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The level's direction guide, which points the player towards the parking slot.</summary>
public class CarAngleDirectionalParking : Behaviour
{
    /// <summary>Starts guiding the freshly spawned player car.</summary>
    public void InvokingPlayerCar() { }
}
