using System.Numerics;

namespace Hitchyard.Content.Levels;

/// <summary>Where a traffic path's cars start: spread evenly along a loop, or 10 m apart from the first waypoint.</summary>
public static class TrafficPlacement
{
    /// <summary>The gap between cars on a path that does not loop.</summary>
    public const float OpenPathSpacing = 10f;

    /// <summary>The start poses (centre, heading) of the path's cars.</summary>
    public static List<(Vector2 Position, float Heading)> CarPoses(TrafficPathData path)
    {
        var poses = new List<(Vector2, float)>();
        var points = path.Waypoints.Select(p => p.ToVector2()).ToList();
        if (points.Count < 2 || path.Cars <= 0) return poses;
        if (path.Loop) points.Add(points[0]);
        float total = 0f;
        for (int i = 1; i < points.Count; i++) total += Vector2.Distance(points[i - 1], points[i]);
        float spacing = path.Loop ? total / path.Cars : OpenPathSpacing;
        for (int k = 0; k < path.Cars; k++) poses.Add(PoseAt(points, k * spacing));
        return poses;
    }

    /// <summary>The length a path needs for its cars not to touch each other.</summary>
    public static float LengthFor(int cars) => cars * (VehicleFootprints.CarLength + 2f);

    /// <summary>The length of the path (closing edge included for a loop).</summary>
    public static float Length(TrafficPathData path)
    {
        float total = 0f;
        var w = path.Waypoints;
        for (int i = 1; i < w.Count; i++) total += Vector2.Distance(w[i - 1].ToVector2(), w[i].ToVector2());
        if (path.Loop && w.Count > 1) total += Vector2.Distance(w[^1].ToVector2(), w[0].ToVector2());
        return total;
    }

    private static (Vector2, float) PoseAt(List<Vector2> points, float distance)
    {
        for (int i = 1; i < points.Count; i++)
        {
            var d = points[i] - points[i - 1];
            float len = d.Length();
            if (len < 1e-4f) continue;
            if (distance <= len || i == points.Count - 1)
                return (points[i - 1] + d * MathF.Min(1f, distance / len), Headings.Of(d));
            distance -= len;
        }
        return (points[0], 0f);
    }
}
