using System.Numerics;

namespace Hitchyard.Vehicles;

/// <summary>
/// One leg of the autopilot's course: a polyline driven in one gear, from where the leg starts to its last
/// waypoint. It tracks the car's progress along it (only ever forward) and finds the point a lookahead
/// distance further on, running on past the end along the last segment.
/// </summary>
internal sealed class AutopilotPath
{
    private readonly List<Vector3> _points = new();
    private int _segment;
    private float _along; // distance from the start of the current segment

    public int Count => _points.Count;

    public void Start(Vector3 from, IReadOnlyList<AutopilotWaypoint> waypoints, int first, int last)
    {
        _points.Clear();
        _points.Add(Flat(from));
        for (int i = first; i <= last; i++)
        {
            var p = Flat(waypoints[i].Position);
            if (Vector3.DistanceSquared(p, _points[^1]) > 1e-4f) _points.Add(p);
        }
        if (_points.Count == 1) _points.Add(_points[0]);
        _segment = 0;
        _along = 0f;
    }

    /// <summary>Moves the progress to the point nearest <paramref name="position"/>, never backward; returns the distance left to the end.</summary>
    public float Track(Vector3 position)
    {
        position = Flat(position);
        while (true)
        {
            var a = _points[_segment];
            var b = _points[_segment + 1];
            float length = Vector3.Distance(a, b);
            float t = length > 1e-4f ? Vector3.Dot(position - a, (b - a) / length) : length;
            if (t >= length && _segment < _points.Count - 2)
            {
                _segment++;
                continue;
            }
            // A first waypoint a little behind the car makes a segment that points backwards; the car never
            // gets past its end, so move on once the car is nearer the next segment than this one's start.
            if (t < 0f && _segment < _points.Count - 2 && DistanceToSegment(position, b, _points[_segment + 2]) < Vector3.Distance(position, a))
            {
                _segment++;
                continue;
            }
            _along = Math.Clamp(t, 0f, length);
            if (_segment == _points.Count - 2) _along = MathF.Max(t, 0f); // may run past the end
            break;
        }
        return Remaining();
    }

    /// <summary>The path's length from the tracked point to the end; negative once past it.</summary>
    public float Remaining()
    {
        float left = -_along;
        for (int i = _segment; i < _points.Count - 1; i++) left += Vector3.Distance(_points[i], _points[i + 1]);
        return left;
    }

    /// <summary>The point <paramref name="lookahead"/> metres on from the tracked point, on past the end along the last segment.</summary>
    public Vector3 Ahead(float lookahead)
    {
        float wanted = _along + lookahead;
        for (int i = _segment; i < _points.Count - 1; i++)
        {
            var a = _points[i];
            var b = _points[i + 1];
            float length = Vector3.Distance(a, b);
            bool last = i == _points.Count - 2;
            if (wanted <= length || last)
                return length > 1e-4f ? a + (b - a) * (wanted / length) : b;
            wanted -= length;
        }
        return _points[^1];
    }

    /// <summary>The end of the leg.</summary>
    public Vector3 End => _points[^1];

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 1e-8f ? Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.Distance(p, a + ab * t);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
