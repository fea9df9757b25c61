using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// A traffic car that drives a loop of waypoints at a fixed speed and stands still while any of its five
/// forward ray sensors sees another traffic car, the player's rig, a red signal or a yellow signal.
/// </summary>
public class AIMove : Behaviour
{
    /// <summary>Turn rate of the tyres while driving, degrees per second.</summary>
    private const float TyreSpin = 500f;

    /// <summary>The speeds a car settles at, units per second.</summary>
    public const float NormalSpeed = 8f, SlowSpeed = 4f;

    /// <summary>The waypoints in driving order, collected from <see cref="PathGroup"/> at the first frame.</summary>
    public List<GameObject> transformsWayPoints = new();
    /// <summary>The parent whose active descendants are the waypoints.</summary>
    public GameObject? PathGroup;
    /// <summary>Driving speed; the scene's value drives the first frame only, then it is 0, 4 or 8.</summary>
    public float speed;
    /// <summary>The object that turns (the car itself unless set).</summary>
    [SerializeField] private GameObject? _me;
    /// <summary>The waypoint being driven to.</summary>
    public int intAICounter;
    /// <summary>The tyre meshes; 5 and 6 turn only with <see cref="sixTyres"/>.</summary>
    public GameObject? gobjTyre1, gobjTyre2, gobjTyre3, gobjTyre4, gobjTyre5, gobjTyre6;
    /// <summary>The vehicle has six tyres.</summary>
    public bool sixTyres;
    /// <summary>Height added to the sensor origin.</summary>
    public float sensorPlace;
    /// <summary>Length of every sensor ray.</summary>
    public float sensorLength = 5f;
    /// <summary>How far ahead of the car's position the sensors start.</summary>
    public float frontSensorstartpoint = 4.19f;
    /// <summary>Sideways offset of the two side sensors.</summary>
    public float frontSensorSideDist = 1.28f;
    /// <summary>Outward turn of the two angled rays, degrees.</summary>
    public float frontSensorAngle = 30f;
    private bool Stop1, Stop2, Stop3, Stop4, Stop5;
    /// <summary>Arrival radius at a waypoint.</summary>
    public float distFrompath;
    /// <summary>When set, the car is a slow vehicle.</summary>
    public GameObject? gobjThiVehicle;
    private float step;

    /// <summary>The object that turns; null until the first frame when the scene leaves it empty.</summary>
    public GameObject? Me { get => _me; set => _me = value; }

    /// <summary>True when a sensor saw a stop object in the last frame.</summary>
    public bool IsStopped => Stop1 || Stop2 || Stop3 || Stop4 || Stop5;

    /// <summary>The distance moved in the last frame.</summary>
    public float LastStep => step;

    protected override void OnStart()
    {
        if (!WorldTags.Alive(_me)) _me = GameObject;
        transformsWayPoints.Clear();
        if (WorldTags.Alive(PathGroup)) CollectActive(PathGroup!.Transform, transformsWayPoints, static t => t.GameObject);
    }

    /// <summary>Every active object below <paramref name="parent"/>, depth first in hierarchy order.</summary>
    internal static void CollectActive<T>(Transform parent, List<T> into, Func<Transform, T> pick)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            into.Add(pick(child));
            CollectActive(child, into, pick);
        }
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        step = speed * dt;
        if (transformsWayPoints.Count == 0) return;
        if (intAICounter < 0 || intAICounter >= transformsWayPoints.Count) intAICounter = 0;
        var waypoint = transformsWayPoints[intAICounter];
        if (!WorldTags.Alive(waypoint)) return;
        var target = waypoint.Transform.Position;

        Transform.Position = MathX.MoveTowards(Transform.Position, target, step);
        Turn(target, dt);
        Sensors();

        if (IsStopped)
        {
            speed = 0f;
        }
        else
        {
            speed = WorldTags.Alive(gobjThiVehicle) ? SlowSpeed : NormalSpeed;
            float spin = TyreSpin * dt;
            Spin(gobjTyre1, spin);
            Spin(gobjTyre2, spin);
            Spin(gobjTyre3, spin);
            Spin(gobjTyre4, spin);
            if (sixTyres)
            {
                Spin(gobjTyre5, spin);
                Spin(gobjTyre6, spin);
            }
        }

        // Arrival counts on the ground plane: the waypoint is taken at the car's own height.
        var position = Transform.Position;
        var flat = Transform.InverseTransformPoint(new Vector3(target.X, position.Y, target.Z));
        if (flat.Length() <= distFrompath && ++intAICounter >= transformsWayPoints.Count) intAICounter = 0;
    }

    private void Turn(Vector3 target, float dt)
    {
        var me = (_me ?? GameObject).Transform;
        // Both points scaled by the frame time: the direction is kept, and a still frame gives none.
        var direction = target * dt - Transform.Position * dt;
        // Standing on the waypoint gives no direction either; keep the heading rather than snap to north.
        if (direction.LengthSquared() < 1e-12f) return;
        var turned = MathX.Slerp(me.Rotation, MathX.LookRotation(direction), 2f * dt);
        me.Rotation = MathX.Euler(0f, MathX.ToEuler(turned).Y, 0f);
    }

    private void Sensors()
    {
        var axes = (_me ?? GameObject).Transform;
        var forward = axes.Forward;
        var right = axes.Right;
        var up = axes.Up;
        var front = Transform.Position + forward * frontSensorstartpoint;
        front.Y += sensorPlace;
        var frontRight = front + right * frontSensorSideDist;
        var frontLeft = front - right * frontSensorSideDist;
        var dirRight = Vector3.Transform(forward, MathX.AngleAxis(frontSensorAngle, up));
        var dirLeft = Vector3.Transform(forward, MathX.AngleAxis(-frontSensorAngle, up));

        var physics = World.GetPhysics();
        Stop1 = Sees(physics, front, forward);
        Stop2 = Sees(physics, frontRight, forward);
        Stop3 = Sees(physics, frontRight, dirRight);
        Stop4 = Sees(physics, frontLeft, forward);
        Stop5 = Sees(physics, frontLeft, dirLeft);
    }

    /// <summary>True when the nearest thing along the ray is something to stop for; anything else in front hides it.</summary>
    private bool Sees(PhysicsWorld physics, Vector3 origin, Vector3 direction) =>
        physics.Raycast(origin, direction, out var hit, sensorLength) && IsStopObject(hit.Collider);

    /// <summary>
    /// Traffic cars, the player's car, red and yellow signals. The player's trailer counts as well: a
    /// traffic car must never drive into the player's rig.
    /// </summary>
    public static bool IsStopObject(Collider collider) =>
        WorldTags.Has(collider, WorldTags.Traffic) || WorldTags.Has(collider, WorldTags.RedSignal)
        || WorldTags.Has(collider, WorldTags.Player) || WorldTags.Has(collider, WorldTags.Yellow)
        || WorldTags.Has(collider, WorldTags.Trailer);

    private static void Spin(GameObject? tyre, float degrees)
    {
        if (WorldTags.Alive(tyre)) tyre!.Transform.Rotate(new Vector3(degrees, 0f, 0f));
    }
}
