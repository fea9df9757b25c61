using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// A trailer on its own unpowered wheels, hitched to a car by a ball-socket joint whose cone limit keeps
/// it from swinging through the car. While hitched its brakes follow the car's; unhitched it stands on
/// its brakes and, when it has one, on its jockey wheel. The trailer may hang under the car in the
/// hierarchy: its body still moves on its own.
/// </summary>
public class VehicleTrailer : Behaviour
{
    /// <summary>The preference that hides the flag: any value but 0 hides it at the trailer's first frame.</summary>
    public const string NoFlagKey = "NoFlag";

    /// <summary>The flag the trailer carries (may be empty); shown or hidden by <see cref="NoFlagKey"/> at the first frame.</summary>
    public GameObject? flag;

    /// <summary>The coupling at the front of the drawbar, in the trailer's local space: the hitch's pivot.</summary>
    [field: SerializeField] public Vector3 Coupling { get; set; } = new(0f, 0.45f, 2.6f);

    /// <summary>The widest angle between car and trailer, degrees.</summary>
    [field: SerializeField] public float ConeLimit { get; set; } = 75f;

    /// <summary>Brake torque of each trailer wheel when the car brakes fully, newton metres.</summary>
    [field: SerializeField] public float BrakeTorque { get; set; } = 500f;

    /// <summary>Brake torque of each wheel while the trailer stands unhitched, newton metres.</summary>
    [field: SerializeField] public float ParkingBrakeTorque { get; set; } = 800f;

    /// <summary>A small wheel under the drawbar that holds the trailer level while unhitched (optional).</summary>
    [field: SerializeField] public WheelCollider? JockeyWheel { get; set; }

    /// <summary>What the chase camera follows when it follows the trailer; the trailer itself when not set.</summary>
    [field: SerializeField] public Transform? CameraTarget { get; set; }

    private readonly List<WheelCollider> _wheels = new(4);
    private RigidBody? _body;
    private ConfigurableJoint? _joint;
    private VehicleController? _car;

    /// <summary>The car the trailer is hitched to, or null.</summary>
    public VehicleController? Car => _car;

    /// <summary>True while the trailer is hitched to a car.</summary>
    public bool IsHitched => _car != null && _joint != null && !_joint.IsDestroyed;

    /// <summary>The trailer's rigid body.</summary>
    public RigidBody? Body => _body ??= GetComponent<RigidBody>();

    /// <summary>The hitch joint while hitched.</summary>
    public ConfigurableJoint? Joint => IsHitched ? _joint : null;

    /// <summary>How far the coupling is from the car's tow point, metres (0 when not hitched).</summary>
    public float HitchGap => IsHitched
        ? Vector3.Distance(Transform.TransformPoint(Coupling), _car!.Transform.TransformPoint(_car.TowPoint))
        : 0f;

    /// <summary>The trailer's heading minus the car's, degrees in -180..180 (0 when straight or not hitched).</summary>
    public float HitchAngle => IsHitched
        ? MathX.DeltaAngle(MathX.Heading(_car!.Transform.Forward), MathX.Heading(Transform.Forward))
        : 0f;

    /// <summary>The camera target: <see cref="CameraTarget"/> or the trailer itself.</summary>
    public Transform FollowTarget => CameraTarget != null && !CameraTarget.IsDestroyed ? CameraTarget : Transform;

    /// <summary>Raised at the end of the trailer's first frame.</summary>
    public event Action<VehicleTrailer>? Started;

    /// <summary>Raised after the trailer is hitched.</summary>
    public event Action<VehicleTrailer>? Hitched;

    /// <summary>Raised after the trailer is unhitched.</summary>
    public event Action<VehicleTrailer>? Unhitched;

    /// <summary>
    /// Hitches the trailer to a car. With <paramref name="snap"/> the trailer is first moved so its coupling
    /// sits on the car's tow point, lined up behind the car and moving with it; otherwise the joint holds the
    /// two where they stand. Returns false when the car has no body.
    /// </summary>
    public bool Hitch(VehicleController car, bool snap = true)
    {
        var carBody = car?.Body;
        var body = Body;
        if (car == null || carBody == null || body == null || car.IsDestroyed)
        {
            World.Log.Warning($"VehicleTrailer on '{Name}': cannot hitch to a car without a rigid body.");
            return false;
        }
        if (IsHitched) Unhitch();
        if (snap)
        {
            var rotation = car.Transform.Rotation;
            Transform.SetPositionAndRotation(car.Transform.TransformPoint(car.TowPoint) - Vector3.Transform(Coupling, rotation), rotation);
            body.Velocity = carBody.Velocity;
            body.AngularVelocity = Vector3.Zero;
        }
        _joint = GetComponent<ConfigurableJoint>() ?? GameObject.AddComponent<ConfigurableJoint>();
        _joint.Anchor = Coupling;
        _joint.Axis = Vector3.UnitZ;
        _joint.ConeLimitAngle = ConeLimit;
        _joint.ConnectedBody = carBody;
        _car = car;
        SetJockey(false);
        body.WakeUp();
        Hitched?.Invoke(this);
        return true;
    }

    /// <summary>Lets go of the car; the trailer stands on its brakes. The joint goes at the end of the frame.</summary>
    public void Unhitch()
    {
        if (_joint != null && !_joint.IsDestroyed) World.Destroy(_joint);
        _joint = null;
        bool was = _car != null;
        _car = null;
        SetJockey(true);
        if (was) Unhitched?.Invoke(this);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _body ??= GetComponent<RigidBody>();
        foreach (var w in GameObject.GetComponentsInChildren<WheelCollider>())
            if (w != JockeyWheel && w.GetComponentInParent<RigidBody>() == _body) _wheels.Add(w);

        // A trailer built hitched (its joint already names the car) counts as hitched.
        var joint = GetComponent<ConfigurableJoint>();
        var car = joint?.ConnectedBody?.GetComponent<VehicleController>();
        if (joint != null && car != null)
        {
            _joint = joint;
            _car = car;
        }
        SetJockey(_car == null);
        if (flag != null && !flag.IsDestroyed) flag.SetActive(World.Preferences.GetInt(NoFlagKey) == 0);
        Started?.Invoke(this);
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        var car = IsHitched ? _car : null;
        float brake = car != null ? BrakeTorque * MathF.Max(car.BrakeAmount, car.Input.Handbrake ? 1f : 0f) : ParkingBrakeTorque;
        if (car != null && car.IsAtRest && car.DriveAmount == 0f) brake = ParkingBrakeTorque; // stands with the car
        foreach (var w in _wheels)
            if (!w.IsDestroyed) w.BrakeTorque = brake;
    }

    private void SetJockey(bool down)
    {
        if (JockeyWheel != null && !JockeyWheel.IsDestroyed) JockeyWheel.Enabled = down;
    }
}
