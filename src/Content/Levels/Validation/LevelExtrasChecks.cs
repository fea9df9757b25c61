/*
 * Checks the optional extras of a level: the count of physics cars, their waypoint loops and top
 * speeds, and that a traffic camera has a car to follow. A level without extras passes untouched.
 */
namespace Hitchyard.Content.Levels;

internal static partial class LevelFieldChecks
{
    /// <summary>The most physics cars a level may run, and their top-speed range.</summary>
    public const int MaxPhysicsCars = 4;
    public const float MaxPhysicsTopSpeed = 30f;

    private static void CheckExtras(LevelData level, LevelProblems problems)
    {
        if (level.Extras is not ExtrasData extras) return;
        if (extras.PhysicsCars.Count > MaxPhysicsCars)
            problems.Add("extras.physicsCars", $"must hold at most {MaxPhysicsCars} cars (has {extras.PhysicsCars.Count})");
        for (int i = 0; i < extras.PhysicsCars.Count; i++)
        {
            var car = extras.PhysicsCars[i];
            string at = $"extras.physicsCars[{i}]";
            if (car.Waypoints.Count < 3) { problems.Add(at + ".waypoints", $"must hold at least 3 points (has {car.Waypoints.Count})"); continue; }
            bool finite = true;
            for (int w = 0; w < car.Waypoints.Count; w++) finite &= problems.Point($"{at}.waypoints[{w}]", car.Waypoints[w]);
            // The gap is measured only when the points have passed their own check, so one bad
            // point silences the distance test for its car. Neighbours 0.1 m apart are reported at
            // the later index, against the 0.2 m minimum.
            for (int w = 1; finite && w < car.Waypoints.Count; w++)
                if (Distance(car.Waypoints[w - 1], car.Waypoints[w]) < MinimumWaypointGap)
                    problems.Add($"{at}.waypoints[{w}]", $"must be at least {MinimumWaypointGap} m from the one before");
            problems.InRange(at + ".topSpeed", car.TopSpeed, 1f, MaxPhysicsTopSpeed);
        }
        if (extras.TrafficCam && extras.PhysicsCars.Count == 0) problems.Add("extras.trafficCam", "needs a physics car to follow");
    }
}
