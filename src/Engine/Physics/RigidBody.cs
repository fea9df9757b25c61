using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Hitchyard.Engine;

/// <summary>
/// Puts an object under the physics world's control: gravity, forces, contacts and joints move it,
/// and after each physics step its world pose is written to its transform. Setting the transform from
/// code moves (teleports) the body and keeps its velocity. The colliders on the object and on children
/// without a body of their own make its shape.
/// </summary>
public sealed class RigidBody : Component
{
    [SerializeField] private float _mass = 1f;
    [SerializeField] private bool _isKinematic;
    [SerializeField] private bool _useGravity = true;
    [SerializeField] private float _drag;
    [SerializeField] private float _angularDrag = 0.05f;
    [SerializeField] private RigidBodyConstraints _constraints;
    [SerializeField] private bool _automaticCenterOfMass = true;
    [SerializeField] private Vector3 _centerOfMass;

    // Held while the body is not simulated, handed to the simulation when it starts.
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    // Added forces, applied at the start of the next physics step.
    private Vector3 _force;
    private Vector3 _impulse;
    private Vector3 _torque;
    private Vector3 _angularImpulse;
    private Vector3 _angularAcceleration;
    private Vector3 _angularVelocityChange;

    // Owned by the physics world while the body is simulated.
    internal PhysicsWorld? Simulation;
    internal JBody? JitterBody;
    internal readonly List<Collider> Colliders = new(); // solid and trigger colliders that make the shape
    internal readonly List<WheelCollider> Wheels = new();
    internal readonly List<RigidBody> IgnoredBodies = new(); // joined without collision
    internal Vector3 CenterOfMassInFrame; // along the object's axes, unscaled
    internal bool RebuildQueued;
    internal Vector3 VelocityBeforeStep; // for collision reports
    internal int Depth; // in the hierarchy, so parents write their pose first

    // Wheel bookkeeping: pushing this step, driven or partly off the ground, awake last step, time standing still.
    internal bool WheelsPush;
    internal bool WheelsBusy;
    internal bool WasAwake;
    internal float RestTime;

    /// <summary>The mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) { Reject($"mass {value} must be positive"); return; }
            _mass = value;
            Simulation?.Registry.BodyChanged(this);
        }
    }

    /// <summary>A kinematic body is moved only by its transform: forces, gravity and contacts leave it alone, and it pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            ApplyMotionType();
        }
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (JitterBody != null) JitterBody.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag: the share of velocity lost per second, roughly; 0 for none.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Reject($"drag {value} must not be negative"); return; }
            _drag = value;
            ApplyDamping();
        }
    }

    /// <summary>Angular drag: the share of angular velocity lost per second, roughly.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Reject($"angular drag {value} must not be negative"); return; }
            _angularDrag = value;
            ApplyDamping();
        }
    }

    /// <summary>Which motions along and about the world axes are frozen.</summary>
    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value & RigidBodyConstraints.FreezeAll;
            if (JitterBody != null) JitterBody.AllowedMotion = ToMotionAxes(_constraints);
        }
    }

    /// <summary>
    /// The centre of mass relative to the object's position, along its local axes (unscaled). It is worked out
    /// from the solid colliders until set; <see cref="ResetCenterOfMass"/> goes back to that.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => JitterBody != null ? CenterOfMassInFrame : _automaticCenterOfMass ? Vector3.Zero : _centerOfMass;
        set
        {
            if (!PhysicsMath.IsFinite(value)) { Reject($"centre of mass {value} is not finite"); return; }
            _automaticCenterOfMass = false;
            _centerOfMass = value;
            Simulation?.Registry.BodyChanged(this);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => JitterBody != null ? JitterBody.Position : Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>The velocity in world space, metres per second.</summary>
    public Vector3 Velocity
    {
        get => JitterBody != null ? JitterBody.Velocity : _velocity;
        set
        {
            if (!PhysicsMath.IsFinite(value)) { Reject($"velocity {value} is not finite"); return; }
            _velocity = value;
            if (JitterBody != null && !_isKinematic) JitterBody.Velocity = value;
        }
    }

    /// <summary>The angular velocity in world space, radians per second about the vector's axis.</summary>
    public Vector3 AngularVelocity
    {
        get => JitterBody != null ? JitterBody.AngularVelocity : _angularVelocity;
        set
        {
            if (!PhysicsMath.IsFinite(value)) { Reject($"angular velocity {value} is not finite"); return; }
            _angularVelocity = value;
            if (JitterBody != null && !_isKinematic) JitterBody.AngularVelocity = value;
        }
    }

    /// <summary>True while the simulation has put the body to sleep (it stopped moving); contacts, forces and code wake it.</summary>
    public bool IsSleeping => JitterBody != null && !JitterBody.IsActive;

    /// <summary>Goes back to working out the centre of mass from the solid colliders.</summary>
    public void ResetCenterOfMass()
    {
        _automaticCenterOfMass = true;
        Simulation?.Registry.BodyChanged(this);
    }

    /// <summary>Wakes the body at the next physics step.</summary>
    public void WakeUp() => JitterBody?.SetActivationState(true);

    /// <summary>Puts the body to sleep at the next physics step.</summary>
    public void Sleep() => JitterBody?.SetActivationState(false);

    /// <summary>Adds a force through the centre of mass, applied at the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsMath.IsFinite(force)) { Reject($"force {force} is not finite"); return; }
        if (JitterBody == null || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: _impulse += force; break;
            case ForceMode.VelocityChange: _impulse += force * _mass; break;
        }
    }

    /// <summary>Adds a force at a world point: it pushes and, off the centre of mass, turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsMath.IsFinite(force) || !PhysicsMath.IsFinite(position)) { Reject($"force {force} at {position} is not finite"); return; }
        if (JitterBody == null || _isKinematic) return;
        bool instant = mode is ForceMode.Impulse or ForceMode.VelocityChange;
        var scaled = mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * _mass : force;
        AddForce(scaled, instant ? ForceMode.Impulse : ForceMode.Force);
        AddTorque(Vector3.Cross(position - JitterBody.Position, scaled), instant ? ForceMode.Impulse : ForceMode.Force);
    }

    /// <summary>Adds a torque about the centre of mass (world axes), applied at the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsMath.IsFinite(torque)) { Reject($"torque {torque} is not finite"); return; }
        if (JitterBody == null || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.VelocityChange: _angularVelocityChange += torque; break;
        }
    }

    /// <summary>The velocity of the body's material at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (JitterBody == null) return _velocity + Vector3.Cross(_angularVelocity, worldPoint - WorldCenterOfMass);
        return PhysicsMath.PointVelocity(ref JitterBody.Data, worldPoint);
    }

    internal bool AutomaticCenterOfMass => _automaticCenterOfMass;

    internal Vector3 ExplicitCenterOfMass => _centerOfMass;

    /// <summary>True for a body the solver moves (not kinematic).</summary>
    internal bool IsDynamic => !_isKinematic;

    internal override void HierarchyActiveChanged(bool active)
    {
        if (active && !IsDestroyed) World.GetPhysics().Registry.AddBody(this);
        else if (!active) Simulation?.Registry.RemoveBody(this);
    }

    internal override void Destroyed() => Simulation?.Registry.RemoveBody(this);

    /// <summary>Copies the settings into a freshly made Jitter body.</summary>
    internal void Configure(JBody body)
    {
        JitterBody = body;
        body.Tag = this;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = ToMotionAxes(_constraints);
        body.DeactivationThreshold = (PhysicsWorld.SleepAngularSpeed, PhysicsWorld.SleepLinearSpeed);
        ApplyDamping();
        ApplyMotionType();
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
    }

    /// <summary>Forgets the Jitter body; the velocity is kept for a later start.</summary>
    internal void Release()
    {
        if (JitterBody != null && JitterBody.IsValid)
        {
            _velocity = JitterBody.Velocity;
            _angularVelocity = JitterBody.AngularVelocity;
        }
        JitterBody = null;
        ClearForces();
    }

    /// <summary>Moves the Jitter body to the transform's world pose (a teleport: velocity kept).</summary>
    internal void TeleportToTransform()
    {
        var body = JitterBody!;
        var rotation = Transform.Rotation;
        body.Orientation = rotation;
        body.Position = Transform.Position + Vector3.Transform(CenterOfMassInFrame, rotation);
    }

    /// <summary>Writes the Jitter body's pose to the transform.</summary>
    internal void WriteToTransform()
    {
        var body = JitterBody!;
        Quaternion rotation = body.Orientation;
        Vector3 center = body.Position;
        Transform.SetPositionAndRotation(center - Vector3.Transform(CenterOfMassInFrame, rotation), rotation);
    }

    /// <summary>Turns the forces added since the last step into velocity changes.</summary>
    internal void ApplyForces(float dt)
    {
        var body = JitterBody!;
        if (_force == Vector3.Zero && _impulse == Vector3.Zero && _torque == Vector3.Zero
            && _angularImpulse == Vector3.Zero && _angularAcceleration == Vector3.Zero && _angularVelocityChange == Vector3.Zero) return;

        ref var data = ref body.Data;
        Vector3 inverseMass = data.InverseMassVector;
        var linear = inverseMass * (_force * dt + _impulse);
        Vector3 angular = Jitter2.LinearMath.JVector.Transform((Jitter2.LinearMath.JVector)(_torque * dt + _angularImpulse), data.InverseInertiaWorld);
        angular += _angularAcceleration * dt + _angularVelocityChange;
        ClearForces();
        if (_isKinematic) return;
        body.Velocity = (Vector3)body.Velocity + linear;
        body.AngularVelocity = (Vector3)body.AngularVelocity + angular;
    }

    private void ClearForces()
    {
        _force = _impulse = _torque = _angularImpulse = _angularAcceleration = _angularVelocityChange = Vector3.Zero;
    }

    private void ApplyMotionType()
    {
        var body = JitterBody;
        if (body == null) return;
        if (_isKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            ClearForces();
        }
        else
        {
            body.MotionType = MotionType.Dynamic;
            body.SetActivationState(true);
        }
    }

    /// <summary>Sets Jitter's per-step damping from the drag values and the fixed step.</summary>
    internal void ApplyDamping()
    {
        if (JitterBody == null || Simulation == null) return;
        float dt = Simulation.FixedStep;
        JitterBody.Damping = (DampingPerStep(_drag, dt), DampingPerStep(_angularDrag, dt));
    }

    // Jitter multiplies velocity by (1 - damping) once a step; this matches v' = v / (1 + drag * dt).
    private static float DampingPerStep(float drag, float dt) => Math.Clamp(1f - 1f / (1f + drag * dt), 0f, 1f);

    private static MotionAxes ToMotionAxes(RigidBodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidBodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidBodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidBodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidBodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidBodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidBodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    private void Reject(string message)
    {
        if (IsAttached) World.Log.Error($"RigidBody on '{Name}': {message}; the previous value is kept.");
    }
}
