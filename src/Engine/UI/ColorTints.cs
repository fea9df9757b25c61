namespace Hitchyard.Engine;

/// <summary>The colours a control multiplies into its target graphic in each state .</summary>
public struct ColorTints
{
    /// <summary>Resting.</summary>
    public Color Normal;

    /// <summary>The pointer is over it.</summary>
    public Color Highlighted;

    /// <summary>The pointer is pressing it.</summary>
    public Color Pressed;

    /// <summary>Not interactable.</summary>
    public Color Disabled;

    /// <summary>White at rest, slightly darker when hovered, darker when pressed, grey and half transparent when disabled.</summary>
    public static ColorTints Default => new()
    {
        Normal = Color.White,
        Highlighted = new Color(0.96f, 0.96f, 0.96f, 1f),
        Pressed = new Color(0.78f, 0.78f, 0.78f, 1f),
        Disabled = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };

    /// <summary>The tint for a state.</summary>
    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
