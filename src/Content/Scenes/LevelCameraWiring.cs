using Hitchyard.Game;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Scenes;

/// <summary>The level's cameras: the start camera where the level has one, and the drag pad hiding the camera tutorial.</summary>
internal static class LevelCameraWiring
{
    public static void Wire(LevelWiring level)
    {
        var pad = level.Hud.CameraDragPad.GetComponent<VehicleDragPad>();
        if (pad != null) pad.cameraTutorialPanel = level.Controller.cameraTutorialPanel;

        var layout = level.Layout;
        if (layout.StartCameraZone == null || layout.StartCameraPoint == null) return;
        // The view stays at the start point, the chase camera switched off, until the car leaves the start zone.
        level.CameraObject.Transform.SetPositionAndRotation(layout.StartCameraPoint.Position, layout.StartCameraPoint.Rotation);
        level.Chase.Enabled = false;
        layout.StartCameraZone.AddComponent<CameraInitilalyStatic>().gobjVehicleCamera = level.CameraObject;
    }
}
