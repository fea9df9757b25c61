namespace Hitchyard.Content.Levels;

/// <summary>A checkpoint gate: the trigger between the pillars and the two solid pillars.</summary>
public static class CheckpointGeometry
{
    /// <summary>The side of a pillar.</summary>
    public const float PillarSize = 0.45f;

    /// <summary>The depth of the trigger along the way through.</summary>
    public const float TriggerDepth = 1.5f;

    /// <summary>The trigger a car drives through.</summary>
    public static FlatRect Trigger(CheckpointData gate) =>
        FlatRect.FromSize((gate.Position ?? default).ToVector2(), gate.Width, TriggerDepth, gate.Heading);

    /// <summary>The left and right pillars.</summary>
    public static FlatRect[] Pillars(CheckpointData gate)
    {
        var trigger = Trigger(gate);
        float across = gate.Width * 0.5f + PillarSize * 0.5f;
        return
        [
            FlatRect.FromSize(trigger.PointAt(-across, 0f), PillarSize, PillarSize, gate.Heading),
            FlatRect.FromSize(trigger.PointAt(across, 0f), PillarSize, PillarSize, gate.Heading),
        ];
    }
}
