namespace Hitchyard.Engine;

/// <summary>Two colliders that touch or overlap, with the objects of their bodies as they were when seen.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B, GameObject? BodyObjectA, GameObject? BodyObjectB, long Key)
{
    /// <summary>The same key whichever way round the pair is seen.</summary>
    public static long KeyOf(Collider a, Collider b)
    {
        int low = Math.Min(a.Id, b.Id), high = Math.Max(a.Id, b.Id);
        return ((long)low << 32) | (uint)high;
    }
}
