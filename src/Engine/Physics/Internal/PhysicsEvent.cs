using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>One trigger or collision change found in a step, waiting to be delivered to both sides.</summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    ColliderPair Pair,
    int FirstContact,
    int ContactCount,
    Vector3 Normal,
    Vector3 VelocityA,
    Vector3 VelocityB);
