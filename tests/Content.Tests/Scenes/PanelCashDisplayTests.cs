/*
 * Checks that the cash labels on the pause and failure panels match the stored balance.
 * HostAtLevel loads a level and presses its start button, then the tests change the balance in the
 * preferences and read the label's text after a panel opens. The balances are written after the
 * load, so a label that had kept the value from the level's start would fail.
 */
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Scenes;

/// <summary>The pause and failure panels show the player's cash when they open.</summary>
public class PanelCashDisplayTests
{
    private static TestHost HostAtLevel(int sceneIndex)
    {
        var host = LevelHost.HostAtLevel(sceneIndex, new LevelHostOptions { SettleFrames = 2 });
        // Play has to be running before the pause button can be clicked by path.
        host.ClickPath("VehicleCanvas/PanelStart/ButtonStart");
        return host;
    }

    [Fact]
    public void The_pause_panel_shows_the_cash_of_the_moment_it_opens_and_follows_a_grant_while_open()
    {
        using var host = HostAtLevel(6);
        host.Preferences.SetInt(PrefKeys.PocketCash, 874);
        host.ClickPath("VehicleCanvas/PauseObject/ButtonPause");
        Assert.Equal("874", host.Label("VehicleCanvas/PanelLevelPause/ButtonCurrentCashPause/TextCash"));

        host.Preferences.SetInt(PrefKeys.PocketCash, 1374); // the free-cash video paid while the panel is open
        // One frame is enough for the open panel to pick up the new balance.
        host.Step();
        Assert.Equal("1374", host.Label("VehicleCanvas/PanelLevelPause/ButtonCurrentCashPause/TextCash"));

        host.ClickPath("VehicleCanvas/PanelLevelPause/ButtonResume");
        // The balance changes while the panel is closed, and it goes down from 1374 to 20, so
        // reopening must read it afresh and not keep the last or highest value.
        host.Preferences.SetInt(PrefKeys.PocketCash, 20);
        host.ClickPath("VehicleCanvas/PauseObject/ButtonPause");
        Assert.Equal("20", host.Label("VehicleCanvas/PanelLevelPause/ButtonCurrentCashPause/TextCash"));
    }

    [Fact]
    public void The_failure_panel_shows_the_cash_when_the_level_fails()
    {
        using var host = HostAtLevel(6);
        host.Preferences.SetInt(PrefKeys.PocketCash, 874);
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        // Calling the handler directly reaches the failure panel without a crash. No frame is
        // stepped afterwards, so both the panel and its label must be ready when the call returns.
        controller.ButtonRewardVideoNo(); // the more-rewinds offer declined
        Assert.True(controller.pnlLevelFail!.ActiveSelf);
        Assert.Equal("874", host.Label("VehicleCanvas/PanelLevelFail/ButtonCurrentCashFail/TextCash"));
    }
}
