using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Hitchyard.Engine;

/// <summary>
/// A ray-cast wheel on a rigid body. The wheel hangs from its object's position along the object's down
/// axis, up to <see cref="SuspensionDistance"/>; every physics step it finds the ground and pushes the body
/// there with a spring and damper, a motor and brake along the tyre and grip across it, both limited by the
/// tyre's load. Positive steer turns right, positive motor torque drives forward.
/// </summary>
public sealed class WheelCollider : Collider
{
    private const float MaximumSpin = 300f; // rad/s, for a wheel spun up in the air
    private const float SpinEpsilon = 1e-4f;

    [SerializeField] private Vector3 _center;
    [SerializeField] private float _radius = 0.35f;
    [SerializeField] private float _suspensionDistance = 0.3f;
    [SerializeField] private SuspensionSpring _suspensionSpring = SuspensionSpring.Default;
    [SerializeField] private WheelFriction _forwardFriction = WheelFriction.Default;
    [SerializeField] private WheelFriction _sidewaysFriction = WheelFriction.Default;
    [SerializeField] private float _mass = 20f;
    [SerializeField] private float _rollingResistance = 0.015f;

    private float _steerAngle;
    private float _motorTorque;
    private float _brakeTorque;

    // The last step's result.
    private bool _grounded;
    private WheelHit _hit;
    private float _extension = float.NaN;
    private float _angularVelocity;
    private float _spinAngle;

    // Found by the probe, used by the forces of the same step.
    private Vector3 _contact;
    private Vector3 _normal;
    private Vector3 _down;
    private Vector3 _forward;
    private Vector3 _impulse;
    private Collider? _groundCollider;
    private JBody? _groundBody;

    /// <summary>The suspension's top mount relative to the object's position, in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => TrySetCenter(ref _center, value);
    }

    /// <summary>The wheel's radius in metres.</summary>
    public float Radius
    {
        get => _radius;
        set => TrySetPositive(ref _radius, value, "radius");
    }

    /// <summary>How far the wheel's centre can travel below the mount, in metres.</summary>
    public float SuspensionDistance
    {
        get => _suspensionDistance;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Reject($"suspension distance {value} must not be negative"); return; }
            _suspensionDistance = value;
        }
    }

    /// <summary>The suspension's spring, damper and target position.</summary>
    public SuspensionSpring SuspensionSpring
    {
        get => _suspensionSpring;
        set
        {
            if (!float.IsFinite(value.Spring) || value.Spring < 0f || !float.IsFinite(value.Damper) || value.Damper < 0f
                || !float.IsFinite(value.TargetPosition) || value.TargetPosition < 0f || value.TargetPosition > 1f)
            {
                Reject($"suspension {value} needs a spring and damper of at least 0 and a target position from 0 to 1");
                return;
            }
            _suspensionSpring = value;
        }
    }

    /// <summary>Grip along the tyre (driving and braking).</summary>
    public WheelFriction ForwardFriction
    {
        get => _forwardFriction;
        set
        {
            if (!IsValid(value)) { Reject($"forward friction {value} must not be negative"); return; }
            _forwardFriction = value;
        }
    }

    /// <summary>Grip across the tyre (cornering).</summary>
    public WheelFriction SidewaysFriction
    {
        get => _sidewaysFriction;
        set
        {
            if (!IsValid(value)) { Reject($"sideways friction {value} must not be negative"); return; }
            _sidewaysFriction = value;
        }
    }

    /// <summary>The wheel's own mass in kilograms; it sets how fast the wheel spins up in the air.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) { Reject($"mass {value} must be positive"); return; }
            _mass = value;
        }
    }

    /// <summary>Rolling resistance: the share of the tyre's load that resists rolling.</summary>
    public float RollingResistance
    {
        get => _rollingResistance;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Reject($"rolling resistance {value} must not be negative"); return; }
            _rollingResistance = value;
        }
    }

    /// <summary>The steer angle in degrees about the wheel's up axis; positive turns right.</summary>
    public float SteerAngle
    {
        get => _steerAngle;
        set
        {
            if (!float.IsFinite(value)) { Reject($"steer angle {value} is not finite"); return; }
            _steerAngle = value;
        }
    }

    /// <summary>The drive torque in newton metres; positive drives forward.</summary>
    public float MotorTorque
    {
        get => _motorTorque;
        set
        {
            if (!float.IsFinite(value)) { Reject($"motor torque {value} is not finite"); return; }
            _motorTorque = value;
            if (value != 0f) Body?.WakeUp();
        }
    }

    /// <summary>The brake torque in newton metres; it never drives the wheel backwards.</summary>
    public float BrakeTorque
    {
        get => _brakeTorque;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Reject($"brake torque {value} must not be negative"); return; }
            _brakeTorque = value;
        }
    }

    /// <summary>The wheel's turning speed in revolutions per minute; positive rolls forward.</summary>
    public float Rpm => _angularVelocity * 60f / (2f * MathF.PI);

    /// <summary>True when the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded => _grounded;

    /// <summary>The body's mass carried by this wheel: the body's mass shared over its wheels.</summary>
    public float SprungMass => Body is { } body && body.Wheels.Count > 0 ? body.Mass / body.Wheels.Count : 0f;

    /// <summary>The ground contact of the last physics step; false when the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return _grounded;
    }

    /// <summary>Where the wheel's mesh goes: the wheel's centre on its suspension, turned by steering and rolling.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var mountRotation = Transform.Rotation;
        var mount = Transform.TransformPoint(_center);
        float extension = float.IsNaN(_extension) ? _suspensionDistance : _extension;
        position = mount + Vector3.Transform(-Vector3.UnitY, mountRotation) * extension;
        rotation = mountRotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle * MathX.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle);
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        // A wheel is a ray, not a shape.
    }

    /// <summary>Casts the wheel's ray from the body's current pose; the result feeds <see cref="Solve"/>.</summary>
    internal bool Probe(PhysicsWorld physics, JBody body, Vector3 centerOfMassInFrame)
    {
        Quaternion bodyRotation = body.Orientation;
        Vector3 bodyCenter = body.Position;
        var wheelRotation = bodyRotation * Frame.Rotation;
        var mount = bodyCenter + Vector3.Transform(Frame.Place(_center) - centerOfMassInFrame, bodyRotation);
        _down = Vector3.Transform(-Vector3.UnitY, wheelRotation);
        var steered = _steerAngle == 0f ? wheelRotation : wheelRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle * MathX.Deg2Rad);
        _forward = Vector3.Transform(Vector3.UnitZ, steered);

        _grounded = physics.CastWheelRay(mount, _down, _suspensionDistance + _radius, body, out var shape, out var normal, out float distance);
        if (!_grounded)
        {
            _extension = _suspensionDistance;
            _groundCollider = null;
            _groundBody = null;
            return false;
        }
        _contact = mount + _down * distance;
        _normal = normal.LengthSquared() > 0.5f ? normal : -_down; // zero when the ray starts inside the ground
        _extension = Math.Clamp(distance - _radius, 0f, _suspensionDistance);
        _groundCollider = ((IColliderShape)shape!).Collider;
        _groundBody = shape!.RigidBody;
        return true;
    }

    /// <summary>
    /// Works out this wheel's suspension and tyre impulse for one step from the body's state before any wheel
    /// pushes (see <see cref="Push"/>); only turns the wheel when <paramref name="push"/> is false.
    /// </summary>
    internal void Solve(RigidBody owner, JBody body, int groundedWheels, float gravity, float dt, bool push)
    {
        _impulse = Vector3.Zero;
        if (!_grounded)
        {
            SpinInTheAir(dt);
            _hit = default;
            return;
        }

        ref var data = ref body.Data;
        var velocity = PhysicsMath.PointVelocity(ref data, _contact);
        bool groundMoves = _groundBody != null && _groundBody.MotionType != MotionType.Static;
        if (groundMoves) velocity -= PhysicsMath.PointVelocity(ref _groundBody!.Data, _contact);

        var forward = _forward - _normal * Vector3.Dot(_forward, _normal);
        if (forward.LengthSquared() < 1e-8f) forward = Vector3.Cross(_normal, Vector3.Transform(Vector3.UnitX, (Quaternion)body.Orientation));
        forward = Vector3.Normalize(forward);
        var sideways = Vector3.Normalize(Vector3.Cross(_normal, forward));
        Vector3 arm = _contact - (Vector3)data.Position;
        float share = 1f / Math.Max(1, groundedWheels);
        float forwardMass = PhysicsMath.EffectiveMass(ref data, arm, forward) * share;
        float sidewaysMass = PhysicsMath.EffectiveMass(ref data, arm, sideways) * share;

        // Suspension: the spring carries the wheel's share of the weight at the target position.
        float sprung = owner.Mass / Math.Max(1, owner.Wheels.Count);
        float target = _suspensionDistance * (1f - _suspensionSpring.TargetPosition);
        // How fast the ground comes up along the suspension: motion across the ground (a pitched car at speed) does not count.
        float compressionSpeed = -Vector3.Dot(velocity, _normal) / MathF.Max(0.2f, -Vector3.Dot(_down, _normal));
        float spring = sprung * gravity + _suspensionSpring.Spring * (target - _extension);
        float damperLimit = sprung * MathF.Abs(compressionSpeed) / dt; // never reverse the motion in one step
        float damper = Math.Clamp(_suspensionSpring.Damper * compressionSpeed, -damperLimit, damperLimit);
        float load = MathF.Max(0f, spring + damper);
        var impulse = _normal * (load * dt);
        if (_extension <= 0f && compressionSpeed > 0f) impulse -= _down * (compressionSpeed * sprung); // bump stop

        // Tyre: motor, then brake and rolling resistance, which hold a standing car still.
        float forwardSpeed = Vector3.Dot(velocity, forward);
        float sidewaysSpeed = Vector3.Dot(velocity, sideways);
        float drive = _motorTorque / _radius * dt;
        float speedAfterDrive = forwardMass > 0f ? forwardSpeed + drive / forwardMass : forwardSpeed;
        float resistance = (_brakeTorque / _radius + _rollingResistance * load) * dt;
        float forwardImpulse = drive - Math.Clamp(speedAfterDrive * forwardMass, -resistance, resistance);
        float sidewaysImpulse = -sidewaysSpeed * sidewaysMass;

        // Friction ellipse: both impulses together stay within what the load allows.
        float forwardLimit = _forwardFriction.Limit * load * dt;
        float sidewaysLimit = _sidewaysFriction.Limit * load * dt;
        float usage = Ratio(forwardImpulse, forwardLimit) + Ratio(sidewaysImpulse, sidewaysLimit);
        bool sliding = usage > 1f;
        if (sliding)
        {
            float scale = float.IsInfinity(usage) ? 0f : 1f / MathF.Sqrt(usage);
            forwardImpulse *= scale;
            sidewaysImpulse *= scale;
        }
        impulse += forward * forwardImpulse + sideways * sidewaysImpulse;

        _impulse = push ? impulse : Vector3.Zero;

        bool locked = sliding && _brakeTorque > MathF.Abs(_motorTorque) && MathF.Abs(forwardSpeed) > 0.1f;
        _angularVelocity = locked ? 0f : forwardSpeed / _radius;
        AdvanceSpin(dt);
        _hit = new WheelHit(_contact, _normal, forward, sideways, load, _angularVelocity * _radius - forwardSpeed, sidewaysSpeed, _groundCollider!);
    }

    /// <summary>
    /// Applies a share of the impulse worked out by <see cref="Solve"/>. It is spread over the solver's
    /// substeps, as gravity is, so a car at rest shows no velocity; all wheels of a body push together.
    /// </summary>
    internal void Push(JBody body, float share)
    {
        if (_impulse == Vector3.Zero) return;
        body.ApplyImpulse(_impulse * share, _contact, _motorTorque != 0f);
        if (_groundBody != null && _groundBody.MotionType == MotionType.Dynamic) _groundBody.ApplyImpulse(-_impulse * share, _contact, false);
    }

    /// <summary>Keeps the last state of a wheel whose body sleeps.</summary>
    internal void Rest() => _angularVelocity = 0f;

    /// <summary>Forgets the ground when the wheel leaves its body (disabled, removed, or the body went).</summary>
    internal void Lift()
    {
        _grounded = false;
        _hit = default;
        _extension = float.NaN;
        _angularVelocity = 0f;
        _impulse = Vector3.Zero;
        _groundCollider = null;
        _groundBody = null;
    }

    private void SpinInTheAir(float dt)
    {
        float inertia = 0.5f * _mass * _radius * _radius;
        _angularVelocity += _motorTorque / inertia * dt;
        _angularVelocity = MathX.MoveTowards(_angularVelocity, 0f, _brakeTorque / inertia * dt);
        _angularVelocity = Math.Clamp(_angularVelocity, -MaximumSpin, MaximumSpin);
        if (MathF.Abs(_angularVelocity) < SpinEpsilon) _angularVelocity = 0f;
        AdvanceSpin(dt);
    }

    private void AdvanceSpin(float dt)
    {
        _spinAngle += _angularVelocity * dt;
        if (_spinAngle > MathF.PI || _spinAngle < -MathF.PI) _spinAngle = MathF.IEEERemainder(_spinAngle, 2f * MathF.PI);
    }

    private static float Ratio(float impulse, float limit)
    {
        if (impulse == 0f) return 0f;
        if (limit <= 0f) return float.PositiveInfinity;
        float r = impulse / limit;
        return r * r;
    }

    private static bool IsValid(WheelFriction f) => float.IsFinite(f.Grip) && f.Grip >= 0f && float.IsFinite(f.Stiffness) && f.Stiffness >= 0f;
}
