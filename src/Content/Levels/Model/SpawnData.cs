namespace Hitchyard.Content.Levels;

/// <summary>A place where the player's car starts: its centre and heading.</summary>
public sealed class SpawnData
{
    /// <summary>The centre of the car.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The way the car faces.</summary>
    public float Heading { get; init; }
}
