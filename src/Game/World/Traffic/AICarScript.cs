using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// A traffic car driven through wheel physics along a loop of waypoints: it steers its front wheels at the
/// next waypoint, drives its rear wheels up to a top speed, and brakes for what its three forward rays
/// see while it drives roughly straight. An "Increase" trigger toggles a stronger engine.
/// </summary>
public class AICarScript : Behaviour
{
    /// <summary>The engine torque normally, and while <see cref="Increase"/> is set.</summary>
    public const float NormalTorque = 500f, IncreasedTorque = 2000f;

    /// <summary>Obstacles are braked for only while the front wheels steer less than this, degrees.</summary>
    public const float StraightSteer = 15f;

    /// <summary>The waypoints in order, collected from <see cref="PathGroup"/> at the first frame.</summary>
    public List<Transform> path = new();
    /// <summary>The parent whose active descendants are the waypoints.</summary>
    public Transform? PathGroup;
    /// <summary>The largest steer angle, degrees.</summary>
    public float maxSteer = 20f;
    /// <summary>The waypoint being driven to.</summary>
    public int currentPathobj;
    /// <summary>How near a waypoint counts as reached.</summary>
    public float distFrompath;
    /// <summary>The motor torque of the rear wheels.</summary>
    public float maxTorque;
    /// <summary>The speed worked out from the rear-left wheel.</summary>
    public float currentSpeed;
    /// <summary>Above this speed the rear wheels brake.</summary>
    public float topSpeed;
    /// <summary>Brake torque for an obstacle ahead.</summary>
    public float decellerationSpeed;
    /// <summary>Brake torque above the top speed.</summary>
    public float decellerationSpeed2;
    /// <summary>Kept for scenes that set them.</summary>
    public int[] gearRatio = [];
    /// <summary>Kept for scenes that set it.</summary>
    public int i;
    /// <summary>Kept for scenes that set them.</summary>
    public float forwardFrictionFront, forwardFrictionRear, sidewaysFrictionFront, sidewaysFrictionRear;
    /// <summary>Kept for scenes that set it.</summary>
    public bool isBreaking;
    /// <summary>While set, the engine does not drive.</summary>
    public bool inSector;
    /// <summary>Height of the sensor origin.</summary>
    public float sensorPlace;
    /// <summary>Length of the sensor rays.</summary>
    public float sensorLength = 5f;
    /// <summary>How far ahead of the car's position the sensors start.</summary>
    public float frontSensorstartpoint = 4.19f;
    /// <summary>Sideways offset of the two side sensors.</summary>
    public float frontSensorSideDist = 1.28f;
    /// <summary>Kept for scenes that set it.</summary>
    public float frontSensorAngle = 30f;
    /// <summary>Kept for scenes that set it.</summary>
    public float sideWaysensorlength = 5f;
    /// <summary>Kept for scenes that set it.</summary>
    public float avoidSpeed = 12f;
    /// <summary>0 while the car steers itself.</summary>
    public int flag;
    /// <summary>Drive backwards.</summary>
    public bool reversing;
    /// <summary>The four wheels.</summary>
    public WheelCollider? wheelFL, wheelFR, wheelRL, wheelRR;
    /// <summary>The rigid body's centre of mass, set at creation.</summary>
    public Vector3 centerOfmass;
    /// <summary>The stronger engine is on.</summary>
    public bool Increase;
    /// <summary>The torque the engine gives while under the top speed.</summary>
    public float requiredmaxtorque;

    protected override void OnCreate()
    {
        if (GetComponent<RigidBody>() is { } body) body.CenterOfMass = centerOfmass;
    }

    protected override void OnStart()
    {
        Increase = false;
        requiredmaxtorque = NormalTorque;
        path.Clear();
        if (WorldTags.Alive(PathGroup)) AIMove.CollectActive(PathGroup!, path, static t => t);
    }

    protected override void OnUpdate()
    {
        if (flag == 0) Steer();
        Move();
        Sensors();
        maxTorque = currentSpeed <= topSpeed ? requiredmaxtorque : 0f;
    }

    private void Steer()
    {
        if (path.Count == 0) return;
        if (currentPathobj < 0 || currentPathobj >= path.Count) currentPathobj = 0;
        var waypoint = path[currentPathobj];
        if (!WorldTags.Alive(waypoint)) return;
        var target = waypoint.Position;
        var local = Transform.InverseTransformPoint(new Vector3(target.X, Transform.Position.Y, target.Z));
        float length = local.Length();
        float steer = length > 0f ? maxSteer * local.X / length : 0f;
        if (wheelFL != null) wheelFL.SteerAngle = steer;
        if (wheelFR != null) wheelFR.SteerAngle = steer;
        if (length <= distFrompath && ++currentPathobj >= path.Count) currentPathobj = 0;
    }

    private void Move()
    {
        if (wheelRL != null) currentSpeed = MathF.Round(6f * wheelRL.Radius * wheelRL.Rpm * 60f / 2000f, MidpointRounding.ToEven);
        if (currentSpeed <= topSpeed && !inSector)
        {
            float torque = reversing ? -maxTorque : maxTorque;
            if (wheelRL != null) wheelRL.MotorTorque = torque;
            if (wheelRR != null) wheelRR.MotorTorque = torque;
            Brakes(0f);
        }
        else if (currentSpeed > topSpeed)
        {
            if (wheelRL != null)
            {
                wheelRL.MotorTorque = 0f;
                wheelRL.BrakeTorque = decellerationSpeed2;
            }
            if (wheelRR != null)
            {
                wheelRR.MotorTorque = 0f;
                wheelRR.BrakeTorque = decellerationSpeed2;
            }
        }
    }

    private void Sensors()
    {
        var origin = Transform.Position + Transform.Forward * frontSensorstartpoint;
        origin.Y += sensorPlace;
        var forward = Transform.Forward;
        var side = Transform.Right * frontSensorSideDist;
        var physics = World.GetPhysics();
        if (Sees(physics, origin, forward)) BrakeForObstacle();
        if (Sees(physics, origin + side, forward)) BrakeForObstacle();
        if (Sees(physics, origin - side, forward)) BrakeForObstacle();
    }

    private bool Sees(PhysicsWorld physics, Vector3 origin, Vector3 direction)
    {
        if (!physics.Raycast(origin, direction, out var hit, sensorLength)) return false;
        var other = hit.Collider;
        return WorldTags.Has(other, WorldTags.Red) || WorldTags.Has(other, WorldTags.Player) || WorldTags.Has(other, WorldTags.Traffic);
    }

    // In a turn the rays point past the road, so what they see there does not count.
    private void BrakeForObstacle()
    {
        float steer = wheelFL?.SteerAngle ?? 0f;
        if (steer > -StraightSteer && steer < StraightSteer) Brakes(decellerationSpeed);
    }

    private void Brakes(float torque)
    {
        if (wheelFL != null) wheelFL.BrakeTorque = torque;
        if (wheelFR != null) wheelFR.BrakeTorque = torque;
        if (wheelRL != null) wheelRL.BrakeTorque = torque;
        if (wheelRR != null) wheelRR.BrakeTorque = torque;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!WorldTags.Has(other, WorldTags.Increase)) return;
        Increase = !Increase;
        requiredmaxtorque = Increase ? IncreasedTorque : NormalTorque;
    }
}
