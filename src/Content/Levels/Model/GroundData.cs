namespace Hitchyard.Content.Levels;

/// <summary>The flat ground of a level: a rectangle centred on <see cref="Center"/>, aligned with the axes.</summary>
public sealed class GroundData
{
    /// <summary>The size along x and z.</summary>
    public FlatSize? Size { get; init; }

    /// <summary>The ground's centre.</summary>
    public GroundPoint Center { get; init; }

    /// <summary>The surface.</summary>
    public GroundMaterial Material { get; init; } = GroundMaterial.Grass;

    /// <summary>When true (the default) a low wall runs round the edge so no car drives off the world.</summary>
    public bool Walled { get; init; } = true;
}
