namespace Hitchyard.Content.Levels;

/// <summary>A guide marker on the way to the slot; passing one shows the next.</summary>
public sealed class GuideData
{
    /// <summary>Where it lies.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The way its arrow points.</summary>
    public float Heading { get; init; }
}
