using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// The root of a UI tree, drawn over the 3D view. Its rectangle covers the window in reference
/// units: with the default match of 1 the height is always the reference height (1080) and the
/// width follows the window's shape; the scale factor turns units into pixels.
/// </summary>
public sealed class Canvas : Behaviour
{
    [SerializeField] private int _sortOrder;
    [SerializeField] private Vector2 _referenceResolution = new(1920f, 1080f);
    [SerializeField] private float _matchWidthOrHeight = 1f;

    /// <summary>How the canvas is placed; only overlay exists.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases with a higher order draw on top and are hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (IsAttached && IsActiveAndEnabled) World.Ui.CanvasOrderChanged();
        }
    }

    /// <summary>The window size the layout is designed for, in units (1920 x 1080).</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X > 0f && value.Y > 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)) _referenceResolution = value;
            else if (IsAttached) World.Log.Warning($"Canvas '{Name}': ignored the reference resolution {value}; it stays {_referenceResolution}.");
        }
    }

    /// <summary>0 scales with the window's width, 1 (the default) with its height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _matchWidthOrHeight;
    }

    /// <summary>Pixels per unit for the current window.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            float byWidth = MathF.Log2(screen.X / _referenceResolution.X);
            float byHeight = MathF.Log2(screen.Y / _referenceResolution.Y);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * _matchWidthOrHeight);
        }
    }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize => new(World.Input.ScreenWidth, World.Input.ScreenHeight);

    /// <summary>The canvas rectangle's size in units.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>The canvas's rectangle, or null when the object was not made with one.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (RectTransform == null)
        {
            World.Log.Warning($"Canvas '{Name}' is on an object without a RectTransform; create it with CreateObject<RectTransform>. It draws nothing.");
            return;
        }
        World.Ui.Register(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => World.Ui.Unregister(this);

    /// <summary>True when another canvas sits above this one; it then lays out and draws as part of that one.</summary>
    internal bool IsNested => Transform.Parent is RectTransform;

    /// <summary>Puts the root rectangle over the window: its pivot at the matching window point, scaled to pixels.</summary>
    internal void PlaceRoot(RectTransform root)
    {
        var screen = ScreenSize;
        var pivot = root.Pivot;
        var position = root.Position;
        var target = new Vector3(screen.X * pivot.X, screen.Y * pivot.Y, position.Z);
        if (target != position) root.Position = target;
        float s = ScaleFactor;
        var scale = new Vector3(s, s, s);
        if (root.LocalScale != scale) root.LocalScale = scale;
    }
}
