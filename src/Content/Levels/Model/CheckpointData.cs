namespace Hitchyard.Content.Levels;

/// <summary>A gate to drive through; the checkpoints are passed in list order, then the slot opens.</summary>
public sealed class CheckpointData
{
    /// <summary>The middle of the gate.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The way through.</summary>
    public float Heading { get; init; }

    /// <summary>The clear width between the pillars.</summary>
    public float Width { get; init; } = 6f;
}
