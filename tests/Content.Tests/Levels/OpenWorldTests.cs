/*
 * Exercises the open-world scene in three ways: its level file is validated from text, its
 * controls are worked through one play session, and an autopilot drives its tour for two simulated
 * minutes. The validation test loads no scene; it breaks copies of the file's text and looks for
 * the matching errors. The other two load the scene through WorldActorsHost, whose frames last
 * 0.02 s. The play session runs in one order, since each part starts from the preferences, car
 * position and button state left by the part before.
 */
using System.Numerics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;
using Xunit.Abstractions;

namespace Hitchyard.Content.Tests.Levels;

public class OpenWorldTests(ITestOutputHelper output)
{
    private const int OpenWorld = LevelSceneRules.OpenWorldScene;

    [Fact]
    public void The_town_file_validates_without_a_slot_and_stays_out_of_the_parking_levels()
    {
        var catalog = new LevelCatalog();
        var read = catalog.Read(OpenWorld);
        Assert.True(read.IsValid, string.Join("\n", read.Errors));
        Assert.Null(read.Level!.Slot);
        Assert.Equal(LevelMode.Beginner, read.Level.Mode);
        Assert.True(read.Level.Traffic.Count >= 2 && read.Level.TrafficLights.Count == 4 && read.Level.Props.Count > 0);
        // The catalogue can read the town but leaves it out of SceneIndices, so tests that loop
        // over those indices do not take it for a parking level.
        Assert.True(catalog.Contains(OpenWorld));
        Assert.DoesNotContain(OpenWorld, catalog.SceneIndices);

        // A slot there, or a parking level without one, is refused.
        string text = catalog.ReadText("level-053.json")!;
        // The edit is plain text replacement keyed on the exact spelling of "spawns":. If the file
        // spelled it differently, the text would stay valid and the assertion below would fail.
        var withSlot = new LevelFile().Read("level-053.json", text.Replace("\"spawns\":", "\"slot\": { \"position\": [0, 60], \"heading\": 0, \"width\": 3, \"length\": 6 },\n  \"spawns\":"));
        Assert.Contains(withSlot.Errors, e => e.Contains("slot must be left out in the open world"));
        // Three faults go into one text, and the reader has to report all three in a single pass
        // instead of stopping at the first.
        var withGates = new LevelFile().Read("level-053.json", text.Replace("\"spawns\":", "\"checkpoints\": [{ \"position\": [0, 60] }],\n  \"slotRow\": [{ \"position\": [0, 50] }],\n  \"spawns\":")
            .Replace("{\"kind\": \"beacon\"", "{\"kind\": \"arrow\""));
        Assert.Contains(withGates.Errors, e => e.Contains("checkpoints must be left out in the open world"));
        Assert.Contains(withGates.Errors, e => e.Contains("slotRow must be left out in the open world"));
        Assert.Contains(withGates.Errors, e => e.Contains("must not be \"arrow\" in the open world"));
        string parking = catalog.ReadText("level-039.json")!;
        // Cuts from the "slot" key through the end of its line, newline included. This leaves
        // valid JSON only while the whole slot object and its comma stand on that one line.
        int from = parking.IndexOf("\"slot\":", StringComparison.Ordinal), to = parking.IndexOf('\n', from);
        Assert.Contains(new LevelFile().Read("level-039.json", parking.Remove(from, to - from + 1)).Errors, e => e.Contains("slot is missing"));
    }

    [Fact]
    public void Play_starts_with_speed_level_three_the_handling_chooser_boost_spin_and_the_music_switch()
    {
        // The preference is written before the scene loads, so the music state at start comes from
        // it: 0 plays, and the click below stores 1.
        using var host = WorldActorsHost.AtLevel(OpenWorld, p => p.SetInt(PrefKeys.SoundDB, 0));
        var c = host.World.FindObjectOfType<GameControllerParking>()!;
        c.StartGame();
        host.Step(2);
        var car = c.gobjCar!.GetComponent<VehicleController>()!;
        Assert.Equal(250f, car.MaxSpeed);
        Assert.Equal(c.vehicleEngineTorque + 3000f, car.EngineTorque);
        Assert.False(c.SpeedButtons!.ActiveSelf);
        Assert.True(c.CarPhysicsBtn!.ActiveInHierarchy && c.NosBtn!.ActiveInHierarchy);
        Assert.Null(host.World.Find("SlotMarker"));

        // The music plays; the switch turns it off and on again.
        var music = c.BackgroundMusic!;
        Assert.True(music.ActiveSelf && music.GetComponent<AudioSource>()!.Clip != null);
        Click(host, "ButtonMusicOn");
        Assert.False(music.ActiveSelf);
        Assert.Equal(1, host.Preferences.GetInt(PrefKeys.SoundDB));
        Click(host, "ButtonMusicOff");
        Assert.True(music.ActiveSelf);

        // The handling chooser: drift is kept for the next start.
        c.PhysiceScreen();
        c.Physics_Drift();
        Assert.Equal(2, host.Preferences.GetInt("PhysicsDB"));

        // Spinning in place turns the car about its own centre, where it has driven to.
        host.Step(20);
        var at = c.gobjCar.Transform.Position;
        var spin = FindButton(host, "ButtonSpin");
        Assert.True(spin.GameObject.ActiveInHierarchy);
        spin.OnClick.Invoke();
        Assert.True(c.HandBreakBool);
        c.GasButtonPressing();
        var wheel = c.WCl!;
        float heading = c.gobjCar.Transform.EulerAngles.Y;
        // The steering is written once and has to last the whole second, so player input is
        // switched off first. Gas and hand brake are already held at this point.
        car.AcceptsPlayerInput = false;
        car.Input = new VehicleInput { Steer = -1f };
        host.Advance(1f);
        c.GasButtonNotPressing();
        // Either turning direction passes; only the size of the turn counts, more than 20 degrees
        // in one second. The next check ignores height and allows half a metre of drift.
        Assert.True(MathF.Abs(Headings.Difference(c.gobjCar.Transform.EulerAngles.Y, heading)) > 20f, $"wheel angle {wheel.SteerAngle}");
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(c.gobjCar.Transform.Position.X, c.gobjCar.Transform.Position.Z)) < 0.5f);
    }

    [Fact]
    public void The_autopilot_tours_the_town_for_two_minutes_with_the_traffic_running_and_touches_nothing()
    {
        using var host = WorldActorsHost.AtLevel(OpenWorld);
        var car = WorldActorsHost.PlayerCar(host)!;
        var hits = car.AddComponent<CarTouches>().Hits;
        var autopilot = car.AddComponent<VehicleAutopilot>();
        autopilot.Car = car.GetComponent<VehicleController>();
        host.Step(30);
        var tour = host.World.FindObjectOfType<LevelSolution>()!.solutionPath;
        autopilot.Drive(tour);
        // The two minutes count from the start of the drive, after the 30 settling frames, and
        // come to about 6000 steps of 0.02 s.
        double end = host.World.Time.ElapsedTime + 120.0;
        float travelled = 0f;
        var last = car.Transform.Position;
        while (host.World.Time.ElapsedTime < end)
        {
            host.Step();
            // Adds up the length of each step, so a tour that circles back near its start still
            // counts in full. The 600 m demanded below is an average of 5 m/s.
            travelled += Vector3.Distance(last, car.Transform.Position);
            last = car.Transform.Position;
            Assert.False(autopilot.IsFinished, $"the tour ended after {travelled:0} m");
        }
        output.WriteLine($"travelled {travelled:0} m, at {last}");
        Assert.True(travelled > 600f, $"the car drove only {travelled:0} m");
        Assert.Empty(hits);
        Assert.False(host.World.FindObjectOfType<GameControllerParking>()!.BoolLevelCompleted);
    }

    /// <summary>
    /// Hidden buttons are searched too, and Single throws when a name is missing or used twice.
    /// </summary>
    private static Button FindButton(TestHost host, string name) =>
        host.World.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.Name == name);

    /// <summary>
    /// Fires the handler directly without a pointer, so even a hidden button would react;
    /// visibility has to be asserted separately.
    /// </summary>
    private static void Click(TestHost host, string name) => FindButton(host, name).OnClick.Invoke();
}
