/*
 * Build creates the canvas first, then the drag pad, then the controls that lie over it, and hands
 * each one to the VehicleMobileButtons. Hold and Wheel both start from Rect, which makes the named
 * and placed rectangle, and add an image and their own behaviour to it. The object names matter,
 * since tests find controls by paths such as "Canvas/Gas".
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles.Tests;

/// <summary>
/// On-screen driving controls built in code on a 1920 x 1080 canvas: "Canvas/Gas", "Brake", "Left", "Right",
/// "Boost", "Wheel", "OneTouch", "CameraButton" and "DragPad", wired into a <see cref="VehicleMobileButtons"/>.
/// </summary>
internal static class TestControls
{
    public static VehicleMobileButtons Build(Scene s, VehicleController car, ControlType type = ControlType.ArrowButtons)
    {
        var canvas = s.CreateObject<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        var root = canvas.Transform;

        // The drag pad lies under everything else, as a full-screen backdrop.
        var pad = Rect(s, "DragPad", root, Vector2.Zero, new Vector2(1920f, 1080f));
        // An alpha of 0 keeps the backdrop invisible.
        pad.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        pad.GameObject.AddComponent<VehicleDragPad>();

        var controls = s.CreateObject("Controls").AddComponent<VehicleMobileButtons>();
        controls.Car = car;
        controls.ControlType = type;
        // Positions count from the middle of the canvas. At 150 units square, Gas spans 725 to 875
        // across and Brake 525 to 675, which leaves a gap of 50, so a press at one centre cannot
        // touch the other.
        controls.GasButton = Hold(s, "Gas", root, new Vector2(800f, -350f));
        controls.BrakeButton = Hold(s, "Brake", root, new Vector2(600f, -350f));
        controls.LeftButton = Hold(s, "Left", root, new Vector2(-800f, -350f));
        controls.RightButton = Hold(s, "Right", root, new Vector2(-600f, -350f));
        controls.BoostButton = Hold(s, "Boost", root, new Vector2(800f, -150f));
        // Both wheels take the same place, so they rely on the controls showing no more than one
        // of them at a time.
        controls.steeringWheelOriginal = Wheel(s, "Wheel", root, new Vector2(-600f, -250f), oneTouch: false);
        controls.oneTouchSteering = Wheel(s, "OneTouch", root, new Vector2(-600f, -250f), oneTouch: true);

        var camera = Rect(s, "CameraButton", root, new Vector2(800f, 400f), new Vector2(100f, 100f));
        camera.GameObject.AddComponent<Image>();
        controls.CameraButton = camera.GameObject.AddComponent<Button>();
        return controls;
    }

    private static VehicleHoldButton Hold(Scene s, string name, Transform parent, Vector2 position)
    {
        var rect = Rect(s, name, parent, position, new Vector2(150f, 150f));
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<VehicleHoldButton>();
    }

    private static VehicleSteeringWheel Wheel(Scene s, string name, Transform parent, Vector2 position, bool oneTouch)
    {
        var rect = Rect(s, name, parent, position, new Vector2(300f, 300f));
        rect.GameObject.AddComponent<Image>();
        var wheel = rect.GameObject.AddComponent<VehicleSteeringWheel>();
        wheel.OneTouch = oneTouch;
        return wheel;
    }

    private static RectTransform Rect(Scene s, string name, Transform parent, Vector2 position, Vector2 size)
    {
        // The object is created with a RectTransform as its transform, which is what makes this
        // cast valid.
        var rect = (RectTransform)s.CreateObject<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
