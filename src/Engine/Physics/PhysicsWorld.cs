using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Hitchyard.Engine;

/// <summary>
/// The world's physics on Jitter2: rigid bodies, colliders, triggers, joints, wheels and ray casts.
/// One is attached to a world by <see cref="Attach"/> (or <see cref="PhysicsWorldExtensions.GetPhysics"/>),
/// which the first active rigid body, collider or joint does by itself. The frame loop calls
/// <see cref="Step"/> at every fixed step; it runs single-threaded, so equal inputs give equal results.
/// </summary>
public sealed class PhysicsWorld : IPhysicsSimulation, IDisposable
{
    /// <summary>The speed (m/s) below which a body that stays still for a second falls asleep.</summary>
    internal const float SleepLinearSpeed = 0.1f;

    /// <summary>The turning speed (rad/s) below which a body that stays still for a second falls asleep.</summary>
    internal const float SleepAngularSpeed = 0.1f;

    /// <summary>How long a body on wheels must stand still before it is put to sleep, in seconds.</summary>
    private const float RestBeforeSleep = 1f;

    private readonly World _world;
    private readonly ContactTracker _contacts = new();
    private readonly TriggerTracker _triggers = new();
    private readonly PhysicsEventQueue _events;
    private readonly DynamicTree.RayCastFilterPre _queryFilter;
    private readonly DynamicTree.RayCastFilterPost _outsideOnly;
    private readonly DynamicTree.RayCastFilterPre _wheelFilter;
    private int _queryMask;
    private bool _queryTriggers;
    private JBody? _wheelBody;
    private float _dampingStep;

    private PhysicsWorld(World world)
    {
        _world = world;
        Jitter = new JWorld { SubstepCount = 2, BroadPhaseFilter = new ColliderPairFilter() };
        Registry = new PhysicsRegistry(this, Jitter, world.Log);
        _events = new PhysicsEventQueue(world);
        _queryFilter = AcceptForQuery;
        _outsideOnly = StartsOutside;
        _wheelFilter = AcceptForWheel;
        Jitter.PreSubStep += PushWheels;
        _dampingStep = world.Time.FixedDeltaTime;
    }

    /// <summary>The physics world of <paramref name="world"/>, made and attached as <see cref="World.Physics"/> on first use.</summary>
    public static PhysicsWorld Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Physics is PhysicsWorld existing) return existing;
        if (world.Physics != null) throw new InvalidOperationException($"The world already has another physics simulation ({world.Physics.GetType().Name}).");
        var created = new PhysicsWorld(world);
        world.Physics = created;
        return created;
    }

    /// <summary>Gravity in m/s²; (0, -9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set
        {
            if (!PhysicsMath.IsFinite(value)) { _world.Log.Error($"Physics gravity {value} is not finite; the previous value is kept."); return; }
            Jitter.Gravity = value;
        }
    }

    /// <summary>Solver substeps per physics step (2 by default: stable for car and trailer at 50 steps a second).</summary>
    public int SubstepCount
    {
        get => Jitter.SubstepCount;
        set
        {
            if (value < 1) { _world.Log.Error($"Physics substep count {value} must be at least 1; the previous value is kept."); return; }
            Jitter.SubstepCount = value;
        }
    }

    /// <summary>The number of simulated rigid bodies.</summary>
    public int BodyCount => Registry.Bodies.Count;

    internal JWorld Jitter { get; }

    internal PhysicsRegistry Registry { get; }

    /// <summary>The fixed step that drag is tuned for.</summary>
    internal float FixedStep => _dampingStep;

    /// <summary>
    /// Advances one fixed step: teleports what code moved, applies added forces and wheel forces, steps
    /// Jitter, writes poses back to transforms, then delivers trigger and collision callbacks.
    /// </summary>
    public void Step(float fixedDeltaTime)
    {
        if (!float.IsFinite(fixedDeltaTime) || fixedDeltaTime <= 0f) return;
        if (fixedDeltaTime != _dampingStep) RetuneDamping(fixedDeltaTime);

        Registry.Flush();
        Registry.SyncFromTransforms();
        Registry.ConnectJoints();

        var bodies = Registry.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.VelocityBeforeStep = b.JitterBody!.Velocity;
            b.ApplyForces(fixedDeltaTime);
        }
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Wheels.Count > 0) StepWheels(bodies[i], fixedDeltaTime);

        Jitter.Step(fixedDeltaTime, multiThread: false);
        Registry.WriteToTransforms();
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].WheelsPush) SleepWhenResting(bodies[i], fixedDeltaTime);

        _contacts.Update(Jitter, Registry, _events);
        _triggers.Update(Jitter, Registry, _events);
        _events.Deliver();
    }

    /// <summary>
    /// Casts a ray and returns the nearest hit among the colliders of the layers in <paramref name="layerMask"/>
    /// (by default every layer but "IgnoreRaycast"). Colliders the ray starts inside are not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = true)
    {
        hit = default;
        if (!PhysicsMath.IsFinite(origin) || !PhysicsMath.IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        float length = direction.Length();
        if (length < 1e-12f) return false;
        var unit = direction / length;

        Registry.Flush();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        IDynamicTreeProxy? proxy;
        Jitter2.LinearMath.JVector normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Jitter.DynamicTree.RayCast(origin, unit, _queryFilter, _outsideOnly, out proxy, out normal, out lambda)
            : Jitter.DynamicTree.RayCast(origin, unit, maxDistance, _queryFilter, _outsideOnly, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape shape) return false;
        hit = new RaycastHit(origin + unit * lambda, normal, lambda, shape.Collider);
        return true;
    }

    /// <summary>True when a ray hits any collider of the layers in <paramref name="layerMask"/> within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Frees the Jitter world; the world calls this when it is disposed.</summary>
    public void Dispose() => Jitter.Dispose();

    /// <summary>Casts a wheel's suspension ray against solid colliders, leaving out the wheel's own body.</summary>
    internal bool CastWheelRay(Vector3 origin, Vector3 direction, float length, JBody ownBody, out RigidBodyShape? shape, out Vector3 normal, out float distance)
    {
        _wheelBody = ownBody;
        bool found = Jitter.DynamicTree.RayCast(origin, direction, length, _wheelFilter, null, out var proxy, out var n, out distance);
        _wheelBody = null;
        shape = proxy as RigidBodyShape;
        normal = n;
        return found && shape is IColliderShape;
    }

    private void StepWheels(RigidBody b, float dt)
    {
        var body = b.JitterBody!;
        var wheels = b.Wheels;
        bool driven = false;
        foreach (var w in wheels) driven |= w.MotorTorque != 0f;
        b.WheelsPush = false;
        if (!body.IsActive && !driven)
        {
            foreach (var w in wheels) w.Rest();
            b.WasAwake = false;
            return;
        }

        int grounded = 0;
        foreach (var w in wheels)
            if (w.Probe(this, body, b.CenterOfMassInFrame)) grounded++;

        // Jitter applies no gravity in a body's first step awake, so the springs carry no weight then either.
        bool gravityActs = b.UseGravity && b.WasAwake;
        float gravity = gravityActs ? ((Vector3)Jitter.Gravity).Length() : 0f;
        foreach (var w in wheels) w.Solve(b, body, grounded, gravity, dt, push: b.IsDynamic);
        b.WheelsPush = b.IsDynamic;
        b.WheelsBusy = driven || grounded < wheels.Count;
        b.WasAwake = true;
    }

    private void PushWheels(Jitter2.TimeStep step)
    {
        float share = 1f / step.SubstepCount;
        var bodies = Registry.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.WheelsPush) continue;
            foreach (var w in b.Wheels) w.Push(b.JitterBody!, share);
        }
    }

    // Wheels push every step, which keeps Jitter from ever putting a body to sleep; so a body standing
    // still on all its wheels for a while, with everything it is joined to or touches, is put to sleep here.
    private void SleepWhenResting(RigidBody b, float dt)
    {
        var body = b.JitterBody!;
        if (b.WheelsBusy || !body.IsActive || !IsStill(body))
        {
            b.RestTime = 0f;
            return;
        }
        b.RestTime += dt;
        if (b.RestTime < RestBeforeSleep) return;
        var island = body.Island;
        foreach (var other in island.Bodies)
            if (other.MotionType == Jitter2.Dynamics.MotionType.Dynamic && !IsStill(other)) return;
        Jitter.ForceSleepIsland(island);
        b.RestTime = 0f;
    }

    private static bool IsStill(JBody body) =>
        ((Vector3)body.Velocity).LengthSquared() < SleepLinearSpeed * SleepLinearSpeed
        && ((Vector3)body.AngularVelocity).LengthSquared() < SleepAngularSpeed * SleepAngularSpeed;

    private void RetuneDamping(float dt)
    {
        _dampingStep = dt;
        foreach (var b in Registry.Bodies) b.ApplyDamping();
    }

    private bool AcceptForQuery(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape) return false;
        var c = shape.Collider;
        if ((_queryMask & (1 << c.GameObject.Layer)) == 0) return false;
        return _queryTriggers || !c.IsTrigger;
    }

    // A ray that starts inside a shape reports lambda 0 with no normal; such shapes are passed over.
    private static bool StartsOutside(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal != Jitter2.LinearMath.JVector.Zero;

    private bool AcceptForWheel(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape shape && !shape.Collider.IsTrigger && ((RigidBodyShape)proxy).RigidBody != _wheelBody;
}
