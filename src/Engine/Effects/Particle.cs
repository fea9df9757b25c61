using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    /// <summary>Where it is.</summary>
    public Vector3 Position;

    /// <summary>How fast it moves, units a second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Its current size (the width of its billboard).</summary>
    public float Size;

    /// <summary>Its current colour.</summary>
    public Color Color;
}
