using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game;

public partial class GameControllerParking
{
    /// <summary>The control chooser's three options.</summary>
    public Image? TiltImg, SteerImg, ArrowImg;
    /// <summary>The marks of the chosen option and of the others (also used by the handling chooser).</summary>
    public Sprite? ControlSelected, ControlUnSelected;
    /// <summary>The control chooser panel.</summary>
    public GameObject? ControlsSelectPanel;
    /// <summary>The speed level buttons, in level order.</summary>
    public GameObject?[] speedButtons = [];
    /// <summary>The handling chooser panel.</summary>
    public GameObject? CarPhysicsPanel;
    /// <summary>The handling chooser's four options.</summary>
    public Image? ArcadeImg, RacingImg, DriftImg, FunImg;
    /// <summary>Gas buttons: [0] shown while not spinning, [1] while spinning in place.</summary>
    public GameObject?[] GasBtns = new GameObject?[2];
    /// <summary>The steering wheel group the position button moves.</summary>
    public RectTransform? steeringWithGas;
    /// <summary>The wheel inside that group that the position button sets up; the controls' active wheel once they have chosen it.</summary>
    public VehicleSteeringWheel? steeringScript;
    /// <summary>The steering wheel's next position.</summary>
    public int steeringPositionCounter = 1;

    private void SetControlType(ControlType type)
    {
        var controls = World.FindObjectOfType<VehicleMobileButtons>(true);
        if (controls != null) controls.ControlType = type;
    }

    private void SetHandling(HandlingModel model)
    {
        if (vehicleCarController != null) vehicleCarController.Handling = model;
    }

    /// <summary>Opens the control chooser.</summary>
    public void Controls_SelectBtn()
    {
        ControlsSelectPanel?.SetActive(true);
        ControlsSelection();
    }

    /// <summary>Closes the control chooser and keeps the scheme as it was (opening it changed nothing else).</summary>
    public void Controls_CloseBtn() => ControlsSelectPanel?.SetActive(false);

    /// <summary>Stores the chosen control scheme and marks it in the chooser.</summary>
    public void ControlsSelection()
    {
        Image? marked;
        switch (ControlsCounter)
        {
            case 0: marked = ArrowImg; break;
            case 1: marked = SteerImg; break;
            case 2: marked = TiltImg; break;
            default: return;
        }
        Prefs.SetInt(PrefKeys.ControlSelect, ControlsCounter);
        Mark(marked, ArrowImg, SteerImg, TiltImg);
    }

    /// <summary>Chooses the arrow buttons.</summary>
    public void Controls_Arrows() => ChooseControls(ControlType.ArrowButtons, 0);

    /// <summary>Chooses the steering wheel.</summary>
    public void Controls_Steering() => ChooseControls(ControlType.SteeringWheel, 1);

    /// <summary>Chooses tilt steering.</summary>
    public void Controls_Tilt() => ChooseControls(ControlType.Tilt, 2);

    private void ChooseControls(ControlType type, int counter)
    {
        SetControlType(type);
        ControlsCounter = counter;
        ControlsSelection();
        Prefs.SetInt(PrefKeys.ControlSelect, counter);
        ControlsSelectPanel?.SetActive(false);
    }

    /// <summary>Applies speed level <paramref name="speedIndex"/> to the car and marks its button.</summary>
    public void SpeedControl(int speedIndex)
    {
        if (vehicleCarController != null)
        {
            vehicleCarController.EngineTorque = vehicleEngineTorque + 1000f * speedIndex;
            vehicleCarController.BrakeTorque = vehicleBrakeTorque + 2000f * speedIndex;
            vehicleCarController.MaxSpeed = speedIndex switch { 0 => 25f, 1 => 45f, _ => 250f };
        }
        for (int k = 0; k < speedButtons.Length; k++)
        {
            var image = speedButtons[k]?.GetComponent<Image>();
            if (image != null) image.Color = k == speedIndex ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 1f, 1f, 1f);
        }
    }

    /// <summary>Opens the handling chooser with the stored choice.</summary>
    public void PhysiceScreen()
    {
        CarPhysicsPanel?.SetActive(true);
        int stored = Prefs.GetInt("PhysicsDB");
        if (stored is >= 0 and <= 3)
        {
            PhysicsCounter = stored;
            SetHandling((HandlingModel)stored);
        }
        PhysicsSelection();
    }

    /// <summary>Closes the handling chooser and keeps the handling model as it was (opening it changed nothing else).</summary>
    public void Physics_CloseBtn() => CarPhysicsPanel?.SetActive(false);

    /// <summary>Stores the chosen handling model and marks it in the chooser.</summary>
    public void PhysicsSelection()
    {
        int choice = PhysicsCounter is >= 1 and <= 3 ? PhysicsCounter : 0;
        Prefs.SetInt("PhysicsDB", choice);
        var marked = choice switch { 1 => RacingImg, 2 => DriftImg, 3 => FunImg, _ => ArcadeImg };
        Mark(marked, ArcadeImg, RacingImg, DriftImg, FunImg);
    }

    /// <summary>Chooses the semi-arcade handling.</summary>
    public void Physics_Arcade() => ChoosePhysics(HandlingModel.SemiArcade);

    /// <summary>Chooses the racing handling.</summary>
    public void Physics_Racing() => ChoosePhysics(HandlingModel.Racing);

    /// <summary>Chooses the drift handling.</summary>
    public void Physics_Drift() => ChoosePhysics(HandlingModel.Drift);

    /// <summary>Chooses the fun handling.</summary>
    public void Physics_Fun() => ChoosePhysics(HandlingModel.Fun);

    private void ChoosePhysics(HandlingModel model)
    {
        SetHandling(model);
        Prefs.SetInt("PhysicsDB", (int)model);
        PhysicsCounter = (int)model;
        PhysicsSelection();
        CarPhysicsPanel?.SetActive(false);
        World.Time.TimeScale = 1f;
    }

    private void Mark(Image? marked, params Image?[] options)
    {
        foreach (var option in options)
            if (option != null) option.Sprite = option == marked ? ControlSelected : ControlUnSelected;
    }

    /// <summary>Switches spinning in place on or off.</summary>
    public void HandBreakRotatingCar()
    {
        var body = gobjCar?.GetComponent<RigidBody>();
        if (gobjCar == null || body == null || RotatingCarobj == null) return;
        if (body.Constraints == RigidBodyConstraints.FreezePosition)
        {
            body.Constraints = RigidBodyConstraints.None;
            gobjCar.Transform.SetParent(null);
            RotatingCarobj.Transform.SetParent(gobjCar.Transform);
            HandBreakBool = false;
            ShowGasButton(spinning: false);
        }
        else
        {
            body.Constraints = RigidBodyConstraints.FreezePosition;
            RotatingCarobj.Transform.SetParent(null);
            gobjCar.Transform.SetParent(RotatingCarobj.Transform);
            HandBreakBool = true;
            ShowGasButton(spinning: true);
        }
    }

    private void ShowGasButton(bool spinning)
    {
        if (GasBtns.Length < 2) return;
        GasBtns[1]?.SetActive(spinning);
        GasBtns[0]?.SetActive(!spinning);
    }

    /// <summary>A gas button is pressed.</summary>
    public void GasButtonPressing() => GasBtnPressed = true;

    /// <summary>The gas button is released.</summary>
    public void GasButtonNotPressing() => GasBtnPressed = false;

    /// <summary>Turns the music off.</summary>
    public void SoundONnnClick()
    {
        SondOffBtn?.SetActive(true);
        SondONBtn?.SetActive(false);
        BackgroundMusic?.SetActive(false);
        Prefs.SetInt(PrefKeys.SoundDB, 1);
    }

    /// <summary>Turns the music on.</summary>
    public void SoundOfffClick()
    {
        SondOffBtn?.SetActive(false);
        SondONBtn?.SetActive(true);
        BackgroundMusic?.SetActive(true);
        Prefs.SetInt(PrefKeys.SoundDB, 0);
    }

    /// <summary>Moves the steering wheel to its next position on the screen: middle, left, right.</summary>
    public void SelectSteeringPosition()
    {
        float x;
        switch (steeringPositionCounter)
        {
            case 1: x = 0f; steeringPositionCounter = 2; break;
            case 0: x = 500f; steeringPositionCounter = 1; break;
            default: x = -500f; steeringPositionCounter = 0; break;
        }
        if (steeringWithGas != null) steeringWithGas.AnchoredPosition = new Vector2(x, 143f);
        ActiveSteeringWheel()?.SetUp();
        Prefs.SetInt("HandOnSteeringButton", 1);
        if (handStrPosButton != null && handStrPosButton.ActiveSelf) handStrPosButton.SetActive(false);
    }

    // The wheel the player steers with: expert mode drives with the one-touch wheel, not the one the scene names.
    private VehicleSteeringWheel? ActiveSteeringWheel()
    {
        var controls = World.FindObjectOfType<VehicleMobileButtons>(true);
        if (controls?.ActiveWheel is { } active) steeringScript = active;
        return steeringScript;
    }
}
