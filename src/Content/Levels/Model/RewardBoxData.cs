namespace Hitchyard.Content.Levels;

/// <summary>A reward box to drive through and pick up.</summary>
public sealed class RewardBoxData
{
    /// <summary>Where it stands.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>Its turn on the ground.</summary>
    public float Heading { get; init; }
}
