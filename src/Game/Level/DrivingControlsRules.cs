using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game;

/// <summary>
/// The game's additions to the on-screen controls: the wheel and pedals by mode at their first frame
/// (expert mode drives with the one-touch wheel and has no brake and no gas button), and the boost
/// button shown only in the open world.
/// </summary>
public class DrivingControlsRules : Behaviour
{
    /// <summary>The mode number of expert mode.</summary>
    public const int ExpertMode = GameMode.Expert;

    private VehicleMobileButtons? _controls;
    private Image? _gasImage;
    private bool _expert;

    protected override void OnCreate()
    {
        _controls = GetComponent<VehicleMobileButtons>();
        if (_controls == null) return;
        _controls.Starting += ChooseByMode;
        _controls.BoostButtonRule = _ => World.Preferences.GetInt(PrefKeys.LevelLoadDB) == SceneIndex.OpenWorld;
    }

    protected override void OnDestroy()
    {
        if (_controls != null) _controls.Starting -= ChooseByMode;
    }

    protected override void OnLateUpdate()
    {
        // In expert mode the brake and the gas button stay away whatever the control type does.
        if (!_expert || _controls == null) return;
        HidePedals(_controls);
    }

    private void ChooseByMode(VehicleMobileButtons controls)
    {
        _expert = World.Preferences.GetInt(PrefKeys.ModeSelection) == ExpertMode;
        _gasImage = controls.GasButton?.GetComponent<Image>();
        var chosen = _expert ? controls.oneTouchSteering : controls.steeringWheelOriginal;
        var other = _expert ? controls.steeringWheelOriginal : controls.oneTouchSteering;
        controls.ActiveWheel = chosen;
        chosen?.GameObject.SetActive(true);
        other?.GameObject.SetActive(false);
        if (_expert) HidePedals(controls);
        else
        {
            if (_gasImage != null) _gasImage.Enabled = true;
            controls.BrakeButton?.GameObject.SetActive(true);
        }
    }

    private void HidePedals(VehicleMobileButtons controls)
    {
        if (_gasImage is { Enabled: true } gas) gas.Enabled = false;
        if (controls.BrakeButton is { } brake && brake.GameObject.ActiveSelf) brake.GameObject.SetActive(false);
    }
}
