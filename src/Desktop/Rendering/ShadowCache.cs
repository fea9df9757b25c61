using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// The bookkeeping of the cached shadow map (no GPU work): the static casters are drawn into a map of
/// their own only when the static geometry changes, the light turns, the box moves to another step of
/// its grid or the map changes size. Each frame the moving casters are drawn over a copy of it; the
/// texel rectangles they covered are kept, so the next frame restores just those from the cache.
/// All vectors are in raylib's space, as the shadow map's are.
/// </summary>
public sealed class ShadowCache
{
    /// <summary>How many rectangles are kept apart before they are merged into one.</summary>
    public const int MaxRects = 16;

    private readonly List<TexelRect> _covered = new();
    private readonly List<TexelRect> _restore = new();
    private bool _valid;
    private object? _staticSource;
    private int _staticVersion;
    private Vector3 _lightDirection;
    private Vector3 _focus;
    private float _radius;
    private int _size;
    private Vector3 _axisX, _axisY;

    /// <summary>How many times the static casters have been drawn (for tests and benchmarks).</summary>
    public int BakeCount { get; private set; }

    /// <summary>The box centre the cached map was drawn around.</summary>
    public Vector3 Focus => _focus;

    /// <summary>The rectangles the last frame's moving casters covered, to copy back from the cache before this frame's.</summary>
    public IReadOnlyList<TexelRect> ToRestore => _restore;

    /// <summary>The near plane of the shadow box's projection, from the sun's end of it.</summary>
    public const float NearPlane = 0.1f;

    /// <summary>
    /// The sun's view and orthographic projection (raylib layout) of the box of half side <paramref name="radius"/>
    /// around <paramref name="focus"/>: the eye sits twice the radius up-sun and the box runs four radii deep.
    /// </summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) LightMatrices(Vector3 lightDirection, Vector3 focus, float radius)
    {
        var eye = focus - lightDirection * (radius * 2f);
        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return (Raylib_cs.Raymath.MatrixLookAt(eye, focus, up), Raylib_cs.Raymath.MatrixOrtho(-radius, radius, -radius, radius, NearPlane, radius * 4f));
    }

    /// <summary>The box's centre put on a grid of <paramref name="step"/> metres along the light's own axes, so the box stays put while the camera moves within a step.</summary>
    public static Vector3 SnapFocus(Vector3 lightDirection, Vector3 focus, float step)
    {
        if (!(step > 0f)) return focus;
        var (x, y, z) = Axes(lightDirection);
        return x * Snap(Vector3.Dot(focus, x), step) + y * Snap(Vector3.Dot(focus, y), step) + z * Snap(Vector3.Dot(focus, z), step);
    }

    /// <summary>
    /// Whether the static casters must be drawn again for this box. True the first time, after <see cref="Invalidate"/>,
    /// and whenever the static geometry (its holder <paramref name="staticSource"/> and that one's version), the light
    /// direction, the focus, the radius or the map size differ.
    /// </summary>
    public bool NeedsBake(object staticSource, int staticVersion, Vector3 lightDirection, Vector3 focus, float radius, int size) =>
        !_valid || !ReferenceEquals(staticSource, _staticSource) || staticVersion != _staticVersion || size != _size || radius != _radius
        || Vector3.DistanceSquared(focus, _focus) > 1e-6f
        || Vector3.Dot(Vector3.Normalize(lightDirection), _lightDirection) < 0.999999f;

    /// <summary>Records that the static casters were drawn for this box; the frame's map is then a whole copy of the cache.</summary>
    public void Baked(object staticSource, int staticVersion, Vector3 lightDirection, Vector3 focus, float radius, int size)
    {
        _valid = true;
        _staticSource = staticSource;
        _staticVersion = staticVersion;
        _lightDirection = Vector3.Normalize(lightDirection);
        _focus = focus;
        _radius = radius;
        _size = size;
        (_axisX, _axisY, _) = Axes(_lightDirection);
        _covered.Clear();
        _restore.Clear();
        BakeCount++;
    }

    /// <summary>Forgets the cached map: the next frame draws the static casters again.</summary>
    public void Invalidate()
    {
        _valid = false;
        _staticSource = null;
    }

    /// <summary>The frame's map was drawn over by other means: the next frame restores all of it.</summary>
    public void Spoil()
    {
        if (!_valid) return;
        _covered.Clear();
        _covered.Add(new TexelRect(0, 0, _size, _size));
    }

    /// <summary>Starts a frame: what the last frame's moving casters covered becomes what to restore.</summary>
    public void BeginFrame()
    {
        _restore.Clear();
        _restore.AddRange(_covered);
        _covered.Clear();
    }

    /// <summary>Notes a moving caster drawn this frame, by its world bounds in the engine's space.</summary>
    public void Cover(in Bounds worldBounds)
    {
        if (Footprint(worldBounds) is not { } rect) return;
        for (int i = 0; i < _covered.Count; i++)
            if (_covered[i].Overlaps(rect)) { _covered[i] = _covered[i].Union(rect); return; }
        if (_covered.Count < MaxRects) { _covered.Add(rect); return; }
        var all = rect;
        for (int i = 0; i < _covered.Count; i++) all = all.Union(_covered[i]);
        _covered.Clear();
        _covered.Add(all);
    }

    /// <summary>The texels of the cached map a box in the engine's space falls on (padded by a texel), or null when it misses the map.</summary>
    public TexelRect? Footprint(in Bounds worldBounds)
    {
        if (!_valid) return null;
        var c = RaylibSpace.ToRaylib(worldBounds.Center) - _focus;
        var e = worldBounds.Extents; // mirroring Z keeps the extents
        if (!(float.IsFinite(c.X) && float.IsFinite(c.Y) && float.IsFinite(c.Z) && float.IsFinite(e.X) && float.IsFinite(e.Y) && float.IsFinite(e.Z))) return new TexelRect(0, 0, _size, _size);
        float scale = _size / (2f * _radius);
        float u = Vector3.Dot(c, _axisX), v = Vector3.Dot(c, _axisY);
        float reachU = MathF.Abs(_axisX.X) * e.X + MathF.Abs(_axisX.Y) * e.Y + MathF.Abs(_axisX.Z) * e.Z;
        float reachV = MathF.Abs(_axisY.X) * e.X + MathF.Abs(_axisY.Y) * e.Y + MathF.Abs(_axisY.Z) * e.Z;
        int x0 = Clamp(MathF.Floor((u - reachU + _radius) * scale) - 1f);
        int x1 = Clamp(MathF.Ceiling((u + reachU + _radius) * scale) + 1f);
        int y0 = Clamp(MathF.Floor((v - reachV + _radius) * scale) - 1f);
        int y1 = Clamp(MathF.Ceiling((v + reachV + _radius) * scale) + 1f);
        return x1 > x0 && y1 > y0 ? new TexelRect(x0, y0, x1, y1) : null;
    }

    private int Clamp(float texel) => texel <= 0f ? 0 : texel >= _size ? _size : (int)texel;

    private static float Snap(float value, float step) => MathF.Round(value / step) * step;

    // The axes of raylib's look-at from the sun: right, up and back towards the sun.
    private static (Vector3 X, Vector3 Y, Vector3 Z) Axes(Vector3 lightDirection)
    {
        var forward = lightDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(lightDirection) : -Vector3.UnitY;
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var z = -forward;
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        return (x, Vector3.Cross(z, x), z);
    }
}

/// <summary>A rectangle of shadow-map texels, from (<see cref="X0"/>, <see cref="Y0"/>) up to but not including (<see cref="X1"/>, <see cref="Y1"/>).</summary>
public readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    /// <summary>Whether the two rectangles share a texel or touch.</summary>
    public bool Overlaps(TexelRect other) => X0 <= other.X1 && other.X0 <= X1 && Y0 <= other.Y1 && other.Y0 <= Y1;

    /// <summary>The smallest rectangle holding both.</summary>
    public TexelRect Union(TexelRect other) => new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
}
