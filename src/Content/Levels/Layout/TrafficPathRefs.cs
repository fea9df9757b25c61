using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>
/// A built traffic path: the group whose children are the waypoints (a traffic car's path group),
/// the waypoint objects in driving order, and the traffic cars standing on it.
/// </summary>
public sealed record TrafficPathRefs(GameObject Group, IReadOnlyList<GameObject> Waypoints, IReadOnlyList<GameObject> Cars, bool Loop, bool Slow, bool WaitForZone);
