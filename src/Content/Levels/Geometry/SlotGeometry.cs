namespace Hitchyard.Content.Levels;

/// <summary>
/// Where the slot's marker and its two trigger strips lie. "Parking1" runs across the front end and
/// "Parking2" across the rear end, both a little inside the marker, with a free gap between them: a
/// vehicle touches both only when it spans the gap, that is, when it stands well inside the slot.
/// </summary>
public sealed class SlotGeometry
{
    /// <summary>How far the strips stay inside the marker's edges.</summary>
    public const float TriggerInset = 0.2f;

    /// <summary>The shortest strip the validator accepts.</summary>
    public const float MinimumTriggerDepth = 0.3f;

    /// <summary>The default gap for a car: the shortest garage car (4.0 m) can still span it with room to spare.</summary>
    public const float CarTriggerGap = 3.0f;

    /// <summary>The default gap for a trailer: the shortest trailer body (2.3 m) can still span it.</summary>
    public const float TrailerTriggerGap = 1.0f;

    /// <summary>Works the geometry out from the slot entry and whether a trailer parks in it.</summary>
    public SlotGeometry(SlotData slot, bool trailerParks)
    {
        float width = slot.Width ?? 0f, length = slot.Length ?? 0f;
        var center = (slot.Position ?? default).ToVector2();
        Heading = slot.Heading;
        Gap = slot.TriggerGap ?? (trailerParks ? TrailerTriggerGap : CarTriggerGap);
        Marker = FlatRect.FromSize(center, width, length, Heading);
        float inner = Gap * 0.5f, outer = length * 0.5f - TriggerInset;
        Depth = outer - inner;
        float stripWidth = width - 2f * TriggerInset;
        float along = (inner + outer) * 0.5f;
        Parking1 = FlatRect.FromSize(Marker.PointAt(0f, along), stripWidth, Depth, Heading);
        Parking2 = FlatRect.FromSize(Marker.PointAt(0f, -along), stripWidth, Depth, Heading);
    }

    /// <summary>The heading of the parked vehicle.</summary>
    public float Heading { get; }

    /// <summary>The free length between the strips.</summary>
    public float Gap { get; }

    /// <summary>Each strip's depth along the slot (negative when the gap is too long for the slot).</summary>
    public float Depth { get; }

    /// <summary>The whole slot.</summary>
    public FlatRect Marker { get; }

    /// <summary>The front strip ("Parking1").</summary>
    public FlatRect Parking1 { get; }

    /// <summary>The rear strip ("Parking2").</summary>
    public FlatRect Parking2 { get; }
}
