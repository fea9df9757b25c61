namespace Hitchyard.Content.Levels;

/// <summary>A trigger zone that starts or stops traffic.</summary>
public sealed class ZoneData
{
    /// <summary>Start or stop.</summary>
    public ZoneKind? Kind { get; init; }

    /// <summary>The zone's rectangle.</summary>
    public RectData? Area { get; init; }

    /// <summary>For a start zone: the traffic paths (indices) whose cars it starts (at most five cars in all).</summary>
    public List<int> Paths { get; init; } = new();
}
