namespace Hitchyard.Content.Sprites;

/// <summary>The colours a button face comes in.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Orange,
    Red,
    Yellow,
    Purple,
    Grey,
}
