namespace Hitchyard.Content.Levels;

/// <summary>
/// One obstacle entry. Kerbs, walls and barriers run <see cref="From"/> → <see cref="To"/>; cones,
/// trees and lamp posts stand at <see cref="Position"/> or, with From/To and <see cref="Count"/>, in
/// an evenly spaced row; buildings stand at Position with a <see cref="Size"/>.
/// </summary>
public sealed class ObstacleData
{
    /// <summary>What it is.</summary>
    public ObstacleKind? Kind { get; init; }

    /// <summary>Where a single obstacle stands.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The start of a run or a row.</summary>
    public GroundPoint? From { get; init; }

    /// <summary>The end of a run or a row.</summary>
    public GroundPoint? To { get; init; }

    /// <summary>The number of items in a row (at least 2; both ends included).</summary>
    public int? Count { get; init; }

    /// <summary>The heading of a single obstacle.</summary>
    public float Heading { get; init; }

    /// <summary>A building's [width, length].</summary>
    public FlatSize? Size { get; init; }

    /// <summary>The height; each kind has a default.</summary>
    public float? Height { get; init; }
}
