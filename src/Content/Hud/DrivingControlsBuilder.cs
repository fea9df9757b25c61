using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// Builds "ControlsButtons", the on-screen driving controls: arrows and the steering wheel group at
/// the bottom left, pedals, gear, boost and spin at the bottom right, the camera button at the top
/// right. Only the look is made here; the vehicle package gives them their behaviour and decides
/// which of the arrows and wheels show.
/// </summary>
internal static class DrivingControlsBuilder
{
    // Layout, reference units from the canvas's edges.
    private static readonly UiLayout LeftArrow = UiLayout.At(UiAnchor.BottomLeft, new(40f, 40f), new(190f, 190f));
    private static readonly UiLayout RightArrow = UiLayout.At(UiAnchor.BottomLeft, new(260f, 40f), new(190f, 190f));
    // The position button moves the wheel group between x 0, -500 and 500 at y 143 from the bottom centre; it starts on the left.
    private static readonly UiLayout SteeringWithGas = new(UiAnchor.BottomCentre, UiAnchor.BottomCentre, UiAnchor.Centre, new(-500f, 143f), new(270f, 270f));
    private static readonly UiLayout Gas = UiLayout.At(UiAnchor.BottomRight, new(-40f, 40f), new(180f, 260f));
    private static readonly UiLayout Brake = UiLayout.At(UiAnchor.BottomRight, new(-240f, 40f), new(180f, 200f));
    private static readonly UiLayout Gear = UiLayout.At(UiAnchor.BottomRight, new(-270f, 290f), new(120f, 96f));
    private static readonly UiLayout Boost = UiLayout.At(UiAnchor.BottomRight, new(-55f, 330f), new(150f, 150f));
    private static readonly UiLayout Spin = UiLayout.At(UiAnchor.BottomRight, new(-265f, 404f), new(130f, 130f));
    private static readonly UiLayout Camera = UiLayout.At(UiAnchor.TopRight, new(-36f, -36f), new(130f, 130f));

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        var panel = ui.Group("ControlsButtons", canvas, UiLayout.Fill, active: false);
        hud.ControlsPanel = panel.GameObject;

        hud.LeftArrow = Pad(ui, "ButtonLeft", panel, LeftArrow, art.ArrowLeft, "<");
        hud.RightArrow = Pad(ui, "ButtonRight", panel, RightArrow, art.ArrowRight, ">");

        var wheels = ui.Group("SteeringWithGas", panel, SteeringWithGas);
        hud.SteeringWithGas = wheels;
        hud.SteeringWheel = Wheel(ui, "SteeringWheel", wheels, art.SteeringWheel, ui.Theme.HudSurface);
        hud.OneTouchSteeringWheel = Wheel(ui, "OneTouchSteering", wheels, art.SteeringWheel, ui.Theme.Blue.WithAlpha(0.7f));
        hud.OneTouchSteeringWheel.GameObject.SetActive(false);

        hud.BrakePedal = Pad(ui, "ButtonBrake", panel, Brake, art.BrakePedal, "BRAKE", ui.Theme.Alert.WithAlpha(0.8f));
        hud.GasPedal = Pad(ui, "ButtonGas", panel, Gas, art.GasPedal, "GAS", ui.Theme.Go.WithAlpha(0.8f));
        hud.SpinGasPedal = Pad(ui, "ButtonGasSpin", panel, Gas, art.GasPedal, "GAS", ui.Theme.Gold.WithAlpha(0.85f), ui.Theme.Gold);
        hud.SpinGasPedal.GameObject.SetActive(false);
        hud.GasButtons = [hud.GasPedal.GameObject, hud.SpinGasPedal.GameObject];

        var gear = ui.Group("Gear", panel, Gear);
        hud.GearUp = GearIndicator(ui, "GearUp", gear, HudTexts.Forward, ui.Theme.Go);
        hud.GearDown = GearIndicator(ui, "GearDown", gear, HudTexts.Reverse, ui.Theme.Alert);
        hud.GearDown.GameObject.SetActive(false);

        hud.BoostButton = Pad(ui, "ButtonBoost", panel, Boost, art.Boost, "NOS", ui.Theme.Blue.WithAlpha(0.85f));
        hud.BoostButton.GameObject.SetActive(false);
        hud.SpinButton = ui.IconButton("ButtonSpin", panel, Spin, art.Restart, "SPIN");
        hud.SpinButton.GameObject.SetActive(false);
        hud.CameraButton = ui.IconButton("ButtonCamera", panel, Camera, art.CameraSwitch, "CAM");
    }

    // A press-and-hold pad that catches the pointer: its picture (tinted when asked), or a plain face with a word while there is none.
    private static Image Pad(UiBuilder ui, string name, RectTransform parent, UiLayout layout, Sprite? picture, string word,
        Color? plainFace = null, Color? tint = null)
    {
        var pad = ui.Panel(name, parent, layout, picture != null ? tint ?? Color.White : plainFace ?? ui.Theme.HudSurface, picture);
        pad.PreserveAspect = true;
        if (picture == null)
            ui.FittedLabel("Text", pad.Transform, UiLayout.Inset(10f, 10f, 10f, 10f), word, ui.Theme.HeadingSize, bold: true);
        return pad;
    }

    private static Image Wheel(UiBuilder ui, string name, RectTransform parent, Sprite? sprite, Color plainColor)
    {
        var wheel = ui.Panel(name, parent, UiLayout.Fill, sprite != null ? ui.Theme.TextBright : plainColor, sprite);
        wheel.PreserveAspect = true;
        if (sprite == null)
            ui.Label("Text", wheel.Transform, UiLayout.Fill, HudTexts.Wheel, ui.Theme.BodySize, bold: true);
        return wheel;
    }

    private static Image GearIndicator(UiBuilder ui, string name, RectTransform parent, string letter, Color face)
    {
        var indicator = ui.Image(name, parent, UiLayout.Fill, face);
        ui.Label("Text", indicator.Transform, UiLayout.Fill, letter, ui.Theme.TitleSize, bold: true);
        return indicator;
    }
}
