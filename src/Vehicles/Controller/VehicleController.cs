using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// Drives a car on four wheel colliders: engine and brakes, the gear, steering with a rate limit and
/// Ackermann geometry, the handling model, boost, and a hold-still brake at rest. Drivers write
/// <see cref="Input"/> (keyboard, gamepad, on-screen controls, the autopilot); the controller applies it
/// at every physics step. Speeds are in km/h.
/// </summary>
public class VehicleController : Behaviour
{
    [SerializeField] private float _engineTorque = 1600f;
    [SerializeField] private float _brakeTorque = 1500f;
    [SerializeField] private float _maxSpeed = 25f;
    [SerializeField] private HandlingModel _handling = HandlingModel.SemiArcade;

    private readonly List<VehicleWheel> _wheels = new(4);
    private readonly PedalLogic _pedals = new();
    private SuspensionSpring[] _baseSprings = [];
    private VehicleInput _input;
    private HandlingSettings _settings = HandlingSettings.For(HandlingModel.SemiArcade);
    private RigidBody? _body;
    private float _drive;
    private float _brake;
    private float _steer;
    private float _wheelbase;
    private float _track;
    private bool _handbrakeGrip;
    private bool _ready;

    /// <summary>Drive torque at full gas in newton metres, shared by the driven wheels.</summary>
    public float EngineTorque
    {
        get => _engineTorque;
        set => _engineTorque = Valid(value, _engineTorque, nameof(EngineTorque));
    }

    /// <summary>Brake torque of each wheel at full pedal, newton metres.</summary>
    public float BrakeTorque
    {
        get => _brakeTorque;
        set => _brakeTorque = Valid(value, _brakeTorque, nameof(BrakeTorque));
    }

    /// <summary>The top speed in km/h (the game's speed levels are 25, 45 and 250).</summary>
    public float MaxSpeed
    {
        get => _maxSpeed;
        set => _maxSpeed = Valid(value, _maxSpeed, nameof(MaxSpeed));
    }

    /// <summary>The top speed backward in km/h; the lower of this and <see cref="MaxSpeed"/> holds.</summary>
    [field: SerializeField] public float ReverseMaxSpeed { get; set; } = 30f;

    /// <summary>The handling model; changing it re-tunes the tyres and springs at once.</summary>
    public HandlingModel Handling
    {
        get => _handling;
        set
        {
            _handling = value;
            _settings = HandlingSettings.For(value);
            if (_ready) ApplyHandling();
        }
    }

    /// <summary>The numbers of the current handling model.</summary>
    public HandlingSettings HandlingSettings => _settings;

    /// <summary>The wheels the engine drives; a handling model may force its own.</summary>
    [field: SerializeField] public DriveLayout DriveLayout { get; set; } = DriveLayout.AllWheels;

    /// <summary>When true (the default) the pedals pick the gear at rest; when false only <see cref="Direction"/> does.</summary>
    [field: SerializeField] public bool AutomaticGear { get; set; } = true;

    /// <summary>How long the brake is held at a stop before the car engages the other gear, seconds.</summary>
    [field: SerializeField] public float ReverseDelay { get; set; } = 0.25f;

    /// <summary>How fast the drive follows the gas pedal, full travel per second.</summary>
    [field: SerializeField] public float ThrottleResponse { get; set; } = 3f;

    /// <summary>Brake torque on every wheel while the car stands still with no pedal pressed, newton metres.</summary>
    [field: SerializeField] public float HoldBrakeTorque { get; set; } = 600f;

    /// <summary>Brake torque on every wheel while no pedal is pressed (engine braking), newton metres; the car slows instead of rolling on.</summary>
    [field: SerializeField] public float CoastBrakeTorque { get; set; } = 150f;

    /// <summary>Brake torque on each rear wheel while the handbrake is pulled, newton metres.</summary>
    [field: SerializeField] public float HandbrakeTorque { get; set; } = 4000f;

    /// <summary>Frontal area times drag coefficient, square metres; sets the air drag.</summary>
    [field: SerializeField] public float DragArea { get; set; } = 0.65f;

    /// <summary>Whether the car may boost (the game shows the boost button by it).</summary>
    [field: SerializeField] public bool CanUseBoost { get; set; }

    /// <summary>What is left in the boost tank, 0 to 1.</summary>
    [field: SerializeField] public float BoostAmount { get; set; } = 1f;

    /// <summary>Tank used per second of boost.</summary>
    [field: SerializeField] public float BoostDrain { get; set; } = 0.2f;

    /// <summary>Tank refilled per second without boost.</summary>
    [field: SerializeField] public float BoostRefill { get; set; } = 0.08f;

    /// <summary>Multiplies the engine torque while boosting.</summary>
    [field: SerializeField] public float BoostTorqueFactor { get; set; } = 1.8f;

    /// <summary>Multiplies the top speed while boosting.</summary>
    [field: SerializeField] public float BoostSpeedFactor { get; set; } = 1.25f;

    /// <summary>Where a trailer's coupling meets the car, in the car's local space.</summary>
    [field: SerializeField] public Vector3 TowPoint { get; set; } = new(0f, 0.45f, -2.5f);

    /// <summary>What the chase camera follows and looks at; the car itself when not set.</summary>
    [field: SerializeField] public Transform? CameraTarget { get; set; }

    /// <summary>Where the hood view sits; without it the car offers no hood view.</summary>
    [field: SerializeField] public Transform? HoodCameraPoint { get; set; }

    /// <summary>Where the wheel view sits (the car's wheel camera); without it the car offers no wheel view.</summary>
    [field: SerializeField] public Transform? WheelCameraPoint { get; set; }

    /// <summary>The car's box in its local space, from its solid colliders; a 4.5 m car when it has none.</summary>
    [field: SerializeField] public Bounds LocalBounds { get; set; } = new(new Vector3(0f, 0.75f, 0f), new Vector3(0.9f, 0.75f, 2.25f));

    /// <summary>
    /// Everything of the car that shows (body, wheels, mirrors) as a box in its local space. The chase camera
    /// keeps out of it, so no view looks at the car from inside its own bodywork.
    /// </summary>
    [field: SerializeField] public Bounds OuterBounds { get; set; } = new(new Vector3(0f, 0.75f, 0f), new Vector3(0.9f, 0.75f, 2.25f));

    /// <summary>Whether the player's controls may write the input; the autopilot turns it off while it drives.</summary>
    public bool AcceptsPlayerInput { get; set; } = true;

    /// <summary>This step's driver input; values out of range are clamped.</summary>
    public VehicleInput Input
    {
        get => _input;
        set => _input = value.Sanitised();
    }

    /// <summary>The gear. Setting it takes effect at once; with the automatic gear the pedals may change it again at rest.</summary>
    public DrivingDirection Direction
    {
        get => _pedals.Gear;
        set
        {
            if (_pedals.Gear == value) return;
            _pedals.Reset(value);
            DirectionChanged?.Invoke(this);
        }
    }

    /// <summary>The speed in km/h, never negative.</summary>
    public float CurrentSpeed => VehicleUnits.ToKmh(_body?.Velocity.Length() ?? 0f);

    /// <summary>The speed along the car's nose in km/h; negative while rolling backward.</summary>
    public float SignedSpeed => VehicleUnits.ToKmh(ForwardSpeed());

    /// <summary>True while the car stands still.</summary>
    public bool IsAtRest => MathF.Abs(ForwardSpeed()) < PedalLogic.RestSpeed && (_body?.Velocity.Length() ?? 0f) < PedalLogic.RestSpeed;

    /// <summary>The steer angle of the car's centre line in degrees (positive right); the wheels get their Ackermann share.</summary>
    public float SteerAngle => _steer;

    /// <summary>The drive actually applied, -1 to 1 (negative backward), after smoothing.</summary>
    public float DriveAmount => _drive;

    /// <summary>The brake actually applied, 0 to 1.</summary>
    public float BrakeAmount => _brake;

    /// <summary>True while the boost is burning.</summary>
    public bool IsBoosting { get; private set; }

    /// <summary>Distance between the axles, metres (known once the car has started).</summary>
    public float Wheelbase => _wheelbase;

    /// <summary>The middle of the rear axle at ground level, in the car's local space.</summary>
    public Vector3 RearAxle { get; private set; }

    /// <summary>The car's rigid body (null until the car has one).</summary>
    public RigidBody? Body => _body ??= GetComponent<RigidBody>();

    /// <summary>The car's wheels, found among its children.</summary>
    public IReadOnlyList<VehicleWheel> Wheels => _wheels;

    /// <summary>Raised when the gear changes, by the pedals or by code.</summary>
    public event Action<VehicleController>? DirectionChanged;

    /// <summary>Raised each time the controller is enabled, after its own set-up (the game picks a starting gear here).</summary>
    public event Action<VehicleController>? Enabling;

    /// <summary>Turns the gear the other way.</summary>
    public void ToggleDirection() => Direction = Direction == DrivingDirection.Forward ? DrivingDirection.Reverse : DrivingDirection.Forward;

    /// <summary>Looks for the wheels again (after wheels were added or removed).</summary>
    public void RefreshWheels()
    {
        _ready = false;
        Prepare();
    }

    /// <summary>The camera target: <see cref="CameraTarget"/> or the car itself.</summary>
    public Transform FollowTarget => CameraTarget != null && !CameraTarget.IsDestroyed ? CameraTarget : Transform;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _pedals.Reset(DrivingDirection.Forward);
        _drive = _brake = 0f;
        Enabling?.Invoke(this);
    }

    /// <inheritdoc />
    protected override void OnStart() => Prepare();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        foreach (var w in _wheels)
        {
            var collider = w.ResolveCollider();
            if (collider == null || collider.IsDestroyed) continue;
            collider.MotorTorque = 0f;
            collider.BrakeTorque = HoldBrakeTorque;
        }
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (!Prepare()) return;
        var body = _body!;
        if (body.IsKinematic) return;
        float dt = Time.DeltaTime;
        float speed = ForwardSpeed();

        if (_pedals.Resolve(_input, speed, AutomaticGear, ReverseDelay, dt, out float drive, out float brake))
            DirectionChanged?.Invoke(this);
        SmoothPedals(drive, brake, dt);
        UpdateBoost(dt);

        float torque = EngineTorque * _settings.TorqueScale * (IsBoosting ? BoostTorqueFactor : 1f) * _drive * SpeedLimiter(speed, out float overspeedBrake);
        float brakeDemand = MathF.Max(_brake, overspeedBrake);
        bool idle = MathF.Abs(_drive) < 0.01f && brakeDemand < 0.01f;
        float hold = !idle ? 0f : MathF.Abs(speed) < PedalLogic.RestSpeed ? HoldBrakeTorque : MathF.Max(0f, CoastBrakeTorque);

        UpdateSteering(dt, speed);
        ApplyWheels(torque, brakeDemand, hold);
        ApplyAero(body);
    }

    private bool Prepare()
    {
        if (_ready) return true;
        _settings = HandlingSettings.For(_handling); // a clone copies the model, not the numbers
        _body ??= GetComponent<RigidBody>();
        if (_body == null) return false;
        _wheels.Clear();
        // Wheels of a trailer hung under the car belong to the trailer's body, not to this one.
        foreach (var w in GameObject.GetComponentsInChildren<VehicleWheel>())
            if (w.ResolveCollider() != null && w.GetComponentInParent<RigidBody>() == _body) _wheels.Add(w);
        if (_wheels.Count == 0) return false;
        MeasureBounds();
        _baseSprings = new SuspensionSpring[_wheels.Count];
        for (int i = 0; i < _wheels.Count; i++) _baseSprings[i] = _wheels[i].Collider!.SuspensionSpring;
        MeasureAxles();
        _ready = true;
        ApplyHandling();
        return true;
    }

    private void MeasureBounds()
    {
        if (VehicleBounds.TryMeasure(GameObject, _body, out var bounds)) LocalBounds = bounds;
    }

    private void MeasureAxles()
    {
        float frontZ = 0f, rearZ = 0f, minX = 0f, maxX = 0f;
        int front = 0, rear = 0;
        foreach (var w in _wheels)
        {
            var local = Transform.InverseTransformPoint(w.Transform.Position);
            if (w.Axle == WheelAxle.Front) { frontZ += local.Z; front++; }
            else { rearZ += local.Z; rear++; }
            minX = MathF.Min(minX, local.X);
            maxX = MathF.Max(maxX, local.X);
        }
        _wheelbase = front > 0 && rear > 0 ? MathF.Max(0.5f, frontZ / front - rearZ / rear) : 2.7f;
        RearAxle = new Vector3(0f, 0f, rear > 0 ? rearZ / rear : -_wheelbase * 0.5f);
        _track = MathF.Max(0.5f, maxX - minX);
    }

    private void ApplyHandling()
    {
        for (int i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i].Collider!;
            bool front = _wheels[i].Axle == WheelAxle.Front;
            w.ForwardFriction = new WheelFriction(_settings.ForwardGrip, 1f);
            w.SidewaysFriction = new WheelFriction(front ? _settings.FrontSideGrip : _settings.RearSideGrip, 1f);
            var spring = _baseSprings[i];
            w.SuspensionSpring = spring with { Spring = spring.Spring * _settings.SpringScale, Damper = spring.Damper * _settings.DamperScale };
        }
        _handbrakeGrip = false;
    }

    private void SmoothPedals(float drive, float brake, float dt)
    {
        float response = MathF.Max(0.1f, ThrottleResponse);
        // Easing off, or changing direction, is quicker than pressing on.
        bool easing = MathF.Abs(drive) < MathF.Abs(_drive) || drive * _drive < 0f;
        _drive = MathX.MoveTowards(_drive, drive, (easing ? response * 2.5f : response) * dt);
        _brake = brake < _brake ? brake : MathX.MoveTowards(_brake, brake, response * 2f * dt);
    }

    private void UpdateBoost(float dt)
    {
        IsBoosting = CanUseBoost && _input.Boost && BoostAmount > 0f && _drive > 0.05f;
        float tank = IsBoosting ? BoostAmount - BoostDrain * dt : BoostAmount + BoostRefill * dt;
        BoostAmount = Math.Clamp(float.IsFinite(tank) ? tank : 0f, 0f, 1f);
    }

    /// <summary>1 well below the top speed, fading to 0 at it; a gentle brake above it while driving.</summary>
    private float SpeedLimiter(float forwardSpeed, out float overspeedBrake)
    {
        overspeedBrake = 0f;
        if (_drive == 0f) return 1f;
        float top = _drive > 0f ? MaxSpeed : MathF.Min(MaxSpeed, ReverseMaxSpeed);
        float topMs = VehicleUnits.ToMetresPerSecond(top) * (IsBoosting ? BoostSpeedFactor : 1f);
        float band = MathF.Max(0.6f, topMs * 0.04f);
        float speedInDrive = forwardSpeed * MathF.Sign(_drive);
        if (speedInDrive > topMs + band) overspeedBrake = MathX.Clamp01((speedInDrive - topMs - band) / (band * 4f)) * 0.5f;
        return MathX.Clamp01((topMs - speedInDrive) / band);
    }

    private void UpdateSteering(float dt, float forwardSpeed)
    {
        float kmh = MathF.Abs(VehicleUnits.ToKmh(forwardSpeed));
        float fade = MathX.InverseLerp(20f, MathF.Max(21f, _settings.HighSpeed), kmh);
        float lockNow = MathX.Lerp(_settings.SteerLock, _settings.HighSpeedSteerLock, fade);
        float target = _input.Steer * lockNow;
        _steer = MathX.MoveTowards(_steer, target, _settings.SteerRate * dt);
    }

    private void ApplyWheels(float torque, float brakeDemand, float hold)
    {
        var layout = _settings.Drive ?? DriveLayout;
        int driven = 0;
        foreach (var w in _wheels) if (IsDriven(w, layout)) driven++;
        float perWheel = driven > 0 ? torque / driven : 0f;
        bool handbrake = _input.Handbrake;
        SetHandbrakeGrip(handbrake);
        Ackermann(out float left, out float right);

        foreach (var w in _wheels)
        {
            var collider = w.Collider!;
            bool rear = w.Axle == WheelAxle.Rear;
            float motor = IsDriven(w, layout) ? perWheel : 0f;
            float brakeTorque = BrakeTorque * brakeDemand;
            bool grounded = collider.GetGroundHit(out var hit);
            float grip = grounded ? _settings.ForwardGrip * hit.Force * collider.Radius * 0.85f : float.PositiveInfinity;
            if (_settings.TractionControl) motor = Math.Clamp(motor, -grip, grip);
            if (_settings.AntiLock) brakeTorque = MathF.Min(brakeTorque, grip);
            if (handbrake && rear)
            {
                motor = 0f;
                brakeTorque = MathF.Max(brakeTorque, HandbrakeTorque);
            }
            collider.MotorTorque = motor;
            collider.BrakeTorque = MathF.Max(brakeTorque, hold);
            if (w.Axle == WheelAxle.Front)
                collider.SteerAngle = Transform.InverseTransformPoint(w.Transform.Position).X < 0f ? left : right;
        }
    }

    private void SetHandbrakeGrip(bool pulled)
    {
        if (pulled == _handbrakeGrip) return;
        _handbrakeGrip = pulled;
        float grip = pulled ? _settings.HandbrakeRearSideGrip : _settings.RearSideGrip;
        foreach (var w in _wheels)
            if (w.Axle == WheelAxle.Rear) w.Collider!.SidewaysFriction = new WheelFriction(grip, 1f);
    }

    /// <summary>Splits the centre-line angle so both front wheels roll about the same turning centre.</summary>
    private void Ackermann(out float left, out float right)
    {
        left = right = _steer;
        float tan = MathF.Tan(MathF.Abs(_steer) * MathX.Deg2Rad);
        if (tan < 1e-4f) return;
        float radius = _wheelbase / tan; // from the turning centre to the car's centre line
        float inner = MathF.Atan(_wheelbase / MathF.Max(0.1f, radius - _track * 0.5f)) * MathX.Rad2Deg;
        float outer = MathF.Atan(_wheelbase / (radius + _track * 0.5f)) * MathX.Rad2Deg;
        if (_steer > 0f) { right = inner; left = outer; }
        else { left = -inner; right = -outer; }
    }

    private void ApplyAero(RigidBody body)
    {
        var velocity = body.Velocity;
        float speed = velocity.Length();
        if (speed < 1f) return; // leaves a car at rest alone, so it can sleep
        // Air drag, never more than would stop the car in one step.
        float drag = MathF.Min(0.6f * MathF.Max(0f, DragArea) * speed, body.Mass / Time.DeltaTime);
        body.AddForce(-velocity * drag);
        if (_settings.Downforce > 0f) body.AddForce(-Transform.Up * (_settings.Downforce * speed * speed));
    }

    private static bool IsDriven(VehicleWheel w, DriveLayout layout) => layout switch
    {
        DriveLayout.FrontWheels => w.Axle == WheelAxle.Front,
        DriveLayout.RearWheels => w.Axle == WheelAxle.Rear,
        _ => true,
    };

    private float ForwardSpeed()
    {
        var body = Body;
        return body == null ? 0f : Vector3.Dot(body.Velocity, Transform.Forward);
    }

    private float Valid(float value, float previous, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        World.Log.Warning($"VehicleController on '{Name}': ignored {what} {value}; it stays {previous}.");
        return previous;
    }
}
