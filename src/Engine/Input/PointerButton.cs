namespace Hitchyard.Engine;

/// <summary>A pointer button; a touch counts as the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}
