namespace Hitchyard.Engine;

/// <summary>What a draw-list entry draws.</summary>
public enum UiDrawKind
{
    Image,
    Text,
}
