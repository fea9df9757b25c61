namespace Hitchyard.Content.Sprites;

/// <summary>Which way an arrow button points.</summary>
public enum ArrowDirection
{
    Left,
    Right,
    Up,
    Down,
}
