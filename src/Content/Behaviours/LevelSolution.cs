using Hitchyard.Engine;
using Hitchyard.Vehicles;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>Holds a level's solution path, for the autopilot's demonstration drive and the level checks.</summary>
public class LevelSolution : Behaviour
{
    /// <summary>The solution path from the spawn point into the slot.</summary>
    public AutopilotWaypoint[] solutionPath = [];
}
