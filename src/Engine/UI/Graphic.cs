namespace Hitchyard.Engine;

/// <summary>
/// Something a canvas draws: an image or a text. A graphic that is enabled, on an active object and
/// marked as a raycast target catches the pointer, and so blocks whatever lies under it.
/// </summary>
public abstract class Graphic : Behaviour
{
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _raycastTarget = true;

    /// <summary>The tint a control puts on its target graphic for its state (hovered, pressed, disabled).</summary>
    internal Color StateTint = Color.White;

    /// <summary>The colour (white by default); non-finite values are ignored.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (float.IsFinite(value.R) && float.IsFinite(value.G) && float.IsFinite(value.B) && float.IsFinite(value.A)) _color = value;
            else if (IsAttached) World.Log.Warning($"{GetType().Name} '{Name}': ignored a non-finite colour; it stays {_color}.");
        }
    }

    /// <summary>Whether the graphic catches the pointer.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>The colour drawn: <see cref="Color"/> times the tint of the control that targets this graphic.</summary>
    public Color DrawColor => _color * StateTint;

    /// <summary>The object's rectangle, or null when it was not made with one.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The canvas the graphic is under, or null.</summary>
    public Canvas? Canvas => RectTransform?.Canvas;
}
