using System.Numerics;

namespace Hitchyard.Content.Levels;

/// <summary>
/// Turns obstacle entries into placed pieces (a row of cones into single cones, a wall run into one
/// footprint), and makes the ground's edge walls. The builder and the validator both use it, so
/// what is checked is what is built.
/// </summary>
public static class ObstacleLayout
{
    /// <summary>How far inside the ground's edge the edge walls stand (to their centre line).</summary>
    public const float EdgeWallInset = 0.5f;

    /// <summary>The footprint width of a kind (across a run; the side of a single item).</summary>
    public static float Width(ObstacleKind kind) => kind switch
    {
        ObstacleKind.Cone => 0.42f,
        ObstacleKind.Kerb => 0.3f,
        ObstacleKind.Wall => 0.6f,
        ObstacleKind.Barrier => 0.7f,
        ObstacleKind.Tree => 0.6f,
        ObstacleKind.LampPost => 0.4f,
        _ => 1f,
    };

    /// <summary>The default height of a kind.</summary>
    public static float DefaultHeight(ObstacleKind kind) => kind switch
    {
        ObstacleKind.Cone => 0.72f,
        ObstacleKind.Kerb => 0.15f,
        ObstacleKind.Wall => 0.9f,
        ObstacleKind.Barrier => 1.15f,
        ObstacleKind.Building => 8f,
        ObstacleKind.Tree => 5f,
        ObstacleKind.LampPost => 6f,
        _ => 1f,
    };

    /// <summary>True for kinds laid as one piece from one point to another.</summary>
    public static bool IsRun(ObstacleKind kind) => kind is ObstacleKind.Kerb or ObstacleKind.Wall or ObstacleKind.Barrier;

    /// <summary>The pieces of one obstacle entry (assumed valid: see <see cref="LevelValidator"/>).</summary>
    public static List<ObstaclePiece> Expand(ObstacleData data, int index)
    {
        var kind = data.Kind ?? ObstacleKind.Cone;
        float height = data.Height ?? DefaultHeight(kind);
        string label = $"obstacles[{index}] ({Describe(kind)})";
        var pieces = new List<ObstaclePiece>();

        if (kind == ObstacleKind.Building)
        {
            var size = data.Size ?? new FlatSize(1f, 1f);
            pieces.Add(new(kind, FlatRect.FromSize(Point(data.Position), size.Width, size.Length, data.Heading), height, label));
        }
        else if (data.From is GroundPoint from && data.To is GroundPoint to)
        {
            var a = from.ToVector2();
            var b = to.ToVector2();
            if (IsRun(kind))
            {
                pieces.Add(new(kind, Run(a, b, Width(kind)), height, label));
            }
            else
            {
                int count = Math.Max(2, data.Count ?? 2);
                for (int i = 0; i < count; i++)
                {
                    var at = Vector2.Lerp(a, b, i / (float)(count - 1));
                    pieces.Add(new(kind, FlatRect.FromSize(at, Width(kind), Width(kind), data.Heading), height, $"obstacles[{index}] ({Describe(kind)} {i + 1} of {count})"));
                }
            }
        }
        else
        {
            pieces.Add(new(kind, FlatRect.FromSize(Point(data.Position), Width(kind), Width(kind), data.Heading), height, label));
        }
        return pieces;
    }

    /// <summary>The four edge walls of a walled ground; none when the ground is open.</summary>
    public static List<ObstaclePiece> EdgeWalls(GroundData ground)
    {
        var walls = new List<ObstaclePiece>();
        if (!ground.Walled || ground.Size is not FlatSize size) return walls;
        var c = ground.Center.ToVector2();
        float hx = size.Width * 0.5f - EdgeWallInset, hz = size.Length * 0.5f - EdgeWallInset;
        float width = Width(ObstacleKind.Wall), height = DefaultHeight(ObstacleKind.Wall);
        walls.Add(new(ObstacleKind.Wall, Run(c + new Vector2(-hx, hz), c + new Vector2(hx, hz), width), height, "the ground's north wall"));
        walls.Add(new(ObstacleKind.Wall, Run(c + new Vector2(-hx, -hz), c + new Vector2(hx, -hz), width), height, "the ground's south wall"));
        walls.Add(new(ObstacleKind.Wall, Run(c + new Vector2(hx, -hz), c + new Vector2(hx, hz), width), height, "the ground's east wall"));
        walls.Add(new(ObstacleKind.Wall, Run(c + new Vector2(-hx, -hz), c + new Vector2(-hx, hz), width), height, "the ground's west wall"));
        return walls;
    }

    /// <summary>A footprint laid from one point to another with the given width.</summary>
    public static FlatRect Run(Vector2 from, Vector2 to, float width)
    {
        var d = to - from;
        float heading = d.LengthSquared() > 1e-8f ? Headings.Of(d) : 0f;
        return FlatRect.FromSize((from + to) * 0.5f, width, d.Length(), heading);
    }

    /// <summary>A kind's name as level files write it.</summary>
    public static string Describe(ObstacleKind kind) => System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(kind.ToString());

    private static Vector2 Point(GroundPoint? point) => (point ?? default).ToVector2();
}
