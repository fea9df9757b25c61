namespace Hitchyard.Content.Levels;

/// <summary>A double line from one point to another (a trigger tagged "DoubleLine").</summary>
public sealed class DoubleLineData
{
    /// <summary>One end.</summary>
    public GroundPoint? From { get; init; }

    /// <summary>The other end.</summary>
    public GroundPoint? To { get; init; }
}
