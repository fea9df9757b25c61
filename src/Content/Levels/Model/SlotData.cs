namespace Hitchyard.Content.Levels;

/// <summary>
/// The target slot. <see cref="Heading"/> is the heading of the parked car (or trailer), so a slot
/// to reverse into faces out. The marker gets two trigger strips: "Parking1" across the front end
/// and "Parking2" across the rear end, <see cref="TriggerGap"/> apart, so a vehicle touches both
/// only once it spans the slot's middle.
/// </summary>
public sealed class SlotData
{
    /// <summary>The slot's centre.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The heading of the parked vehicle.</summary>
    public float Heading { get; init; }

    /// <summary>The width across.</summary>
    public float? Width { get; init; }

    /// <summary>The length along the heading.</summary>
    public float? Length { get; init; }

    /// <summary>An angled slot: the car must also stand within 5 degrees of the heading, nearly at rest.</summary>
    public bool Angled { get; init; }

    /// <summary>The free length between the two trigger strips; when empty, 3 m for a car and 1 m for a trailer.</summary>
    public float? TriggerGap { get; init; }
}
