namespace Hitchyard.Engine;

/// <summary>A Jitter shape made for a collider, so queries and contacts can find their way back to it.</summary>
internal interface IColliderShape
{
    /// <summary>The collider the shape was made for.</summary>
    Collider Collider { get; }
}
