using Jitter2.Collision;

namespace Hitchyard.Engine;

/// <summary>Keeps triggers out of contact solving, and bodies joined without collision apart from each other.</summary>
internal sealed class ColliderPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var first = a.Collider;
        var second = b.Collider;
        if (first.IsTrigger || second.IsTrigger) return false;
        var bodyA = first.Body;
        var bodyB = second.Body;
        return bodyA == null || bodyB == null || bodyA.IgnoredBodies.Count == 0 || !bodyA.IgnoredBodies.Contains(bodyB);
    }
}
