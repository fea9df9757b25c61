namespace Hitchyard.Content.Levels;

/// <summary>Checks a prop's route: a drone needs one to nine points, and no other prop takes one.</summary>
internal static class PropPathChecks
{
    /// <summary>The most points a drone's route may have.</summary>
    public const int MaxDronePoints = 9;

    public static void Check(PropData prop, string at, LevelProblems problems)
    {
        if (prop.Kind == PropKind.Drone)
        {
            if (prop.Path.Count is < 1 or > MaxDronePoints)
                problems.Add(at + ".path", $"must have 1 to {MaxDronePoints} points for a drone (has {prop.Path.Count})");
            for (int p = 0; p < prop.Path.Count; p++) problems.Point($"{at}.path[{p}]", prop.Path[p]);
        }
        else if (prop.Path.Count > 0)
        {
            problems.Add(at + ".path", "is only for drones");
        }
    }
}
