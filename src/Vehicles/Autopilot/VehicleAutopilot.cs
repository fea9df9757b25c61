using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// Drives a car along waypoints with pure-pursuit steering, each leg in its waypoints' gear at their target
/// speed, stopping where the gear changes and at the last waypoint. It drives as a player does: it writes
/// the car's <see cref="VehicleController.Input"/> with the same pedals, steering and handbrake (the brake
/// pedal drives backward in reverse), and keeps the player's controls off while it drives.
/// </summary>
public class VehicleAutopilot : Behaviour
{
    private readonly List<AutopilotWaypoint> _waypoints = new();
    private readonly AutopilotPath _path = new();
    private int _legStart;
    private int _legEnd;
    private bool _stopping;
    private VehicleTrailer? _trailer;
    private float _stoppedTime;
    private float _wheelSteer;

    /// <summary>The car driven; the one on this object when not set.</summary>
    [field: SerializeField] public VehicleController? Car { get; set; }

    /// <summary>The shortest lookahead, metres.</summary>
    [field: SerializeField] public float MinLookahead { get; set; } = 2.5f;

    /// <summary>Extra lookahead per metre per second of speed, seconds.</summary>
    [field: SerializeField] public float LookaheadTime { get; set; } = 0.35f;

    /// <summary>How near the car's centre must come to a stop point, metres.</summary>
    [field: SerializeField] public float ArrivalTolerance { get; set; } = 0.4f;

    /// <summary>The braking the speed plan allows for, m/s².</summary>
    [field: SerializeField] public float Deceleration { get; set; } = 2f;

    /// <summary>The sideways acceleration the speed plan allows in turns, m/s².</summary>
    [field: SerializeField] public float CorneringAcceleration { get; set; } = 3f;

    /// <summary>Hitch angle (degrees) that takes full opposite lock when reversing a trailer; smaller steers harder.</summary>
    [field: SerializeField] public float TrailerHitchGain { get; set; } = 15f;

    /// <summary>
    /// Drives only as the one-touch wheel can: the steering, and full gas while held or none; no brake, no
    /// handbrake and no reverse. It slows by letting go and coasting, and a course with a reverse leg is
    /// refused (<see cref="RefusedReverse"/>) when that leg comes.
    /// </summary>
    [field: SerializeField] public bool OneTouch { get; set; }

    /// <summary>
    /// How fast a let-go one-touch wheel springs back to the centre, full lock per second: a player cannot
    /// keep steering while coasting, so neither does the autopilot.
    /// </summary>
    [field: SerializeField] public float WheelReturnRate { get; set; } = 3f;

    /// <summary>
    /// How far above the wanted speed a one-touch drive keeps holding the wheel when letting go would lose the
    /// steering it needs (a fraction of the wanted speed).
    /// </summary>
    [field: SerializeField] public float SteerHoldMargin { get; set; } = 0.3f;

    /// <summary>True when a one-touch drive stopped because the course asked for reverse.</summary>
    public bool RefusedReverse { get; private set; }

    /// <summary>True while the autopilot drives.</summary>
    public bool IsDriving { get; private set; }

    /// <summary>True once the car has stopped at the last waypoint.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The index of the last waypoint of the leg being driven.</summary>
    public int CurrentLegEnd => _legEnd;

    /// <summary>The waypoints of the course.</summary>
    public IReadOnlyList<AutopilotWaypoint> Waypoints => _waypoints;

    /// <summary>Raised when the car has stopped at the last waypoint.</summary>
    public event Action<VehicleAutopilot>? Finished;

    /// <summary>Starts driving a course from where the car stands. An empty course finishes at once.</summary>
    public void Drive(IEnumerable<AutopilotWaypoint> waypoints)
    {
        _waypoints.Clear();
        _wheelSteer = 0f;
        foreach (var w in waypoints)
            if (float.IsFinite(w.Position.X) && float.IsFinite(w.Position.Z) && float.IsFinite(w.TargetSpeed)) _waypoints.Add(w);
        var car = ResolveCar();
        IsFinished = false;
        RefusedReverse = false;
        if (car == null || _waypoints.Count == 0)
        {
            IsDriving = false;
            IsFinished = _waypoints.Count == 0;
            return;
        }
        IsDriving = true;
        car.AcceptsPlayerInput = false;
        _trailer = World.FindObjectsOfType<VehicleTrailer>().Find(t => t.Car == car);
        BeginLeg(0, car.Transform.Position);
    }

    /// <summary>Stops driving at once and hands the car back to the player (no pedals pressed).</summary>
    public void Stop()
    {
        if (!IsDriving) return;
        IsDriving = false;
        var car = ResolveCar();
        if (car == null) return;
        car.Input = VehicleInput.Neutral;
        car.AcceptsPlayerInput = true;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (!IsDriving) return;
        var car = ResolveCar();
        if (car == null || car.IsDestroyed || car.Body == null) { Stop(); return; }
        var gear = _waypoints[_legEnd].Gear;
        if (OneTouch && gear == DrivingDirection.Reverse)
        {
            RefusedReverse = true;
            Stop();
            return;
        }
        float remaining = _path.Track(car.Transform.Position);
        bool lastLeg = _legEnd == _waypoints.Count - 1;

        if (!_stopping && remaining <= ArrivalTolerance) _stopping = true;
        if (_stopping)
        {
            HoldStill(car, lastLeg ? 0f : NextLegSteer(car));
            return;
        }

        float speed = MathF.Abs(VehicleUnits.ToMetresPerSecond(car.SignedSpeed));
        float lookahead = MathF.Max(0.5f, MinLookahead + LookaheadTime * speed);
        var local = car.Transform.InverseTransformPoint(_path.Ahead(lookahead));
        float steer = Steer(car, local);
        if (gear == DrivingDirection.Reverse && _trailer is { IsHitched: true } trailer && trailer.Car == car)
            steer = ReverseWithTrailer(trailer, steer);
        float curvature = MathF.Abs(PurePursuit.Curvature(local, car.RearAxle));
        float wanted = PlannedSpeed(remaining, curvature, _waypoints[_legEnd].TargetSpeed);
        car.Input = OneTouch ? Wheel(car, wanted, steer) : Pedals(car, gear, wanted, steer);
    }

    private VehicleController? ResolveCar() => Car ??= GetComponent<VehicleController>();

    private void BeginLeg(int first, Vector3 from)
    {
        _legStart = first;
        _legEnd = first;
        while (_legEnd + 1 < _waypoints.Count && _waypoints[_legEnd + 1].Gear == _waypoints[first].Gear) _legEnd++;
        _path.Start(from, _waypoints, _legStart, _legEnd);
        _stopping = false;
        _stoppedTime = 0f;
    }

    /// <summary>Brakes to a standstill with the wheels turned for the next leg, then starts it (or finishes).</summary>
    private void HoldStill(VehicleController car, float steer)
    {
        car.Input = OneTouch ? LetGo() : new VehicleInput { Handbrake = true, Steer = steer };
        if (!car.IsAtRest)
        {
            _stoppedTime = 0f;
            return;
        }
        _stoppedTime += Time.DeltaTime;
        bool steered = OneTouch || MathF.Abs(car.SteerAngle - steer * car.HandlingSettings.SteerLock) < 2f;
        if (_stoppedTime < 0.2f || !steered && _stoppedTime < 1f) return;

        if (_legEnd == _waypoints.Count - 1)
        {
            IsDriving = false;
            IsFinished = true;
            car.Input = VehicleInput.Neutral;
            car.AcceptsPlayerInput = true;
            Finished?.Invoke(this);
            return;
        }
        BeginLeg(_legEnd + 1, _waypoints[_legEnd].Position);
        _path.Track(car.Transform.Position);
    }

    private float NextLegSteer(VehicleController car)
    {
        // The first point of the next leg at the lookahead, seen from where the car stands now.
        var next = _legEnd + 1;
        var from = _waypoints[_legEnd].Position;
        var to = _waypoints[next].Position;
        var along = to - from;
        along.Y = 0f;
        float length = along.Length();
        var point = length > 1e-3f ? from + along / length * MathF.Min(MinLookahead, length) : to;
        return Steer(car, car.Transform.InverseTransformPoint(point));
    }

    /// <summary>
    /// Reversing pushes a trailer off line, so the steering first keeps the hitch straight (turning the car's
    /// nose towards the trailer's heading) and only then follows the path.
    /// </summary>
    private float ReverseWithTrailer(VehicleTrailer trailer, float pathSteer)
    {
        float hitch = trailer.HitchAngle; // positive: the trailer points clockwise of the car
        float keepStraight = -hitch / MathF.Max(1f, TrailerHitchGain);
        return Math.Clamp(keepStraight + 0.3f * pathSteer, -1f, 1f);
    }

    private static float Steer(VehicleController car, Vector3 local)
    {
        float lockAngle = MathF.Max(1f, car.HandlingSettings.SteerLock);
        float angle = PurePursuit.SteerAngle(local, car.RearAxle, car.Wheelbase > 0f ? car.Wheelbase : 2.7f);
        return Math.Clamp(angle / lockAngle, -1f, 1f);
    }

    /// <summary>The speed (m/s) for now: the target, less in tight turns, and low enough to stop at the leg's end.</summary>
    private float PlannedSpeed(float remaining, float curvature, float targetKmh)
    {
        float target = VehicleUnits.ToMetresPerSecond(MathF.Max(1f, targetKmh));
        if (curvature > 1e-3f) target = MathF.Min(target, MathF.Sqrt(MathF.Max(0.1f, CorneringAcceleration) / curvature));
        float stopping = MathF.Sqrt(2f * MathF.Max(0.1f, Deceleration) * MathF.Max(0f, remaining - ArrivalTolerance * 0.5f));
        const float creep = 0.8f; // m/s, so the car still reaches the point
        return MathF.Max(MathF.Min(target, stopping), MathF.Min(target, creep));
    }

    /// <summary>
    /// The one-touch wheel for the wanted forward speed: held (full gas, turned as the path asks) while slower
    /// than it, or a little faster when letting go would lose the steering the turn needs; else let go, when
    /// it springs back towards the centre as the player's wheel does.
    /// </summary>
    private VehicleInput Wheel(VehicleController car, float wanted, float steer)
    {
        float speed = VehicleUnits.ToMetresPerSecond(car.SignedSpeed);
        float released = Released();
        bool needsSteering = MathF.Abs(steer - released) > 0.15f;
        bool hold = speed < wanted || needsSteering && speed < wanted * (1f + MathF.Max(0f, SteerHoldMargin));
        if (!hold) return LetGo();
        _wheelSteer = steer;
        return new VehicleInput { Throttle = 1f, Steer = steer };
    }

    /// <summary>The steering a let-go wheel has after this step.</summary>
    private float Released() => MathX.MoveTowards(_wheelSteer, 0f, MathF.Max(0f, WheelReturnRate) * Time.FixedDeltaTime);

    /// <summary>Lets the one-touch wheel go: no gas, the steering springing back.</summary>
    private VehicleInput LetGo()
    {
        _wheelSteer = Released();
        return new VehicleInput { Steer = _wheelSteer };
    }

    /// <summary>The pedals a driver would press for the wanted speed in the leg's gear.</summary>
    private static VehicleInput Pedals(VehicleController car, DrivingDirection gear, float wanted, float steer)
    {
        float sign = gear == DrivingDirection.Forward ? 1f : -1f;
        float speedInGear = VehicleUnits.ToMetresPerSecond(car.SignedSpeed) * sign;
        float error = wanted - speedInGear;
        float drive = 0f, brake = 0f;
        if (speedInGear < -PedalLogic.RestSpeed) return new VehicleInput { Handbrake = true, Steer = steer }; // rolling the wrong way: stop first
        if (error > 0f) drive = Math.Clamp(0.15f + error * 0.5f, 0f, 1f);
        else if (error < -0.5f) brake = Math.Clamp(-error * 0.3f, 0f, 1f);

        if (!car.AutomaticGear)
        {
            car.Direction = gear;
            return new VehicleInput { Throttle = drive, Brake = brake, Steer = steer };
        }
        // Automatic gear: the brake pedal drives backward, so the pedals swap in reverse.
        return gear == DrivingDirection.Forward
            ? new VehicleInput { Throttle = drive, Brake = brake, Steer = steer }
            : new VehicleInput { Throttle = brake, Brake = drive, Steer = steer };
    }
}
