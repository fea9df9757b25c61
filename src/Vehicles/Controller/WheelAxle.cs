namespace Hitchyard.Vehicles;

/// <summary>Which axle a wheel sits on: front wheels steer, the drive layout picks the driven ones.</summary>
public enum WheelAxle
{
    Front,
    Rear,
}
