namespace Hitchyard.Content.Levels;

/// <summary>One barrier arm: its post, the heading the closed arm points along, and its length.</summary>
public sealed class BarrierArmData
{
    /// <summary>Where the post stands.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The heading the closed arm points along.</summary>
    public float Heading { get; init; }

    /// <summary>The arm's length.</summary>
    public float Length { get; init; } = 4f;
}
