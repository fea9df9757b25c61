namespace Hitchyard.Vehicles;

/// <summary>
/// Turns the two pedals into a drive demand and a brake demand, and picks the gear at rest, the way
/// parking games do: gas drives forward, brake slows the car and, held once it stands still, drives
/// it backward; in reverse the roles swap. A pedal pressed while the car already stands still changes
/// the gear at once; one still held after braking to a stop changes it after a short pause, so braking
/// to a stop does not run straight on into the other direction.
/// </summary>
internal sealed class PedalLogic
{
    /// <summary>Below this speed (m/s) the car counts as standing still.</summary>
    public const float RestSpeed = 0.4f;

    private float _restHold;
    private bool _opposingFromRest;
    private bool _opposingWasDown;

    public DrivingDirection Gear { get; set; } = DrivingDirection.Forward;

    /// <summary>
    /// Works out this step's demands. <paramref name="drive"/> is -1..1 (negative drives backward),
    /// <paramref name="brake"/> 0..1. Returns true when the gear changed.
    /// </summary>
    public bool Resolve(in VehicleInput input, float forwardSpeed, bool automaticGear, float reverseDelay, float dt,
        out float drive, out float brake)
    {
        bool changed = false;
        float sign = Gear == DrivingDirection.Forward ? 1f : -1f;
        float drivePedal = Gear == DrivingDirection.Forward ? input.Throttle : input.Brake;
        float opposingPedal = Gear == DrivingDirection.Forward ? input.Brake : input.Throttle;
        if (!automaticGear)
        {
            drivePedal = input.Throttle;
            opposingPedal = input.Brake;
        }

        bool atRest = MathF.Abs(forwardSpeed) < RestSpeed;
        bool opposingDown = opposingPedal > 0f;
        if (opposingDown && !_opposingWasDown) _opposingFromRest = atRest;
        _opposingWasDown = opposingDown;

        if (automaticGear && atRest && opposingDown && drivePedal <= 0f)
        {
            _restHold += dt;
            if (_opposingFromRest || _restHold >= reverseDelay)
            {
                Gear = Gear == DrivingDirection.Forward ? DrivingDirection.Reverse : DrivingDirection.Forward;
                changed = true;
                _restHold = 0f;
                _opposingFromRest = true; // the same press goes on driving in the new gear
                _opposingWasDown = false; // the pedal that drove now drives, the other pedal starts fresh
                sign = -sign;
                (drivePedal, opposingPedal) = (opposingPedal, drivePedal);
            }
        }
        else
        {
            _restHold = 0f;
        }

        float speedInGear = forwardSpeed * sign;
        drive = drivePedal * sign;
        brake = opposingPedal;
        if (speedInGear < -RestSpeed && drivePedal > 0f)
        {
            // Rolling against the gear: the drive pedal brakes first.
            brake = MathF.Max(brake, drivePedal);
            drive = 0f;
        }
        return changed;
    }

    /// <summary>Sets the gear and forgets any pending change.</summary>
    public void Reset(DrivingDirection gear)
    {
        Gear = gear;
        _restHold = 0f;
        _opposingFromRest = false;
        _opposingWasDown = false;
    }
}
