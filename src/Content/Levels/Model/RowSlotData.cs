namespace Hitchyard.Content.Levels;

/// <summary>
/// A slot of the level's row of slots, entered in list order before the target slot; the target slot is the
/// row's last and completes the level. The vehicle that parks in the level (the car, or the trailer) enters them.
/// </summary>
public sealed class RowSlotData
{
    /// <summary>The slot's centre.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The heading of the vehicle standing in it.</summary>
    public float Heading { get; init; }

    /// <summary>The width across.</summary>
    public float Width { get; init; } = 3f;

    /// <summary>The length along the heading.</summary>
    public float Length { get; init; } = 5.8f;
}
