namespace Hitchyard.Content.Levels;

/// <summary>A barrier: one or two arms that open while a car is in the zone.</summary>
public sealed class BarrierData
{
    /// <summary>The arms (one or two).</summary>
    public List<BarrierArmData> Arms { get; init; } = new();

    /// <summary>The zone whose occupant opens the arms.</summary>
    public RectData? Zone { get; init; }
}
