using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>Where a grounded wheel touches the ground, and the forces and slips there in the last physics step.</summary>
public readonly struct WheelHit
{
    internal WheelHit(Vector3 point, Vector3 normal, Vector3 forwardDirection, Vector3 sidewaysDirection, float force, float forwardSlip, float sidewaysSlip, Collider collider)
    {
        Point = point;
        Normal = normal;
        ForwardDirection = forwardDirection;
        SidewaysDirection = sidewaysDirection;
        Force = force;
        ForwardSlip = forwardSlip;
        SidewaysSlip = sidewaysSlip;
        Collider = collider;
    }

    /// <summary>The contact point on the ground.</summary>
    public Vector3 Point { get; }

    /// <summary>The ground's normal at the contact.</summary>
    public Vector3 Normal { get; }

    /// <summary>The direction the tyre rolls, along the ground.</summary>
    public Vector3 ForwardDirection { get; }

    /// <summary>The direction across the tyre, along the ground.</summary>
    public Vector3 SidewaysDirection { get; }

    /// <summary>The suspension force pressing the tyre on the ground, in newtons.</summary>
    public float Force { get; }

    /// <summary>Tyre surface speed minus ground speed along the tyre, m/s (positive when spinning, negative when skidding).</summary>
    public float ForwardSlip { get; }

    /// <summary>The sliding speed across the tyre, m/s.</summary>
    public float SidewaysSlip { get; }

    /// <summary>The ground collider under the wheel (only meaningful when the wheel is grounded).</summary>
    public Collider Collider { get; }
}
