namespace Hitchyard.Vehicles;

/// <summary>The gear a car drives in: forward or reverse.</summary>
public enum DrivingDirection
{
    Forward,
    Reverse,
}
