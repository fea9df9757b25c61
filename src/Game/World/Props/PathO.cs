using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>An editing aid that shows a waypoint path while a scene is edited; it does nothing in the running game.</summary>
public class PathO : Behaviour
{
    /// <summary>The path's points, as an editor would collect them.</summary>
    public List<Transform> path = new();
    /// <summary>The colour the path is drawn in.</summary>
    public Color RayColor = Color.White;
}
