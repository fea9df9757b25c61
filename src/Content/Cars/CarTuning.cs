using Hitchyard.Content.Models;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Cars;

/// <summary>
/// The driving numbers of one garage car and the trailer it tows. Sizes, wheels and the hitch come
/// from the car's model; these are the numbers a model cannot tell.
/// </summary>
public sealed record CarTuning
{
    /// <summary>The car's garage name ("1Car25" … "15SUV").</summary>
    public required string Name { get; init; }

    /// <summary>Kilograms.</summary>
    public required float Mass { get; init; }

    /// <summary>Drive torque at full gas, newton metres, shared by the driven wheels.</summary>
    public required float EngineTorque { get; init; }

    /// <summary>Brake torque of each wheel at full pedal, newton metres.</summary>
    public required float BrakeTorque { get; init; }

    /// <summary>The trailer the car tows.</summary>
    public required TrailerKind Trailer { get; init; }

    /// <summary>The driven wheels.</summary>
    public DriveLayout Drive { get; init; } = DriveLayout.AllWheels;
}
