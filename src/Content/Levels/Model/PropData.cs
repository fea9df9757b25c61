namespace Hitchyard.Content.Levels;

/// <summary>A moving decoration. Props have no colliders, so keep them off the roads and bays.</summary>
public sealed class PropData
{
    /// <summary>What it is.</summary>
    public PropKind? Kind { get; init; }

    /// <summary>Where it stands.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>Its turn on the ground.</summary>
    public float Heading { get; init; }

    /// <summary>How fast a spinner's board turns, degrees per second.</summary>
    public float Speed { get; init; } = 45f;

    /// <summary>A spinner turns anticlockwise (seen from above) rather than clockwise.</summary>
    public bool Reverse { get; init; }

    /// <summary>A drone's route, one to nine points; a drone that reaches a ninth point is gone.</summary>
    public List<GroundPoint> Path { get; init; } = new();
}
