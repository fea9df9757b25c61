using Hitchyard.Engine;
using Hitchyard.Vehicles;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>Holds a level's solution path, for the autopilot's demonstration drive and the level checks.</summary>
public class LevelSolution : Behaviour
{
    /// <summary>The solution path from the spawn point into the slot.</summary>
    public AutopilotWaypoint[] solutionPath = [];

    /// <summary>A forward-only path for the one-touch wheel where <see cref="solutionPath"/> reverses; empty when that one serves.</summary>
    public AutopilotWaypoint[] expertPath = [];

    /// <summary>The path to drive: the expert one for the one-touch wheel where there is one.</summary>
    public AutopilotWaypoint[] PathFor(bool oneTouch) => oneTouch && expertPath.Length > 0 ? expertPath : solutionPath;
}
