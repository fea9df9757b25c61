using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// Flat things on the ground: paint lines, slot outlines, the target slot's marker, double lines,
/// road segments and ground tiles. Lines run along Z and are centred on the origin; every face
/// points up (these are seen from above only). Heights follow <see cref="SurfaceHeights"/>.
/// </summary>
public static class MarkingModels
{
    /// <summary>The slot marker's frame slot (see <see cref="ContentMaterials.ForSlotMarker"/>).</summary>
    public const int MarkerFrameSlot = 0;

    /// <summary>The slot marker's see-through fill slot.</summary>
    public const int MarkerFillSlot = 1;

    /// <summary>A solid paint line.</summary>
    public static Mesh Line(float length, float width = 0.12f, Color? color = null) =>
        new MeshBuilder().In(PropSlots.Surface, color ?? Palette.LineWhite)
            .AddDecal(Vector2.Zero, new(width, length), SurfaceHeights.Paint).ToMesh("Line");

    /// <summary>A dashed paint line; the dashes are centred so both ends look alike.</summary>
    public static Mesh DashedLine(float length, float dash = 1.5f, float gap = 1.5f, float width = 0.12f, Color? color = null)
    {
        var b = new MeshBuilder().In(PropSlots.Surface, color ?? Palette.LineWhite);
        AddDashes(b, 0f, length, dash, gap, width);
        return b.ToMesh("Dashed Line");
    }

    /// <summary>
    /// The painted outline of a parking slot of the given inner width and length: lines down both
    /// sides and across the back (−Z); the front (+Z) is left open unless <paramref name="closed"/>.
    /// </summary>
    public static Mesh SlotOutline(float width, float length, float lineWidth = 0.12f, bool closed = false, Color? color = null)
    {
        var b = new MeshBuilder().In(PropSlots.Surface, color ?? Palette.LineWhite);
        float outer = width + 2f * lineWidth;
        for (int s = -1; s <= 1; s += 2)
            b.AddDecal(new(s * (width + lineWidth) * 0.5f, 0f), new(lineWidth, length), SurfaceHeights.Paint);
        b.AddDecal(new(0f, -(length + lineWidth) * 0.5f), new(outer, lineWidth), SurfaceHeights.Paint);
        if (closed) b.AddDecal(new(0f, (length + lineWidth) * 0.5f), new(outer, lineWidth), SurfaceHeights.Paint);
        return b.ToMesh("Slot Outline");
    }

    /// <summary>
    /// The target slot's marker: a flat frame of the given outer size (sub-mesh 0) around a fill
    /// (sub-mesh 1), and an arrow at the front showing which way to park. White vertices; the colour
    /// comes from <see cref="ContentMaterials.ForSlotMarker"/>.
    /// </summary>
    public static Mesh SlotMarker(float width, float length, float border = 0.22f)
    {
        float y = SurfaceHeights.Marker;
        float hw = width * 0.5f, hl = length * 0.5f;
        var b = new MeshBuilder().In(MarkerFrameSlot, Color.White);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddDecal(new(s * (hw - border * 0.5f), 0f), new(border, length), y);
            b.AddDecal(new(0f, s * (hl - border * 0.5f)), new(width - 2f * border, border), y);
        }
        // A chevron near the front edge, pointing +Z.
        float chevron = MathF.Min(width, length) * 0.22f;
        float tipZ = hl - border - chevron * 0.4f;
        for (int s = -1; s <= 1; s += 2)
        {
            ReadOnlySpan<Vector3> arm =
            [
                new(0f, y, tipZ),
                new(s * chevron, y, tipZ - chevron),
                new(s * chevron, y, tipZ - chevron - border * 0.9f),
                new(0f, y, tipZ - border * 0.9f),
            ];
            b.AddFlatPolygon(arm, Vector3.UnitY);
        }
        b.In(MarkerFillSlot, Color.White).AddDecal(Vector2.Zero, new(width - 2f * border, length - 2f * border), y - 0.002f);
        return b.ToMesh("Slot Marker");
    }

    /// <summary>Two parallel solid yellow lines, the ones a car must not cross.</summary>
    public static Mesh DoubleLine(float length, float lineWidth = 0.1f, float gap = 0.1f, Color? color = null)
    {
        var b = new MeshBuilder().In(PropSlots.Surface, color ?? Palette.LineYellow);
        for (int s = -1; s <= 1; s += 2)
            b.AddDecal(new(s * (gap + lineWidth) * 0.5f, 0f), new(lineWidth, length), SurfaceHeights.Paint);
        return b.ToMesh("Double Line");
    }

    /// <summary>A straight stretch of road along Z: asphalt, solid edge lines and a dashed centre line.</summary>
    public static Mesh RoadSegment(float length, float width = 7f, bool centreLine = true)
    {
        const float edgeInset = 0.25f, lineWidth = 0.12f;
        var b = new MeshBuilder();
        b.In(PropSlots.Surface, Palette.Asphalt).AddDecal(Vector2.Zero, new(width, length), SurfaceHeights.Road);
        b.In(PropSlots.Surface, Palette.LineWhite);
        for (int s = -1; s <= 1; s += 2)
            b.AddDecal(new(s * (width * 0.5f - edgeInset), 0f), new(lineWidth, length), SurfaceHeights.Paint);
        if (centreLine) AddDashes(b, 0f, length, 2f, 2f, lineWidth);
        return b.ToMesh("Road Segment");
    }

    /// <summary>
    /// A square of ground, split into a grid whose vertices vary a little in shade (the same way for
    /// the same seed), so a large field does not look flat.
    /// </summary>
    public static Mesh GroundTile(float size, GroundKind kind = GroundKind.Grass, int seed = 0)
    {
        var (light, dark) = kind switch
        {
            GroundKind.Asphalt => (Palette.AsphaltLight, Palette.Asphalt),
            GroundKind.Concrete => (Palette.Concrete, Palette.ConcreteDark),
            _ => (Palette.Grass, Palette.GrassDark),
        };
        int divisions = Math.Clamp((int)MathF.Ceiling(size / 2.5f), 1, 48);
        var mesh = new MeshBuilder().In(PropSlots.Surface, light)
            .AddPlane(new(0f, SurfaceHeights.Ground, 0f), size, size, divisions, divisions).ToMesh(kind + " Ground");
        var colors = new Color[mesh.VertexCount];
        for (int i = 0; i < colors.Length; i++)
        {
            var v = mesh.Vertices[i];
            colors[i] = Color.Lerp(light, dark, Hash01(MathF.Round(v.X * 4f), MathF.Round(v.Z * 4f), seed) * 0.6f);
        }
        mesh.Colors = colors;
        return mesh;
    }

    private static void AddDashes(MeshBuilder b, float x, float length, float dash, float gap, float width)
    {
        float period = dash + gap;
        int count = Math.Max(1, (int)MathF.Floor((length + gap) / period));
        float used = count * period - gap;
        float start = -used * 0.5f;
        for (int i = 0; i < count; i++)
            b.AddDecal(new(x, start + i * period + dash * 0.5f), new(width, MathF.Min(dash, length)), SurfaceHeights.Paint);
    }

    /// <summary>A repeatable value in 0..1 for a grid point (an integer hash, no shared random state).</summary>
    private static float Hash01(float x, float z, int seed)
    {
        unchecked
        {
            uint h = (uint)(int)x * 0x8DA6B343u ^ (uint)(int)z * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
