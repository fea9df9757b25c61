using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// The transform of a UI object: a rectangle placed inside its parent's rectangle by anchors (fractions
/// of the parent), a pivot (a fraction of itself), an anchored position (the pivot's offset from the
/// anchors' reference point) and a size delta (the size beyond the anchors' span). Units are the
/// canvas's reference units; a root canvas maps them to window pixels, so the inherited world
/// <see cref="Transform.Position"/> of a rect under a canvas is its pivot in window pixels (Y up).
/// </summary>
/// <remarks>
/// The layout writes the local X and Y from the anchors. Code may still move the transform through
/// the 3D API (position, local position, re-parenting with the world pose kept): the next layout sees
/// the moved value and takes it over as the new anchored position.
/// </remarks>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    [SerializeField] private Vector2 _anchorMin = Half;
    [SerializeField] private Vector2 _anchorMax = Half;
    [SerializeField] private Vector2 _pivot = Half;
    [SerializeField] private Vector2 _sizeDelta = new(100f, 100f);
    [SerializeField] private Vector2 _anchoredPosition;
    // The local X and Y the layout last wrote; any other value means code moved the transform itself.
    [SerializeField] private Vector2 _placedAt;

    /// <summary>The lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeShape(ref _anchorMin, value, nameof(AnchorMin));
    }

    /// <summary>The upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeShape(ref _anchorMax, value, nameof(AnchorMax));
    }

    /// <summary>The point the rectangle is placed, scaled and rotated by, as fractions of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => ChangeShape(ref _pivot, value, nameof(Pivot));
    }

    /// <summary>The size beyond the span between the anchors (with both anchors together, simply the size).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => ChangeShape(ref _sizeDelta, value, nameof(SizeDelta));
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            if (!Valid(value, nameof(AnchoredPosition))) return;
            Sync();
            _anchoredPosition = value;
            Sync();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            if (!Valid(value, nameof(OffsetMin))) return;
            var change = value - OffsetMin;
            _sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - _pivot);
            SyncTree();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            if (!Valid(value, nameof(OffsetMax))) return;
            var change = value - OffsetMax;
            _sizeDelta += change;
            AnchoredPosition += change * _pivot;
            SyncTree();
        }
    }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size => ComputeSize();

    /// <summary>The rectangle in its own units, relative to its pivot (the pivot is the origin).</summary>
    public UiRect Rect
    {
        get => RectFor(ComputeSize());
    }

    /// <summary>The canvas at the root of this rectangle's hierarchy, or null when it is not under one.</summary>
    public Canvas? Canvas => RootRect.GetComponent<Canvas>();

    /// <summary>The pivot's position in window pixels (origin bottom-left, Y up); setting it moves the rectangle there.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            SyncUpward();
            var p = Position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            if (!Valid(value, nameof(ScreenPosition))) return;
            SyncUpward();
            Position = new Vector3(value, Position.Z);
            Sync();
        }
    }

    /// <summary>The window-pixel box around the rectangle (rotation and scale included).</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetScreenCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The box around the rectangle in the root canvas's units, origin at the canvas's lower-left corner.</summary>
    public UiRect CanvasRect
    {
        get
        {
            var screen = ScreenRect;
            float scale = Canvas?.ScaleFactor ?? 1f;
            return new UiRect(screen.X / scale, screen.Y / scale, screen.Width / scale, screen.Height / scale);
        }
    }

    /// <summary>Writes the four corners in window pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var m = ScreenMatrix();
        var r = Rect;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Converts a window-pixel point into this rectangle's own units (pivot at the origin); false when the rectangle has no area on screen.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        if (Matrix3x2.Invert(ScreenMatrix(), out var inverse))
        {
            localPoint = Vector2.Transform(screenPoint, inverse);
            return true;
        }
        localPoint = default;
        return false;
    }

    /// <summary>Converts a point in this rectangle's own units into window pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 localPoint) => Vector2.Transform(localPoint, ScreenMatrix());

    /// <summary>True when the window-pixel point lies on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenPointToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        if (!float.IsFinite(size)) { Reject(nameof(SetSizeWithCurrentAnchors)); return; }
        var span = ParentSize() * (_anchorMax - _anchorMin);
        var delta = _sizeDelta;
        if (axis == RectAxis.Horizontal) delta.X = size - span.X;
        else delta.Y = size - span.Y;
        SizeDelta = delta;
    }

    /// <summary>Lays out this rectangle and everything under it now (the event system does it every frame).</summary>
    public void ForceLayout()
    {
        SyncUpward();
        SyncTree();
    }

    internal RectTransform RootRect
    {
        get
        {
            var r = this;
            while (r.Parent is RectTransform p) r = p;
            return r;
        }
    }

    internal Vector2 ComputeSize()
    {
        if (Parent is RectTransform parent) return SizeWithin(parent.ComputeSize());
        var canvas = IsAttached ? GetComponent<Canvas>() : null;
        return canvas != null ? canvas.Size : _sizeDelta;
    }

    /// <summary>The size this rectangle has inside a parent of the given size.</summary>
    internal Vector2 SizeWithin(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle relative to its pivot for a given size.</summary>
    internal UiRect RectFor(Vector2 size) => new(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Places this rectangle from its anchors, or takes over a move made through the 3D API.</summary>
    internal void Sync()
    {
        if (Parent is not RectTransform parent)
        {
            var canvas = IsAttached ? GetComponent<Canvas>() : null;
            if (canvas != null) canvas.PlaceRoot(this);
            else Place(Vector2.Zero);
            return;
        }
        var parentSize = parent.ComputeSize();
        var parentMin = -parent._pivot * parentSize;
        var anchorLow = parentMin + parentSize * _anchorMin;
        var anchorHigh = parentMin + parentSize * _anchorMax;
        Place(anchorLow + (anchorHigh - anchorLow) * _pivot);
    }

    /// <summary>Lays out this rectangle, then its descendants.</summary>
    internal void SyncTree()
    {
        Sync();
        var children = Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.SyncTree();
    }

    /// <summary>Lays out the chain from the root rectangle down to this one, so world values are current.</summary>
    internal void SyncUpward()
    {
        if (Parent is RectTransform parent) parent.SyncUpward();
        Sync();
    }

    private void Place(Vector2 anchorReference)
    {
        var local = LocalPosition;
        var current = new Vector2(local.X, local.Y);
        if (current != _placedAt)
        {
            _anchoredPosition = current - anchorReference;
        }
        else
        {
            var target = anchorReference + _anchoredPosition;
            if (target != current) LocalPosition = new Vector3(target, local.Z);
            current = target;
        }
        _placedAt = current;
    }

    // Window pixels from own units: the 3D transform chain, seen straight on (an overlay canvas is orthographic).
    private Matrix3x2 ScreenMatrix()
    {
        SyncUpward();
        return UiGeometry.Flatten(LocalToWorldMatrix);
    }

    private Vector2 ParentSize() => Parent is RectTransform parent ? parent.ComputeSize() : Vector2.Zero;

    private void ChangeShape(ref Vector2 field, Vector2 value, string what)
    {
        if (field == value || !Valid(value, what)) return;
        Sync(); // take over any pending move while the old shape is still in force
        field = value;
        SyncTree();
    }

    private bool Valid(Vector2 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y)) return true;
        Reject(what);
        return false;
    }

    private void Reject(string what)
    {
        if (IsAttached) World.Log.Warning($"RectTransform '{Name}': ignored a non-finite {what}; the previous value is kept.");
    }
}
