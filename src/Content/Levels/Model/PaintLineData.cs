namespace Hitchyard.Content.Levels;

/// <summary>A painted line from one point to another.</summary>
public sealed class PaintLineData
{
    /// <summary>One end.</summary>
    public GroundPoint? From { get; init; }

    /// <summary>The other end.</summary>
    public GroundPoint? To { get; init; }

    /// <summary>Dashed instead of solid.</summary>
    public bool Dashed { get; init; }

    /// <summary>Yellow instead of white.</summary>
    public bool Yellow { get; init; }
}
