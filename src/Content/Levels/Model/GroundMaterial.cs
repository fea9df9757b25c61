namespace Hitchyard.Content.Levels;

/// <summary>What the ground is made of.</summary>
public enum GroundMaterial
{
    /// <summary>A grass field.</summary>
    Grass,

    /// <summary>An asphalt lot.</summary>
    Asphalt,

    /// <summary>A concrete yard.</summary>
    Concrete,
}
