using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>
/// A built physics car: the car (its body), its four wheel colliders front-left, front-right, rear-left,
/// rear-right, the wheel meshes in the same order, the group whose children are its waypoints, and the
/// point the inset camera follows (tagged "sf").
/// </summary>
public sealed record PhysicsCarRefs(GameObject Car, IReadOnlyList<WheelCollider> Wheels, IReadOnlyList<GameObject> WheelMeshes, GameObject Path, GameObject FollowPoint, float TopSpeed);
