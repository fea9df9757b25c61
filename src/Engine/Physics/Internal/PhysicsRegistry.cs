/*
 * Mirrors the engine's bodies, colliders and joints into a Jitter world and carries poses both
 * ways. Add, remove and change calls undo old links at once but leave building to queues: Flush
 * starts bodies, then gives colliders an owner or a static body, then rebuilds shapes and mass.
 * SyncFromTransforms pushes transforms changed by code into Jitter and ends with a Flush.
 * ConnectJoints belongs after it, because joints are made from world poses. WriteToTransforms
 * brings simulated poses back and clears the change flags that the next sync reads.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Hitchyard.Engine;

/// <summary>
/// Keeps the Jitter world in step with the components: registration, which body a collider belongs to,
/// building shapes and mass, joints, and moving poses between transforms and bodies. Structural changes
/// are queued and applied by <see cref="Flush"/> before a step or a query.
/// </summary>
internal sealed class PhysicsRegistry
{
    private readonly PhysicsWorld _physics;
    private readonly JWorld _jitter;
    private readonly DebugLog _log;

    private readonly List<RigidBody> _pendingBodies = new();
    private readonly List<Collider> _pendingColliders = new();
    private readonly List<RigidBody> _rebuildQueue = new();
    private readonly List<ConfigurableJoint> _pendingJoints = new();
    /// <summary>
    /// Kept sorted from one write to the next, so sorting it again is cheap; refilled from Bodies
    /// only when a body starts or leaves.
    /// </summary>
    private readonly List<RigidBody> _writeOrder = new();
    /// <summary>
    /// Keyed by Jitter shape id. Contacts name shapes by id, and a contact whose shape is not in
    /// here is skipped by the contact tracker.
    /// </summary>
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private readonly List<RigidBodyShape> _solidShapes = new();
    private readonly List<RigidBodyShape> _triggerShapes = new();
    /// <summary>
    /// Colliders whose owner changed, set aside during a sync: Detach edits the very lists the sync
    /// is walking, so they are handled after the loops.
    /// </summary>
    private readonly List<Collider> _strays = new();
    private bool _dirty;
    private bool _writeOrderStale;
    private int _nextColliderId;

    public PhysicsRegistry(PhysicsWorld physics, JWorld jitter, DebugLog log)
    {
        _physics = physics;
        _jitter = jitter;
        _log = log;
    }

    /// <summary>Simulated bodies, in the order they started.</summary>
    public List<RigidBody> Bodies { get; } = new();

    /// <summary>Colliders without a body, each on a static Jitter body of its own.</summary>
    public List<Collider> StaticColliders { get; } = new();

    /// <summary>Registered trigger colliders.</summary>
    public List<Collider> Triggers { get; } = new();

    /// <summary>Registered joints.</summary>
    public List<ConfigurableJoint> Joints { get; } = new();

    /// <summary>The collider a Jitter shape was made for.</summary>
    public bool TryGetCollider(ulong shapeId, out Collider collider) => _shapeOwners.TryGetValue(shapeId, out collider!);

    // Registration, called by the components.

    public void AddCollider(Collider c)
    {
        if (c.Simulation != null) return;
        c.Simulation = _physics;
        // An id is given once, starting at 1, and kept when the collider is removed and added
        // again; 0 means none yet. Pair keys are built from these ids, so they must stay distinct.
        if (c.Id == 0) c.Id = ++_nextColliderId;
        if (IsTriggerShape(c)) Triggers.Add(c);
        Queue(c);
    }

    public void RemoveCollider(Collider c)
    {
        if (c.Simulation != _physics) return;
        Detach(c);
        // The collider may still be waiting for an owner. An entry left over from being queued
        // twice does no harm, since Flush skips colliders that are not registered here.
        _pendingColliders.Remove(c);
        Triggers.Remove(c);
        c.Simulation = null;
    }

    /// <summary>A collider's geometry or trigger flag changed: its shapes are made again.</summary>
    public void ColliderChanged(Collider c)
    {
        if (c.Simulation != _physics) return;
        // Detaching takes the old shapes out of Jitter and the owner map first; the queued
        // collider then goes through owner search and shape building like a new one.
        Detach(c);
        Triggers.Remove(c);
        if (IsTriggerShape(c)) Triggers.Add(c);
        Queue(c);
    }

    public void AddBody(RigidBody b)
    {
        if (b.Simulation != null) return;
        b.Simulation = _physics;
        _pendingBodies.Add(b);
        _dirty = true;
    }

    public void RemoveBody(RigidBody b)
    {
        if (b.Simulation != _physics) return;
        _pendingBodies.Remove(b);
        if (b.JitterBody is { } jb)
        {
            // Joints go first, while both Jitter bodies still exist. Disconnect puts them back on
            // the waiting list, so they connect again if the body returns.
            foreach (var joint in Joints)
                if (joint.Body == b || joint.Connected == b) Disconnect(joint);
            // The links are undone by hand instead of through Detach, which would change
            // b.Colliders during this loop. Each collider is queued to find a body further up or
            // become static. Its shapes need no separate removal because they leave with the
            // Jitter body.
            foreach (var c in b.Colliders)
            {
                Unmap(c);
                c.Shapes.Clear();
                c.Body = null;
                Queue(c);
            }
            foreach (var w in b.Wheels)
            {
                w.Body = null;
                w.Lift();
                Queue(w);
            }
            b.Colliders.Clear();
            b.Wheels.Clear();
            _jitter.Remove(jb);
            b.Release();
            Bodies.Remove(b);
            _rebuildQueue.Remove(b);
            b.RebuildQueued = false;
            _writeOrderStale = true;
        }
        b.Simulation = null;
    }

    /// <summary>Mass or centre of mass changed: shapes and mass are made again.</summary>
    public void BodyChanged(RigidBody b) => QueueRebuild(b);

    public void AddJoint(ConfigurableJoint j)
    {
        if (j.Simulation != null) return;
        j.Simulation = _physics;
        Joints.Add(j);
        _pendingJoints.Add(j);
        _dirty = true;
    }

    public void RemoveJoint(ConfigurableJoint j)
    {
        if (j.Simulation != _physics) return;
        // Disconnect puts a joint that is still registered back on the waiting list, so the
        // removal from that list has to come after it.
        Disconnect(j);
        Joints.Remove(j);
        _pendingJoints.Remove(j);
        j.Simulation = null;
    }

    public void JointChanged(ConfigurableJoint j)
    {
        if (j.Simulation != _physics) return;
        // This both drops the old constraints and queues the joint, so the next ConnectJoints
        // makes it again from the current settings.
        Disconnect(j);
    }

    // Applying the queued changes.

    /// <summary>Starts pending bodies, finds owners for pending colliders and rebuilds bodies whose shapes changed.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        // Cleared before the work, because the passes below queue more work and set it again.
        _dirty = false;

        // Bodies start before colliders are resolved, so that FindOwner can see them. Starting a
        // body may also add colliders to the next list, which is walked only afterwards.
        for (int i = 0; i < _pendingBodies.Count; i++)
        {
            var b = _pendingBodies[i];
            if (b.Simulation == _physics && b.JitterBody == null) Start(b);
        }
        _pendingBodies.Clear();

        for (int i = 0; i < _pendingColliders.Count; i++)
        {
            var c = _pendingColliders[i];
            // A collider can be queued more than once, or be removed while it waits. Only the
            // first entry of one still without a home is resolved.
            if (c.Simulation == _physics && c.Body == null && c.StaticBody == null) Resolve(c);
        }
        _pendingColliders.Clear();

        // Rebuilding comes last, so a body that gained three colliders in this flush is rebuilt
        // once, with all three in place.
        for (int i = 0; i < _rebuildQueue.Count; i++)
        {
            var b = _rebuildQueue[i];
            b.RebuildQueued = false;
            if (b.JitterBody != null) Rebuild(b);
        }
        _rebuildQueue.Clear();
    }

    /// <summary>Makes the Jitter constraints of joints whose bodies are simulated; run after the poses are synced.</summary>
    public void ConnectJoints()
    {
        if (_pendingJoints.Count == 0) return;
        // Joints that must wait are moved to the front of the same list and the rest is cut off:
        // from A, B, C with only B unable to connect, the list becomes just B.
        int kept = 0;
        for (int i = 0; i < _pendingJoints.Count; i++)
        {
            var j = _pendingJoints[i];
            if (j.Simulation != _physics || j.Socket != null) continue;
            if (!TryConnect(j)) _pendingJoints[kept++] = j;
        }
        _pendingJoints.RemoveRange(kept, _pendingJoints.Count - kept);
    }

    /// <summary>
    /// Moves bodies and static colliders whose transforms code changed since the last step; a collider
    /// re-parented under another body (or away from its own) finds its new owner.
    /// </summary>
    public void SyncFromTransforms()
    {
        for (int i = 0; i < Bodies.Count; i++)
        {
            var b = Bodies[i];
            var t = b.Transform;
            // Read before the teleport and passed on, so the check of attached colliders does not
            // depend on what the teleport does to the flag.
            bool moved = t.HasChanged;
            if (moved) b.TeleportToTransform();
            CheckAttachedFrames(b, moved);
            t.HasChanged = false;
        }

        for (int i = 0; i < StaticColliders.Count; i++)
        {
            var c = StaticColliders[i];
            var t = c.Transform;
            if (!t.HasChanged) continue;
            t.HasChanged = false;
            if (FindOwner(c) != null)
            {
                _strays.Add(c); // moved under a body
                continue;
            }
            var body = c.StaticBody!;
            var scale = t.LossyScale;
            // Shapes are built to scale, so a new scale needs new shapes, while a move or turn
            // only needs the body's pose below. Differences up to about 0.00001 count as
            // unchanged.
            if (Vector3.DistanceSquared(scale, c.Frame.Scale) > 1e-10f)
            {
                RemoveShapes(body, c);
                c.Frame = ShapeFrame.Own(scale, onBody: false);
                Build(c);
                AddShapes(body, c);
            }
            body.Orientation = t.Rotation;
            body.Position = t.Position;
        }

        foreach (var c in _strays)
        {
            Detach(c);
            Queue(c);
        }
        _strays.Clear();
        // Applies the strays and any rebuilds queued by the frame checks, so Jitter matches the
        // transforms when this returns.
        Flush();
    }

    /// <summary>Writes every dynamic body's pose to its transform, parents before children, and clears the change flags.</summary>
    public void WriteToTransforms()
    {
        if (_writeOrderStale)
        {
            _writeOrder.Clear();
            _writeOrder.AddRange(Bodies);
            _writeOrderStale = false;
        }
        // Writing a parent carries its children along, so a child body must be written after it or
        // its own pose would be overwritten. Depths are taken afresh on each call because objects
        // can be re-parented.
        SortByDepth(_writeOrder);

        for (int i = 0; i < _writeOrder.Count; i++)
        {
            var b = _writeOrder[i];
            // Other bodies are driven by their transforms. Their flags are left alone, so a change
            // made to them is still seen by the next sync.
            if (!b.IsDynamic) continue;
            var t = b.Transform;
            // A sleeping body moved only if a parent body's write carried it along.
            if (b.JitterBody!.IsActive || t.HasChanged) b.WriteToTransform();
            // These changes came from the simulation; left set, the flags would make the next sync
            // treat them as moves made by code and teleport the body.
            t.HasChanged = false;
            foreach (var c in b.Colliders) c.Transform.HasChanged = false;
            foreach (var w in b.Wheels) w.Transform.HasChanged = false;
        }
    }

    // Internals.

    private static bool IsTriggerShape(Collider c) => c.IsTrigger && c is not WheelCollider;

    private void Queue(Collider c)
    {
        _pendingColliders.Add(c);
        _dirty = true;
    }

    private void QueueRebuild(RigidBody b)
    {
        // A body without a Jitter body needs no entry, as Start queues its first rebuild. The flag
        // keeps a body from being listed twice.
        if (b.JitterBody == null || b.RebuildQueued) return;
        b.RebuildQueued = true;
        _rebuildQueue.Add(b);
        _dirty = true;
    }

    private void Start(RigidBody b)
    {
        // Configure comes first, because QueueRebuild and FindOwner both pass over a body that has
        // no Jitter body.
        b.Configure(_jitter.CreateRigidBody());
        Bodies.Add(b);
        _writeOrderStale = true;
        QueueRebuild(b);

        // Colliders below that belonged to a parent body or were static now belong to this one.
        foreach (var c in b.GameObject.GetComponentsInChildren<Collider>())
        {
            // A collider with another started body nearer to it in the hierarchy stays with that
            // one.
            if (c.Simulation != _physics || c.Body == b || FindOwner(c) != b) continue;
            Detach(c);
            Queue(c);
        }
    }

    private RigidBody? FindOwner(Collider c)
    {
        // The search begins at the collider's own object and goes up, so the nearest started body
        // wins. A body not yet started is passed over; when it starts, it claims its colliders
        // from whoever holds them.
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<RigidBody>();
            if (rb != null && rb.JitterBody != null && rb.Simulation == _physics) return rb;
        }
        return null;
    }

    private void Resolve(Collider c)
    {
        var owner = FindOwner(c);
        if (owner != null)
        {
            c.Body = owner;
            if (c is WheelCollider wheel)
            {
                owner.Wheels.Add(wheel);
                // A wheel adds no shapes or mass to the body, so it needs its frame but no
                // rebuild. A wheel with no body above it gets neither owner nor static body, and
                // waits until it is queued again.
                wheel.Frame = FrameIn(owner.Transform.Position, Quaternion.Inverse(owner.Transform.Rotation), wheel.Transform);
            }
            else
            {
                owner.Colliders.Add(c);
                QueueRebuild(owner);
            }
        }
        else if (c is not WheelCollider)
        {
            MakeStatic(c);
        }
    }

    private void MakeStatic(Collider c)
    {
        var body = _jitter.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Tag = c;
        var t = c.Transform;
        body.Orientation = t.Rotation;
        body.Position = t.Position;
        c.StaticBody = body;
        // The Jitter body itself holds position and rotation, so the frame is made from the scale
        // alone.
        c.Frame = ShapeFrame.Own(t.LossyScale, onBody: false);
        Build(c);
        AddShapes(body, c);
        StaticColliders.Add(c);
    }

    /// <summary>
    /// Undoes Resolve for one collider without queuing it again or ending its registration; that is
    /// left to the caller. It edits the owner's lists and StaticColliders, so it must not be called
    /// while one of them is being enumerated.
    /// </summary>
    private void Detach(Collider c)
    {
        if (c.Body is { } owner)
        {
            if (c is WheelCollider wheel)
            {
                owner.Wheels.Remove(wheel);
                wheel.Lift();
            }
            else
            {
                owner.Colliders.Remove(c);
                RemoveShapes(owner.JitterBody!, c);
                // Losing a collider changes the body's mass distribution, and with it perhaps the
                // centre of mass around which the remaining shapes are placed.
                QueueRebuild(owner);
            }
            c.Body = null;
        }
        else if (c.StaticBody is { } body)
        {
            Unmap(c);
            _jitter.Remove(body);
            StaticColliders.Remove(c);
            c.StaticBody = null;
        }
        c.Shapes.Clear();
    }

    private void Rebuild(RigidBody b)
    {
        var body = b.JitterBody!;
        // Joints keep their anchors relative to the centre of mass, which may move: they are made again.
        foreach (var joint in Joints)
            if (joint.Body == b || joint.Connected == b) Disconnect(joint);

        foreach (var c in b.Colliders)
        {
            RemoveShapes(body, c);
            c.Shapes.Clear();
        }

        var t = b.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var inverse = Quaternion.Inverse(rotation);
        // Frames are measured from the transform's origin, not from the centre of mass, which is
        // only worked out from them below.
        foreach (var c in b.Colliders) c.Frame = FrameIn(position, inverse, c.Transform);
        foreach (var w in b.Wheels) w.Frame = FrameIn(position, inverse, w.Transform);

        // Jitter's body position is the centre of mass, so the shapes are built around it.
        var center = b.AutomaticCenterOfMass ? Centroid(b) : b.ExplicitCenterOfMass;
        b.CenterOfMassInFrame = center;
        _solidShapes.Clear();
        _triggerShapes.Clear();
        foreach (var c in b.Colliders)
        {
            // Shapes are placed relative to the centre of mass, while c.Frame keeps the unshifted
            // frame that CheckAttachedFrames compares against.
            Build(c, c.Frame.Shifted(center));
            (c.IsTrigger ? _triggerShapes : _solidShapes).AddRange(c.Shapes);
        }

        // Triggers add no mass: the mass comes from the solid shapes alone.
        foreach (var s in _solidShapes) body.AddShape(s, MassInertiaUpdateMode.Preserve);
        body.SetMassInertia(b.Mass);
        foreach (var s in _triggerShapes) body.AddShape(s, MassInertiaUpdateMode.Preserve);
        foreach (var c in b.Colliders) Map(c);

        body.Orientation = rotation;
        // The centre is in the body's own frame, so it is turned before it is added. With the
        // transform at (10, 0, 0) and a centre of (0, -0.5, 0), an unturned body sits at (10,
        // -0.5, 0), and one rolled 180 degrees about Z at (10, 0.5, 0).
        body.Position = position + Vector3.Transform(center, rotation);
    }

    private void CheckAttachedFrames(RigidBody b, bool bodyMoved)
    {
        if (b.Colliders.Count == 0 && b.Wheels.Count == 0) return;
        var bt = b.Transform;
        bool known = false;
        Vector3 position = default;
        Quaternion inverse = default;

        foreach (var c in b.Colliders)
        {
            var ct = c.Transform;
            // A collider on the body's own object shares its transform, so bodyMoved stands in for
            // a flag that may already be cleared.
            if (!ct.HasChanged && !(bodyMoved && ct == bt)) continue;
            if (ct != bt)
            {
                ct.HasChanged = false;
                if (FindOwner(c) != b) { _strays.Add(c); continue; } // re-parented away
            }
            if (!known) { position = bt.Position; inverse = Quaternion.Inverse(bt.Rotation); known = true; }
            // Moving the whole body leaves relative frames equal and costs no rebuild. A changed
            // offset, turn or scale shifts the mass as well, so the whole body is rebuilt.
            if (!FrameIn(position, inverse, ct).Matches(c.Frame)) QueueRebuild(b);
        }
        foreach (var w in b.Wheels)
        {
            var wt = w.Transform;
            if (!wt.HasChanged && !(bodyMoved && wt == bt)) continue;
            if (wt != bt)
            {
                wt.HasChanged = false;
                if (FindOwner(w) != b) { _strays.Add(w); continue; }
            }
            if (!known) { position = bt.Position; inverse = Quaternion.Inverse(bt.Rotation); known = true; }
            w.Frame = FrameIn(position, inverse, wt);
        }
    }

    /// <summary>
    /// The offset is in world units along the body's axes, and the scale is the collider's full
    /// world scale. For a body at (10, 0, 0) turned 90 degrees about Y, a collider at (10, 0, 2)
    /// gets the offset (-2, 0, 0).
    /// </summary>
    private static ShapeFrame FrameIn(Vector3 bodyPosition, Quaternion inverseBodyRotation, Transform t) =>
        new(Vector3.Transform(t.Position - bodyPosition, inverseBodyRotation),
            Quaternion.Normalize(inverseBodyRotation * t.Rotation),
            t.LossyScale,
            OnBody: true);

    private void Build(Collider c) => Build(c, c.Frame);

    private void Build(Collider c, in ShapeFrame frame)
    {
        try
        {
            c.CreateShapes(frame, c.Shapes);
        }
        catch (Exception ex)
        {
            // Drops shapes made before the failure. The collider stays registered with no shapes,
            // and the next rebuild tries it again.
            c.Shapes.Clear();
            _log.Error($"{c.GetType().Name} on '{c.Name}' has no usable shape ({ex.GetType().Name}: {ex.Message}); it is left out of the physics.");
        }
    }

    private void AddShapes(JBody body, Collider c)
    {
        foreach (var s in c.Shapes) body.AddShape(s, MassInertiaUpdateMode.Preserve);
        Map(c);
    }

    private void RemoveShapes(JBody body, Collider c)
    {
        foreach (var s in c.Shapes)
        {
            _shapeOwners.Remove(s.ShapeId);
            // A shape may never have been attached to this body, for example when its building was
            // still queued.
            if (s.RigidBody == body) body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
    }

    private void Map(Collider c)
    {
        foreach (var s in c.Shapes) _shapeOwners[s.ShapeId] = c;
    }

    private void Unmap(Collider c)
    {
        foreach (var s in c.Shapes) _shapeOwners.Remove(s.ShapeId);
    }

    // The volume-weighted centre of the solid colliders, from shapes made only to be measured.
    private Vector3 Centroid(RigidBody b)
    {
        Vector3 weighted = Vector3.Zero;
        float total = 0f;
        foreach (var c in b.Colliders)
        {
            if (c.IsTrigger) continue;
            // Uses the unshifted frame, since the centre being looked for is what the shift would
            // need.
            Build(c);
            foreach (var s in c.Shapes)
            {
                s.CalculateMassInertia(out _, out var center, out float mass);
                // The mass Jitter reports for a bare shape assumes unit density, so it serves as
                // volume. Volumes 1 at x = 0 and 3 at x = 4 give 12 / 4 = 3.
                weighted += (Vector3)center * mass;
                total += mass;
            }
            c.Shapes.Clear();
        }
        // With no solid volume the centre falls back to the transform's origin, which also avoids
        // dividing by zero.
        return total > 0f ? weighted / total : Vector3.Zero;
    }

    /// <summary>
    /// True means the joint can leave the waiting list, not that it holds: a joint to its own body
    /// also returns true. False means a body is not simulated yet and the joint should be tried
    /// again.
    /// </summary>
    private bool TryConnect(ConfigurableJoint j)
    {
        var own = j.GetComponent<RigidBody>();
        if (own?.JitterBody == null || own.Simulation != _physics) return false;
        var other = j.ConnectedBody;
        if (other != null && (other.JitterBody == null || other.Simulation != _physics)) return false;
        if (other == own)
        {
            _log.Error($"ConfigurableJoint on '{j.Name}' is connected to its own body; it does nothing.");
            return true;
        }

        var first = own.JitterBody;
        // Without a connected body the joint is tied to Jitter's null body, which stands for the
        // fixed world.
        var second = other?.JitterBody ?? _jitter.NullBody;
        var socket = _jitter.CreateConstraint<BallSocket>(first, second);
        socket.Initialize(j.Transform.TransformPoint(j.Anchor));
        ConeLimit? cone = null;
        if (j.ConeLimitAngle > 0f && j.ConeLimitAngle < 180f)
        {
            cone = _jitter.CreateConstraint<ConeLimit>(first, second);
            cone.Initialize(Vector3.Normalize(j.Transform.TransformDirection(j.Axis)), AngularLimit.FromDegree(0f, j.ConeLimitAngle));
        }

        // Keeps what was actually joined. The ConnectedBody and EnableCollision setters store the
        // new value before they report the change, so Disconnect has to work from these fields to
        // undo the old link.
        j.Body = own;
        j.Connected = other;
        j.Socket = socket;
        j.Cone = cone;
        j.IgnoresCollision = !j.EnableCollision && other != null;
        if (j.IgnoresCollision)
        {
            // Noted on both sides, because the pair filter looks only at the first body's list and
            // the pair can arrive either way round.
            own.IgnoredBodies.Add(other!);
            other!.IgnoredBodies.Add(own);
        }
        return true;
    }

    private void Disconnect(ConfigurableJoint j)
    {
        if (j.Socket != null)
        {
            // Jitter may already have dropped a constraint along with one of its bodies, so
            // validity is checked before removal.
            if (j.Socket.IsValid) _jitter.Remove(j.Socket);
            if (j.Cone is { IsValid: true }) _jitter.Remove(j.Cone);
            if (j.IgnoresCollision && j.Body != null && j.Connected != null)
            {
                j.Body.IgnoredBodies.Remove(j.Connected);
                j.Connected.IgnoredBodies.Remove(j.Body);
            }
        }
        j.Socket = null;
        j.Cone = null;
        j.Body = null;
        j.Connected = null;
        j.IgnoresCollision = false;
        // A joint still registered waits to be made again. ConnectJoints looks at this list and
        // not at the dirty flag, so the flag need not be set here.
        if (j.Simulation == _physics && !_pendingJoints.Contains(j)) _pendingJoints.Add(j);
    }

    private static void SortByDepth(List<RigidBody> bodies)
    {
        foreach (var b in bodies)
        {
            int depth = 0;
            // Counts all ancestors, not only those with bodies. That is enough, as a parent is
            // always less deep than its child.
            for (var t = b.Transform.Parent; t != null; t = t.Parent) depth++;
            b.Depth = depth;
        }
        // Insertion sort: stable, allocation-free, and linear when the order is already right.
        for (int i = 1; i < bodies.Count; i++)
        {
            var item = bodies[i];
            int j = i - 1;
            // Moves deeper bodies one place back until the item fits: depths 2, 0, 1 become 0, 2,
            // 1 and then 0, 1, 2. Equal depths are not passed, so they keep their order.
            while (j >= 0 && bodies[j].Depth > item.Depth)
            {
                bodies[j + 1] = bodies[j];
                j--;
            }
            bodies[j + 1] = item;
        }
    }
}
