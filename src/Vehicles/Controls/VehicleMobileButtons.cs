using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// The player's driving controls: the on-screen buttons, the steering wheels and tilt, with the keyboard
/// and gamepad feeding the same input whatever the control type. Once a frame it combines them and writes
/// the car's <see cref="VehicleController.Input"/> (unless the car takes no player input, as when the
/// autopilot drives). Every button is optional; with none at all this is a keyboard and gamepad driver.
/// </summary>
public class VehicleMobileButtons : Behaviour
{
    /// <summary>The one-touch wheel used in expert mode (holding it drives forward).</summary>
    public VehicleSteeringWheel? oneTouchSteering;

    /// <summary>The ordinary steering wheel.</summary>
    public VehicleSteeringWheel? steeringWheelOriginal;

    [SerializeField] private ControlType _controlType = ControlType.SteeringWheel;
    private VehicleSteeringWheel? _activeWheel;
    private bool _pedalsHiddenForOneTouch;
    private bool _started;

    /// <summary>The car driven; the first one in the scene when not set.</summary>
    [field: SerializeField] public VehicleController? Car { get; set; }

    /// <summary>The camera the camera button changes; the first one in the scene when not set.</summary>
    [field: SerializeField] public VehicleCamera? Camera { get; set; }

    /// <summary>The gas pedal button.</summary>
    [field: SerializeField] public VehicleHoldButton? GasButton { get; set; }
    /// <summary>The brake (and reverse) pedal button.</summary>
    [field: SerializeField] public VehicleHoldButton? BrakeButton { get; set; }
    /// <summary>The steer-left arrow.</summary>
    [field: SerializeField] public VehicleHoldButton? LeftButton { get; set; }
    /// <summary>The steer-right arrow.</summary>
    [field: SerializeField] public VehicleHoldButton? RightButton { get; set; }
    /// <summary>The handbrake button.</summary>
    [field: SerializeField] public VehicleHoldButton? HandbrakeButton { get; set; }
    /// <summary>The boost button; shown by the car's boost ability.</summary>
    [field: SerializeField] public VehicleHoldButton? BoostButton { get; set; }

    /// <summary>The gear indicator shown while the car is in its forward gear.</summary>
    [field: SerializeField] public GameObject? ForwardGearIndicator { get; set; }

    /// <summary>The gear indicator shown while the car is in reverse.</summary>
    [field: SerializeField] public GameObject? ReverseGearIndicator { get; set; }

    /// <summary>A button whose click calls <see cref="ChangeCamera"/>.</summary>
    [field: SerializeField] public Button? CameraButton { get; set; }

    /// <summary>Whether the keyboard drives too.</summary>
    [field: SerializeField] public bool ReadKeyboard { get; set; } = true;

    /// <summary>Whether a gamepad drives too.</summary>
    [field: SerializeField] public bool ReadGamepad { get; set; } = true;

    /// <summary>Multiplies the tilt's steering.</summary>
    [field: SerializeField] public float TiltSensitivity { get; set; } = 1f;

    /// <summary>How the player steers on screen; changing it shows the matching controls.</summary>
    public ControlType ControlType
    {
        get => _controlType;
        set
        {
            _controlType = value;
            if (_started) ApplyControlType();
        }
    }

    /// <summary>
    /// The wheel shown in steering-wheel mode and read for input. The game may choose it when the controls
    /// start (<see cref="Starting"/>); otherwise it is <see cref="steeringWheelOriginal"/>.
    /// </summary>
    public VehicleSteeringWheel? ActiveWheel
    {
        get => _activeWheel;
        set
        {
            _activeWheel = value;
            if (_started) ApplyControlType();
        }
    }

    /// <summary>
    /// Decides the boost button's shown state when it disagrees with whether the car can boost; it gets the
    /// car's ability. When not set the button simply shows exactly when the car can boost.
    /// </summary>
    public Func<bool, bool>? BoostButtonRule { get; set; }

    /// <summary>The input written to the car this frame.</summary>
    public VehicleInput Current { get; private set; }

    /// <summary>Raised at the controls' first frame before they choose their wheel and show their buttons.</summary>
    public event Action<VehicleMobileButtons>? Starting;

    /// <summary>Asks the camera for its next view.</summary>
    public void ChangeCamera()
    {
        if (Camera == null || Camera.IsDestroyed) Camera = World.FindObjectOfType<VehicleCamera>();
        Camera?.ChangeCamera();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Starting?.Invoke(this);
        _activeWheel ??= steeringWheelOriginal ?? oneTouchSteering;
        Car ??= World.FindObjectOfType<VehicleController>();
        CameraButton?.OnClick.AddListener(ChangeCamera);
        _started = true;
        ApplyControlType();
        ActiveWheel?.SetUp();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => CameraButton?.OnClick.RemoveListener(ChangeCamera);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = OnScreen();
        var desktop = DesktopDrivingInput.Read(World.Input, ReadKeyboard, ReadGamepad);
        if (_activeWheel is { OneTouch: true }) desktop = DesktopDrivingInput.AsOneTouch(desktop);
        input = input.CombinedWith(desktop);
        Current = input;
        if (DesktopDrivingInput.ChangeCameraPressed(World.Input, ReadKeyboard, ReadGamepad)) ChangeCamera();
        UpdateBoostButton();
        UpdateGearIndicators();

        var car = Car;
        if (car != null && !car.IsDestroyed && car.AcceptsPlayerInput) car.Input = input;
    }

    private VehicleInput OnScreen()
    {
        var input = new VehicleInput
        {
            Throttle = Held(GasButton) ? 1f : 0f,
            Brake = Held(BrakeButton) ? 1f : 0f,
            Handbrake = Held(HandbrakeButton),
            Boost = Held(BoostButton),
        };
        switch (_controlType)
        {
            case ControlType.ArrowButtons:
                input.Steer = (Held(RightButton) ? 1f : 0f) - (Held(LeftButton) ? 1f : 0f);
                break;
            case ControlType.SteeringWheel when _activeWheel != null && _activeWheel.IsActiveAndEnabled:
                input.Steer = _activeWheel.Steer;
                input.Throttle = MathF.Max(input.Throttle, _activeWheel.Throttle);
                break;
            case ControlType.Tilt:
                input.Steer = TiltSteering.Read(World.Input, TiltSensitivity);
                break;
        }
        return input;
    }

    /// <summary>Shows the controls of the control type: arrows, the active wheel, or neither for tilt.</summary>
    private void ApplyControlType()
    {
        bool arrows = _controlType == ControlType.ArrowButtons;
        bool wheel = _controlType == ControlType.SteeringWheel;
        Show(LeftButton, arrows);
        Show(RightButton, arrows);
        Show(steeringWheelOriginal, wheel && _activeWheel == steeringWheelOriginal);
        Show(oneTouchSteering, wheel && _activeWheel == oneTouchSteering);

        // The one-touch wheel is the gas, and it has no brake: both buttons go while it shows.
        bool oneTouch = wheel && _activeWheel is { OneTouch: true };
        if (oneTouch)
        {
            Show(GasButton, false);
            Show(BrakeButton, false);
            _pedalsHiddenForOneTouch = true;
        }
        else if (_pedalsHiddenForOneTouch)
        {
            Show(GasButton, true);
            Show(BrakeButton, true);
            _pedalsHiddenForOneTouch = false;
        }
        if (wheel) _activeWheel?.SetUp();
    }

    private void UpdateBoostButton()
    {
        var button = BoostButton;
        if (button == null || button.IsDestroyed) return;
        bool canBoost = Car is { IsDestroyed: false } car && car.CanUseBoost;
        if (button.GameObject.ActiveSelf == canBoost) return;
        button.GameObject.SetActive(BoostButtonRule?.Invoke(canBoost) ?? canBoost);
    }

    /// <summary>Shows the indicator of the car's gear and hides the other one.</summary>
    private void UpdateGearIndicators()
    {
        if (Car is not { IsDestroyed: false } car) return;
        bool reverse = car.Direction == DrivingDirection.Reverse;
        Show(ForwardGearIndicator, !reverse);
        Show(ReverseGearIndicator, reverse);
    }

    private static bool Held(VehicleHoldButton? button) => button != null && !button.IsDestroyed && button.IsHeld && button.IsActiveAndEnabled;

    private static void Show(Component? control, bool shown)
    {
        if (control != null && !control.IsDestroyed) Show(control.GameObject, shown);
    }

    private static void Show(GameObject? control, bool shown)
    {
        if (control != null && !control.IsDestroyed && control.ActiveSelf != shown) control.SetActive(shown);
    }
}
