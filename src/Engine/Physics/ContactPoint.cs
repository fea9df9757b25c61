using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>One point where two colliders touch, as seen from <paramref name="ThisCollider"/>: the normal points from the other collider towards it.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);
