namespace Hitchyard.Content.Models;

/// <summary>The surfaces a ground tile can have.</summary>
public enum GroundKind
{
    Grass,
    Asphalt,
    Concrete,
}
