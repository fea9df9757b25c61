using System.Numerics;

namespace Hitchyard.Content.Levels;

/// <summary>
/// Checks that the solution path is one a pure-pursuit autopilot can drive and that it parks: it
/// starts at the spawn, turns no tighter than the car can, keeps the car (and every trailer the car
/// may tow) clear of solids and double lines, hitches up where it must, passes the checkpoints in
/// order and ends inside the slot at the slot's heading.
/// </summary>
internal static class SolutionPathChecks
{
    /// <summary>The tightest turn the path may ask for (the car's turning circle, with room for the autopilot).</summary>
    public const float MinimumTurnRadius = 6f;

    /// <summary>The sharpest bend at one waypoint; beyond it the autopilot cuts the corner too far.</summary>
    public const float MaximumBendPerWaypoint = 45f;

    /// <summary>How far the car may turn on the spot where the gear changes.</summary>
    public const float MaximumHeadingJumpAtGearChange = 25f;

    /// <summary>How far from the spawn the path may start.</summary>
    public const float StartTolerance = 0.5f;

    /// <summary>How far the first stretch may point away from the spawn heading.</summary>
    public const float StartHeadingTolerance = 15f;

    /// <summary>How close to the slot's heading the parked vehicle must stand (angled slots need less than 5).</summary>
    public const float EndHeadingTolerance = 10f, AngledEndHeadingTolerance = 3f;

    /// <summary>How much path the car drives inside a barrier's zone before its arm counts as open.</summary>
    public const float BarrierOpeningDistance = 3f;

    /// <summary>
    /// How far the path must go on in the same gear after first touching the hitch zone, so a shorter
    /// car, or one the autopilot stops a little early, still reaches it.
    /// </summary>
    public const float HitchZoneReach = 1f;

    /// <summary>The most collision messages reported for one vehicle.</summary>
    private const int MaxHitMessages = 5;

    public static void Check(LevelData level, List<SolutionPointData> path, IReadOnlyList<SolidPiece> solids, LevelProblems problems)
    {
        var spawn = level.Spawns[0];
        int before = problems.Count;
        CheckStart(path, spawn, problems);
        CheckTurns(path, problems);
        if (problems.Count > before) return; // sweeping a path that cannot be driven says nothing useful

        var sweep = new PathSweep(path);
        var mode = level.Trailer?.Mode ?? TrailerMode.None;
        if (mode == TrailerMode.None)
        {
            var poses = sweep.Run(null, spawn.Heading);
            CheckSweep(level, solids, poses, null, problems);
            CheckEnd(level, poses[^1].Car, poses[^1].CarHeading, "the car", problems);
            return;
        }

        FlatRect? zone = mode == TrailerMode.HitchUp ? LevelSolids.Rect(level.Trailer!.HitchZone!) : null;
        var window = level.Trailer?.Window ?? default;
        foreach (var trailer in VehicleFootprints.Trailers)
        {
            var poses = sweep.Run(trailer, spawn.Heading, zone, window);
            if (sweep.HitchedAt == null)
            {
                problems.Add("solution", $"never brings the car into trailer.hitchZone at a heading inside {window}");
                return;
            }
            if (DistanceOnAfter(poses, sweep.HitchedAtPose!.Value, path) is float reach && reach < HitchZoneReach)
            {
                problems.Add($"solution[{LegEnd(path, sweep.HitchedAt!.Value)}]", $"stops the car only {LevelProblems.Format(reach)} m after it touches trailer.hitchZone; go on at least {HitchZoneReach} m so every car reaches the zone");
                return;
            }
            int errors = problems.Count;
            CheckSweep(level, solids, poses, trailer, problems);
            var last = poses[^1];
            if (LevelPlacementChecks.TrailerParks(level)) CheckEnd(level, last.Trailer!.Value, last.TrailerHeading, "the " + trailer.Name, problems);
            else CheckEnd(level, last.Car, last.CarHeading, "the car", problems);
            if (problems.Count > errors) return; // one trailer's faults are enough to act on
        }
    }

    /// <summary>The last waypoint of the leg (same gear) that segment <paramref name="segment"/> belongs to.</summary>
    private static int LegEnd(List<SolutionPointData> path, int segment)
    {
        int end = segment;
        while (end + 1 < path.Count && path[end + 1].Gear == path[segment].Gear) end++;
        return end;
    }

    /// <summary>The path driven from a pose to the end of its leg.</summary>
    private static float? DistanceOnAfter(List<SweepPose> poses, int from, List<SolutionPointData> path)
    {
        if (from <= 0 || from >= poses.Count) return null;
        int legEnd = LegEnd(path, poses[from].Segment);
        float distance = 0f;
        for (int p = from + 1; p < poses.Count && poses[p].Segment <= legEnd; p++)
            distance += Vector2.Distance(poses[p - 1].Car.Center, poses[p].Car.Center);
        return distance;
    }

    private static void CheckStart(List<SolutionPointData> path, SpawnData spawn, LevelProblems problems)
    {
        float away = Vector2.Distance(path[0].Position!.Value.ToVector2(), spawn.Position!.Value.ToVector2());
        if (away > StartTolerance) problems.Add("solution[0]", $"must be at spawns[0] (is {LevelProblems.Format(away)} m away)");
        float leaving = new PathSweep(path).CarHeadingOn(1);
        if (Headings.Difference(leaving, spawn.Heading) > StartHeadingTolerance)
            problems.Add("solution[1]", $"makes the car leave facing {LevelProblems.Format(leaving)} degrees, but spawns[0] faces {LevelProblems.Format(spawn.Heading)}");
    }

    private static void CheckTurns(List<SolutionPointData> path, LevelProblems problems)
    {
        var sweep = new PathSweep(path);
        for (int i = 1; i + 1 < path.Count; i++)
        {
            float bend = Headings.Difference(sweep.CarHeadingOn(i), sweep.CarHeadingOn(i + 1));
            if (path[i].Gear != path[i + 1].Gear)
            {
                if (bend > MaximumHeadingJumpAtGearChange)
                    problems.Add($"solution[{i}]", $"changes gear but would turn the car {LevelProblems.Format(bend)} degrees on the spot (at most {MaximumHeadingJumpAtGearChange})");
                continue;
            }
            if (bend < 0.5f) continue;
            var a = path[i - 1].Position!.Value.ToVector2();
            var b = path[i].Position!.Value.ToVector2();
            var c = path[i + 1].Position!.Value.ToVector2();
            // The widest arc that fits the bend within half of the shorter neighbouring segment.
            float half = MathF.Min(Vector2.Distance(a, b), Vector2.Distance(b, c)) * 0.5f;
            float radius = half / MathF.Tan(bend * MathF.PI / 360f);
            if (bend > MaximumBendPerWaypoint)
                problems.Add($"solution[{i}]", $"bends {LevelProblems.Format(bend)} degrees at one waypoint (at most {MaximumBendPerWaypoint}; add waypoints along a curve, or change gear)");
            else if (radius < MinimumTurnRadius - 0.05f)
                problems.Add($"solution[{i}]", $"turns too sharply: a radius of {LevelProblems.Format(radius)} m, the car needs at least {MinimumTurnRadius} m (add waypoints along a wider curve)");
        }
    }

    private static void CheckSweep(LevelData level, IReadOnlyList<SolidPiece> solids, List<SweepPose> poses, TrailerFootprint? trailer, LevelProblems problems)
    {
        var drivable = LevelPlacementChecks.DrivableArea(level.Ground!);
        var barrierZones = level.Barriers.Select(b => LevelSolids.Rect(b.Zone!)).ToArray();
        var openedAt = new float?[barrierZones.Length];
        var reported = new HashSet<string>();
        int carHits = 0, trailerHits = 0;
        bool leftGround = false, crossedLine = false;
        float travelled = 0f;
        string trailerName = trailer == null ? "" : "the " + trailer.Name;

        for (int p = 0; p < poses.Count; p++)
        {
            var pose = poses[p];
            if (p > 0) travelled += Vector2.Distance(poses[p - 1].Car.Center, pose.Car.Center);
            string between = $"between solution[{pose.Segment - 1}] and solution[{pose.Segment}]";
            var car = pose.Car.Inflate(VehicleFootprints.PathClearance);
            FlatRect? body = pose.Trailer?.Inflate(VehicleFootprints.PathClearance);

            // An arm opens once the car has driven a little into its zone, and closes when the car leaves.
            for (int b = 0; b < barrierZones.Length; b++)
            {
                bool inside = pose.Car.Overlaps(barrierZones[b]);
                if (inside && openedAt[b] == null) openedAt[b] = travelled;
                else if (!inside) openedAt[b] = null;
            }

            foreach (var solid in solids)
            {
                if (solid.BarrierIndex is int barrier && openedAt[barrier] is float since && travelled - since >= BarrierOpeningDistance) continue;
                if (carHits < MaxHitMessages && car.Overlaps(solid.Footprint) && reported.Add("car " + solid.Label))
                {
                    problems.Add("solution", $"runs the car into {solid.Label} {between}");
                    carHits++;
                }
                if (body is FlatRect t && trailerHits < MaxHitMessages && t.Overlaps(solid.Footprint) && reported.Add("trailer " + solid.Label))
                {
                    problems.Add("solution", $"runs {trailerName} into {solid.Label} {between}");
                    trailerHits++;
                }
            }
            if (!leftGround && (!drivable.Contains(pose.Car) || (pose.Trailer is FlatRect tr && !drivable.Contains(tr))))
            {
                problems.Add("solution", $"leaves the ground {between}");
                leftGround = true;
            }
            for (int d = 0; !crossedLine && d < level.DoubleLines.Count; d++)
                if (pose.Car.Overlaps(LevelSolids.DoubleLine(level.DoubleLines[d])))
                {
                    problems.Add("solution", $"drives the car over doubleLines[{d}] {between}");
                    crossedLine = true;
                }
        }
        CheckCheckpoints(level, poses, problems);
    }

    private static void CheckCheckpoints(LevelData level, List<SweepPose> poses, LevelProblems problems)
    {
        int from = 0;
        for (int i = 0; i < level.Checkpoints.Count; i++)
        {
            var gate = CheckpointGeometry.Trigger(level.Checkpoints[i]);
            int hit = poses.FindIndex(from, p => p.Car.Overlaps(gate));
            if (hit < 0)
            {
                problems.Add("solution", i == 0 ? "never drives through checkpoints[0]" : $"never drives through checkpoints[{i}] after checkpoints[{i - 1}]");
                return;
            }
            from = hit;
        }
    }

    private static void CheckEnd(LevelData level, FlatRect parked, float heading, string vehicle, LevelProblems problems)
    {
        if (level.Slot == null) return; // the open world's tour ends anywhere
        var slot = new SlotGeometry(level.Slot, LevelPlacementChecks.TrailerParks(level));
        if (!slot.Marker.Contains(parked, 0.05f))
            problems.Add("solution", $"must end with {vehicle} inside the slot");
        else if (!parked.Overlaps(slot.Parking1) || !parked.Overlaps(slot.Parking2))
            problems.Add("solution", $"must end with {vehicle} across both trigger halves of the slot");
        float tolerance = level.Slot!.Angled ? AngledEndHeadingTolerance : EndHeadingTolerance;
        float off = Headings.Difference(heading, level.Slot.Heading);
        if (off > tolerance)
            problems.Add("solution", $"must end with {vehicle} facing the slot's heading {LevelProblems.Format(level.Slot.Heading)} (it faces {LevelProblems.Format(heading)}, more than {tolerance} degrees off)");
    }
}
