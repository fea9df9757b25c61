using System.Numerics;
using Hitchyard.Content.Models;

namespace Hitchyard.Content.Cars;

/// <summary>The numbers of one trailer kind that its model cannot tell: its mass, brakes and where its flag stands.</summary>
public sealed record TrailerTuning
{
    /// <summary>The trailer kind.</summary>
    public required TrailerKind Kind { get; init; }

    /// <summary>Kilograms.</summary>
    public required float Mass { get; init; }

    /// <summary>Brake torque of each trailer wheel when the car brakes fully, newton metres.</summary>
    public required float BrakeTorque { get; init; }

    /// <summary>The foot of the flag pole in the trailer's local space (a rear corner, on top of the load area).</summary>
    public required Vector3 FlagMount { get; init; }
}
