/*
 * Opens a running level's two settings panels, for the controls and for the handling, and checks
 * that closing each one changes nothing else. Both tests start the level through HostAtLevel, note
 * the current choice, open the panel, press its close button and compare. The time scale must read
 * 1 afterwards, so a panel that left the game frozen would fail.
 */
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Scenes;

/// <summary>The settings choosers close with their own button and leave the choice, the controls and the game time as they were.</summary>
public class ChooserCloseTests
{
    private static TestHost HostAtLevel(int sceneIndex)
    {
        // The start button is pressed here so that the tests act on a level in play, not on its
        // start panel.
        var host = LevelHost.HostAtLevel(sceneIndex, new LevelHostOptions { SettleFrames = 2 });
        host.ClickPath("VehicleCanvas/PanelStart/ButtonStart");
        return host;
    }

    [Fact]
    public void The_cog_opens_the_control_chooser_and_its_close_button_shuts_it_without_a_new_choice()
    {
        using var host = HostAtLevel(6);
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        var controls = host.World.FindObjectOfType<VehicleMobileButtons>()!;
        var type = controls.ControlType;
        // The stored choice is noted besides the live one, since a close that wrote only to the
        // store would not show in ControlType.
        int stored = host.Preferences.GetInt("ControlSelect");

        host.ClickPath("VehicleCanvas/ButtonControls");
        Assert.True(controller.ControlsSelectPanel!.ActiveSelf);
        host.ClickPath("VehicleCanvas/PanelControls/ButtonClose");

        Assert.False(controller.ControlsSelectPanel.ActiveSelf);
        Assert.Equal(type, controls.ControlType);
        Assert.Equal(stored, host.Preferences.GetInt("ControlSelect"));
        Assert.Equal(1f, host.World.Time.TimeScale);
        host.ClickPath("VehicleCanvas/PauseObject/ButtonPause"); // the HUD behind takes presses again
        Assert.True(GameControllerParking.isPause);
    }

    [Fact]
    public void The_handling_chooser_closes_with_its_button_and_keeps_the_handling_model()
    {
        using var host = HostAtLevel(6);
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        var model = controller.vehicleCarController!.Handling;
        // The panel is opened by a direct call, then gets one frame before its button is pressed.
        controller.PhysiceScreen();
        host.Step();

        host.ClickPath("VehicleCanvas/PanelHandling/ButtonClose");

        Assert.False(controller.CarPhysicsPanel!.ActiveSelf);
        Assert.Equal(model, controller.vehicleCarController.Handling);
        Assert.Equal(1f, host.World.Time.TimeScale);
    }
}
