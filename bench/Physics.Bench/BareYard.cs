/*
 * Simulates the yard directly on Jitter2 as the reference for the engine's cost. The constructor
 * builds ground, posts, gates and one car with trailer per lane; the caller then alternates Drive
 * and Step. Drive wraps rigs back and sets motor torque, Step has Solve turn each wheel's ray into
 * an impulse, and the world calls Push in every substep to apply it. Overlaps runs last and counts
 * new gate entries. Sizes and tuning come from YardLayout, which EngineYard uses too, so a change
 * to the forces here alters what the comparison means.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Hitchyard.Physics.Bench;

/// <summary>
/// The same yard written straight against Jitter2, doing the same work per step without the engine's
/// components: the same bodies and joints, 240 suspension rays with the same tyre arithmetic, and the
/// same trigger overlap tests. The difference to <see cref="EngineYard"/> is the layer's own cost.
/// </summary>
internal sealed class BareYard : IDisposable
{
    private readonly World _world;
    private readonly List<RigidBody> _cars = new();
    private readonly List<RigidBody> _trailers = new();
    /// <summary>
    /// Wheel is a struct, so code that changes one works on a copy and must store it back in the
    /// list.
    /// </summary>
    private readonly List<Wheel> _wheels = new();
    private readonly List<BoxShape> _gates = new();
    private readonly List<IDynamicTreeProxy> _candidates = new(64);
    /// <summary>
    /// Gate and shape pairs that overlap in this step and in the previous one; Overlaps swaps the
    /// two sets instead of allocating new ones.
    /// </summary>
    private HashSet<long> _inside = new(256);
    private HashSet<long> _wasInside = new(256);
    /// <summary>
    /// Created once, so a ray cast needs no new closure. It reads _castingBody, which Solve must
    /// set before each cast.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre _solidOnly;
    private RigidBody? _castingBody;

    public BareYard(int substeps)
    {
        _world = new World { SubstepCount = substeps, BroadPhaseFilter = new PairFilter() };
        _solidOnly = proxy => proxy is RigidBodyShape s && s is not Gate && s.RigidBody != _castingBody;
        _world.PreSubStep += Push;

        // One unit thick and centred at y = -0.5, so the top surface lies at y = 0.
        Static(new BoxShape(600f, 1f, 1200f), new Vector3(120f, -0.5f, 300f));
        for (int i = 0; i < YardLayout.StaticBoxes; i++) Static(new BoxShape(1f), YardLayout.StaticBox(i));
        for (int lane = 0; lane < YardLayout.Cars; lane++)
        {
            var gate = new Gate(YardLayout.GateSize);
            Static(gate, YardLayout.Gate(lane));
            _gates.Add(gate);
            BuildRig(lane);
        }
    }

    public int GateEntries { get; private set; }

    public Vector3 FirstCar => _cars[0].Position;

    public void Drive()
    {
        for (int i = 0; i < _cars.Count; i++)
        {
            // Car i and trailer i belong to the same lane. Both move back by the same distance,
            // which leaves the hitch between them unstrained.
            if (_cars[i].Position.Z <= YardLayout.WrapZ) continue;
            var back = new Vector3(0f, 0f, YardLayout.WrapZ);
            _cars[i].Position = (Vector3)_cars[i].Position - back;
            _trailers[i].Position = (Vector3)_trailers[i].Position - back;
        }
        for (int i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i];
            if (!w.Driven) continue;
            // Simple on-off control: full torque below cruise speed along world Z, none at or
            // above it.
            w.Motor = Vector3.Dot(w.Body.Velocity, Vector3.UnitZ) < YardLayout.CruiseSpeed ? YardLayout.MotorTorque : 0f;
            _wheels[i] = w;
        }
    }

    public void Step()
    {
        // Must equal the step length EngineYard uses, or the two yards no longer do the same work.
        const float dt = 0.02f;
        for (int i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i];
            // All wheels are solved before the world steps because Push reads the stored impulses;
            // the overlap test follows, on the moved bodies.
            Solve(ref w, dt);
            _wheels[i] = w;
        }
        _world.Step(dt, multiThread: false);
        Overlaps();
    }

    public void Dispose() => _world.Dispose();

    private void Static(RigidBodyShape shape, Vector3 position)
    {
        var body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = position;
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    private RigidBody Dynamic(Vector3 size, float mass, Vector3 position, int lane)
    {
        var body = _world.CreateRigidBody();
        body.AddShape(new TransformedShape(new BoxShape(size), YardLayout.BoxCenter), MassInertiaUpdateMode.Preserve);
        // Needs the shape attached already, since the inertia is worked out from the body's shapes
        // and scaled to this mass.
        body.SetMassInertia(mass);
        body.Position = position;
        // PairFilter compares this lane number to tell a rig's own two bodies from other rigs.
        body.Tag = lane;
        body.Damping = (0f, 0.001f);
        return body;
    }

    private void BuildRig(int lane)
    {
        var start = YardLayout.CarStart(lane);
        var car = Dynamic(YardLayout.CarBox, YardLayout.CarMass, start, lane);
        _cars.Add(car);
        for (int w = 0; w < 4; w++) _wheels.Add(new Wheel(car, YardLayout.CarWheels[w], w >= 2, 4));

        var trailerAt = start + YardLayout.TrailerOffset;
        var trailer = Dynamic(YardLayout.TrailerBox, YardLayout.TrailerMass, trailerAt, lane);
        _trailers.Add(trailer);
        foreach (var local in YardLayout.TrailerWheels) _wheels.Add(new Wheel(trailer, local, false, 4));

        // The joint takes a world-space anchor, so the trailer-local hitch point is shifted by the
        // trailer's start position; the bodies are still unrotated here.
        var anchor = trailerAt + YardLayout.HitchOnTrailer;
        _world.CreateConstraint<BallSocket>(trailer, car).Initialize(anchor);
        _world.CreateConstraint<ConeLimit>(trailer, car).Initialize(Vector3.UnitZ, AngularLimit.FromDegree(0f, 80f));
    }

    private void Solve(ref Wheel w, float dt)
    {
        var body = w.Body;
        // Cleared before the early returns, so a sleeping or airborne wheel does not repeat its
        // last push.
        w.Impulse = Vector3.Zero;
        if (!body.IsActive) return;
        Quaternion rotation = body.Orientation;
        var mount = (Vector3)body.Position + Vector3.Transform(w.Mount, rotation);
        var down = Vector3.Transform(-Vector3.UnitY, rotation);
        _castingBody = body;
        bool grounded = _world.DynamicTree.RayCast(mount, down, YardLayout.Travel + YardLayout.WheelRadius, _solidOnly, null, out _, out var n, out float distance);
        if (!grounded) return;

        Vector3 normal = n;
        var contact = mount + down * distance;
        // 0 is fully compressed and Travel fully extended: a hit at exactly WheelRadius gives 0.
        float extension = Math.Clamp(distance - YardLayout.WheelRadius, 0f, YardLayout.Travel);
        ref var data = ref body.Data;
        Vector3 center = data.Position;
        var arm = contact - center;
        // Velocity of the body at the contact point: linear velocity plus the part due to
        // rotation.
        var velocity = (Vector3)data.Velocity + Vector3.Cross(data.AngularVelocity, arm);
        var forward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, rotation));
        var side = Vector3.Normalize(Vector3.Cross(normal, forward));
        // Each of a body's four wheels corrects a quarter of the effective mass, so together they
        // do not overcorrect.
        float share = 0.25f;
        float mForward = EffectiveMass(ref data, arm, forward) * share;
        float mSide = EffectiveMass(ref data, arm, side) * share;

        float sprung = body.Mass / w.WheelsOnBody;
        float speed = Vector3.Dot(velocity, down);
        // At half travel and no vertical speed the load is just the wheel's share of the weight.
        // The damper is capped at the force that would cancel the speed within one step, which
        // only bites when sprung is below 4500 * 0.02 = 90. The outer Max keeps the suspension
        // from pulling the body down.
        float load = MathF.Max(0f, sprung * 9.81f + 35000f * (YardLayout.Travel * 0.5f - extension) + Math.Clamp(4500f * speed, -sprung * MathF.Abs(speed) / dt, sprung * MathF.Abs(speed) / dt));
        float drive = w.Motor / YardLayout.WheelRadius * dt;
        float vForward = Vector3.Dot(velocity, forward);
        float resist = 0.015f * load * dt;
        // Rolling resistance opposes the speed expected after the drive impulse and is capped at
        // 1.5 % of the load, so it can stop the wheel but not reverse it.
        float jForward = drive - Math.Clamp((vForward + drive / mForward) * mForward, -resist, resist);
        float jSide = -Vector3.Dot(velocity, side) * mSide;
        float limit = load * dt;
        // Keeps the combined grip within load * dt. With a limit of 10, impulses of 12 and 9 give
        // usage 2.25 and scale 1/1.5, leaving 8 and 6, whose length is 10.
        float usage = (jForward * jForward + jSide * jSide) / (limit * limit);
        if (usage > 1f)
        {
            float scale = 1f / MathF.Sqrt(usage);
            jForward *= scale;
            jSide *= scale;
        }
        w.Contact = contact;
        w.Impulse = normal * (load * dt) + forward * jForward + side * jSide;
    }

    private void Push(TimeStep step)
    {
        // Splits the impulse evenly: with 4 substeps each applies a quarter, so the total per step
        // does not depend on the substep count.
        float share = 1f / step.SubstepCount;
        foreach (var w in _wheels)
            if (w.Impulse != Vector3.Zero) w.Body.ApplyImpulse(w.Impulse * share, w.Contact, w.Motor != 0f);
    }

    private void Overlaps()
    {
        (_inside, _wasInside) = (_wasInside, _inside);
        // After the swap this holds the older set, which is no longer needed; _wasInside now has
        // the previous step's pairs.
        _inside.Clear();
        foreach (var gate in _gates)
        {
            var box = gate.WorldBoundingBox;
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape other || other.RigidBody!.MotionType != MotionType.Dynamic) continue;
                var a = gate.RigidBody!;
                var b = other.RigidBody;
                // The tree query only compares bounding boxes, so this exact shape test decides.
                if (!NarrowPhase.Overlap(gate, other, a.Orientation, b.Orientation, a.Position, b.Position)) continue;
                // Gate id in the upper 32 bits, other shape in the lower: gate 3 and shape 17 give
                // 3 * 2^32 + 17.
                long key = ((long)gate.ShapeId << 32) ^ (long)other.ShapeId;
                // Counts a pair only in the step it begins, so a car staying ten steps in a gate
                // adds one. Car and trailer are separate shapes and count separately.
                if (_inside.Add(key) && !_wasInside.Contains(key)) GateEntries++;
            }
        }
    }

    private static float EffectiveMass(ref RigidBodyData body, Vector3 arm, Vector3 direction)
    {
        Vector3 inverseMass = body.InverseMassVector;
        JVector turn = Vector3.Cross(arm, direction);
        Vector3 angular = JVector.Transform(turn, body.InverseInertiaWorld);
        // Inverse mass felt at the contact along the direction. If arm and direction are parallel
        // the turning part is zero and the result is the plain mass; a body that cannot move
        // yields 0.
        float k = Vector3.Dot(direction, inverseMass * direction) + Vector3.Dot(turn, angular);
        return k > 1e-12f ? 1f / k : 0f;
    }

    private struct Wheel(RigidBody body, Vector3 mount, bool driven, int wheelsOnBody)
    {
        public readonly RigidBody Body = body;
        public readonly Vector3 Mount = mount;
        public readonly bool Driven = driven;
        public readonly int WheelsOnBody = wheelsOnBody;
        public float Motor;
        public Vector3 Contact;
        public Vector3 Impulse;
    }

    private sealed class Gate(Vector3 size) : BoxShape(size);

    // Gates never collide; a car and its own trailer do not either.
    private sealed class PairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            // Returning false drops the pair from collision, so gates are found only by the query
            // in Overlaps.
            if (proxyA is Gate || proxyB is Gate) return false;
            // Static bodies carry no tag, so this pattern fails for them and they collide with
            // every rig.
            if (proxyA is RigidBodyShape a && proxyB is RigidBodyShape b && a.RigidBody!.Tag is int la && b.RigidBody!.Tag is int lb) return la != lb;
            return true;
        }
    }
}
