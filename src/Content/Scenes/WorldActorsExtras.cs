using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// The small things every level scene carries beside its actors: the layout aids on the HUD and the
/// driving buttons, and, in a level that asks for it, the tap shake on the camera.
/// </summary>
internal static class WorldActorsExtras
{
    public static void Wire(LevelWiring level)
    {
        level.Hud.Root.GameObject.AddComponent<UiAnchor>();
        level.Controls.GameObject.AddComponent<VehicleBtnsHide>();
        if (!level.Layout.Data.TapShake) return;
        // A tap on the screen shakes the view with the thud of a hit.
        var shaker = level.CameraObject.AddComponent<CameraShaker>();
        shaker.soundVehicleHitSound = level.Kit.Sound("Crash");
        level.CameraObject.AddComponent<tst0>().randomShaker = shaker;
    }
}
