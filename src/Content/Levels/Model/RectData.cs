namespace Hitchyard.Content.Levels;

/// <summary>A rectangle on the ground: centre, [width, length] and the heading its length runs along.</summary>
public sealed class RectData
{
    /// <summary>The centre.</summary>
    public GroundPoint? Center { get; init; }

    /// <summary>Width across and length along the heading.</summary>
    public FlatSize? Size { get; init; }

    /// <summary>The heading the length runs along.</summary>
    public float Heading { get; init; }
}
