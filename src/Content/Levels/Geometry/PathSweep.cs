using System.Numerics;

namespace Hitchyard.Content.Levels;

/// <summary>
/// Moves a car along the solution path in small steps, facing along each segment (or against it in
/// reverse), and drags a trailer behind it the way a trailer follows its coupler: the axle moves
/// straight towards the coupler. A hitch-up trailer appears behind the car the first time the car
/// touches the hitch zone at a heading inside the window.
/// </summary>
public sealed class PathSweep
{
    /// <summary>The distance between samples.</summary>
    public const float Step = 0.25f;

    private readonly List<Vector2> _points;
    private readonly List<Gear> _gears;

    /// <summary>Prepares a sweep over the path's waypoints (assumed valid: at least two, no repeats).</summary>
    public PathSweep(IReadOnlyList<SolutionPointData> path)
    {
        _points = path.Select(p => (p.Position ?? default).ToVector2()).ToList();
        _gears = path.Select(p => p.Gear).ToList();
    }

    /// <summary>The car's heading on the segment that ends at waypoint <paramref name="segment"/> (1 or more).</summary>
    public float CarHeadingOn(int segment)
    {
        float travel = Headings.Of(_points[segment] - _points[segment - 1]);
        return _gears[segment] == Gear.Reverse ? Headings.Opposite(travel) : travel;
    }

    /// <summary>The segment (the index of the waypoint it ends at) where the trailer got hitched, or null.</summary>
    public int? HitchedAt { get; private set; }

    /// <summary>The index of the pose at which the trailer got hitched (0 when towed from the start), or null.</summary>
    public int? HitchedAtPose { get; private set; }

    /// <summary>
    /// Sweeps the car, and the trailer when one is given: hitched from the start, or hitched at the
    /// zone when <paramref name="hitchZone"/> is given.
    /// </summary>
    public List<SweepPose> Run(TrailerFootprint? trailer, float startHeading, FlatRect? hitchZone = null, HeadingWindow window = default)
    {
        var poses = new List<SweepPose>();
        bool towing = trailer != null && hitchZone == null;
        HitchedAt = towing ? 0 : null;
        HitchedAtPose = towing ? 0 : null;
        Vector2 axle = default;
        if (towing) axle = HitchOf(_points[0], startHeading) - Headings.Forward(startHeading) * trailer!.HitchToAxle;

        for (int s = 1; s < _points.Count; s++)
        {
            var from = _points[s - 1];
            var to = _points[s];
            float heading = CarHeadingOn(s);
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / Step));
            for (int i = 0; i <= steps; i++)
            {
                var centre = Vector2.Lerp(from, to, i / (float)steps);
                var car = FlatRect.FromSize(centre, VehicleFootprints.CarWidth, VehicleFootprints.CarLength, heading);
                var hitch = HitchOf(centre, heading);

                if (!towing && trailer != null && hitchZone is FlatRect zone && car.Overlaps(zone) && window.Contains(heading))
                {
                    towing = true;
                    HitchedAt = s;
                    HitchedAtPose = poses.Count;
                    axle = hitch - Headings.Forward(heading) * trailer.HitchToAxle;
                }

                FlatRect? body = null;
                float trailerHeading = 0f;
                if (towing)
                {
                    var toHitch = hitch - axle;
                    if (toHitch.LengthSquared() > 1e-8f) axle = hitch - Vector2.Normalize(toHitch) * trailer!.HitchToAxle;
                    trailerHeading = Headings.Of(hitch - axle);
                    var along = Headings.Forward(trailerHeading);
                    body = FlatRect.FromSize(hitch - along * trailer!.HitchToCentre, trailer.Width, trailer.Length, trailerHeading);
                }
                poses.Add(new SweepPose(s, car, heading, body, trailerHeading));
            }
        }
        return poses;
    }

    private static Vector2 HitchOf(Vector2 carCentre, float heading) => carCentre - Headings.Forward(heading) * VehicleFootprints.CarCentreToHitch;
}
