/*
 * Checks that moving the steering group also moves the point its wheel turns about. Open builds a
 * level with two wheels filling one group, and the mode preference picks the one that steers. The
 * test then presses the position button three times and compares the wheel's centre with where the
 * group is drawn. The scene names the ordinary wheel in both modes, so mode 1 shows whether the
 * controller follows the active wheel instead.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Game.Tests.Level;

/// <summary>The steering position button re-measures the wheel the player actually steers with.</summary>
public class SteeringPositionWheelTests
{
    private sealed record Level(TestHost Host, GameControllerParking Gc, VehicleMobileButtons Controls, RectTransform Group) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    /// <summary>A level with the wheel group at (-500, 143) from the bottom centre, both wheels in it, and the scene naming the ordinary wheel.</summary>
    private static Level Open(int mode)
    {
        // Filled by the scene builder, which runs when the scene loads; they are null until
        // LoadScene below.
        GameControllerParking gc = null!;
        VehicleMobileButtons controls = null!;
        RectTransform group = null!;
        var scenes = new SceneBuildList().Add(54, "Level", s =>
        {
            var canvas = s.CreateObject<RectTransform>("Canvas");
            canvas.AddComponent<Canvas>();
            group = (RectTransform)s.CreateObject<RectTransform>("SteeringWithGas", canvas.Transform).Transform;
            group.AnchorMin = group.AnchorMax = new Vector2(0.5f, 0f);
            group.SizeDelta = new Vector2(270f, 270f);
            group.AnchoredPosition = new Vector2(-500f, 143f);
            VehicleSteeringWheel Wheel(string name)
            {
                var go = s.CreateObject<RectTransform>(name, group);
                // Anchors from zero to one with no extra size stretch the wheel over its group, so
                // both share one centre.
                var rect = (RectTransform)go.Transform;
                (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
                go.AddComponent<Image>();
                return go.AddComponent<VehicleSteeringWheel>();
            }
            var original = Wheel("SteeringWheel");
            var oneTouch = Wheel("OneTouchSteering");
            oneTouch.OneTouch = true;

            var controlsObject = s.CreateObject<RectTransform>("Controls", canvas.Transform);
            controls = controlsObject.AddComponent<VehicleMobileButtons>();
            controlsObject.AddComponent<DrivingControlsRules>();
            controls.steeringWheelOriginal = original;
            controls.oneTouchSteering = oneTouch;

            gc = s.CreateObject("GameManager").AddComponent<GameControllerParking>();
            gc.steeringWithGas = group;
            // Deliberately the ordinary wheel, also when the one-touch wheel is the one that
            // steers.
            gc.steeringScript = original;
        });
        GameClassState.ResetAll();
        var host = new TestHost(scenes);
        // Has to precede the load, because the mode decides which wheel becomes active as the
        // level starts.
        host.Preferences.SetInt(PrefKeys.ModeSelection, mode);
        host.LoadScene(54);
        host.Step(2);
        return new Level(host, gc, controls, group);
    }

    [Theory]
    [InlineData(1, "OneTouchSteering")]
    [InlineData(0, "SteeringWheel")]
    public void After_each_press_the_steered_wheel_turns_about_the_centre_where_the_group_is_drawn(int mode, string steered)
    {
        using var level = Open(mode);
        var wheel = level.Controls.ActiveWheel!;
        Assert.Equal(steered, wheel.Name);
        // Centres agree before any press, so a later difference comes from the move.
        Assert.Equal(level.Group.ScreenRect.Center, wheel.Centre);

        for (int press = 0; press < 3; press++)
        {
            var before = wheel.Centre;
            level.Gc.SelectSteeringPosition();
            var drawn = level.Group.ScreenRect.Center;
            // The two checks need each other: a wheel that follows within 0.5 could still be one
            // that never moved, and the second asks for a shift of more than 100.
            Assert.True(Vector2.Distance(drawn, wheel.Centre) < 0.5f, $"press {press + 1}: the wheel turns about {wheel.Centre}, but is drawn at {drawn}");
            Assert.True(Vector2.Distance(before, wheel.Centre) > 100f, $"press {press + 1}: the centre stayed at {before}");
        }
        // In mode 1 the controller began with the other wheel, so this shows that it switched to
        // the steered one.
        Assert.Same(wheel, level.Gc.steeringScript);
        Assert.False(wheel.callEventTrigger); // its touch handlers were registered once, not again per move
    }
}
