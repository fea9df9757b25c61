/*
 * Presses the steering position button three times in scene 54 and compares, after each press, the
 * point the wheel turns about with the centre of its drawn rectangle. The two must move together,
 * or the player's touches would be measured from a place where no wheel is seen.
 */
using System.Numerics;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Scenes;

/// <summary>In expert mode the steering position button moves the one-touch wheel the player steers with, centre and all.</summary>
public class ExpertSteeringPositionTests
{
    [Fact]
    public void In_scene_54_the_one_touch_wheel_turns_about_its_drawn_centre_after_every_press()
    {
        using var host = LevelHost.HostAtLevel(54, new LevelHostOptions { Mode = GameMode.Expert });
        host.ClickPath("VehicleCanvas/PanelStart/ButtonStart");
        host.Step(2);
        var controls = host.World.FindObjectOfType<VehicleMobileButtons>()!;
        var wheel = controls.ActiveWheel!;
        Assert.Same(controls.oneTouchSteering, wheel);

        for (int press = 1; press <= 3; press++)
        {
            // Read anew for each press, so every press must move the wheel by more than 100, not
            // just the first.
            var before = wheel.Centre;
            host.ClickPath("VehicleCanvas/ButtonSteeringPosition");
            var drawn = wheel.WheelRect!.ScreenRect.Center;
            Assert.True(Vector2.Distance(drawn, wheel.Centre) < 0.5f, $"press {press}: the wheel turns about {wheel.Centre} but is drawn at {drawn}");
            Assert.True(Vector2.Distance(before, drawn) > 100f, $"press {press}: the wheel did not move from {before}");
        }
    }
}
