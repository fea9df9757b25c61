/*
 * Checks the traffic-light controller by building a junction of four approaches, running it for a
 * set time and reading its lamps back as a string such as "R RG R R". Junction owns the host,
 * wires lamps and animators while the scene is built, and turns their state into text through
 * Shows, All and Signals. Tests move on with At, which counts from the first frame, or with single
 * host steps where the exact step matters. Approaches 0 to 3 are A to D, and one turn lasts 12
 * seconds.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.WorldActors;

public class TrafficLightTests
{
    /// <summary>A junction with the lamps of four approaches (all lit red by the scene, B also green) and a red-signal animator each.</summary>
    private sealed class Junction : IDisposable
    {
        public readonly TestHost Host;
        public readonly ControllderTrafficLightsAll Lights;

        public Junction()
        {
            Host = WorldScene.Open(scene =>
            {
                var c = scene.CreateObject("Junction").AddComponent<ControllderTrafficLightsAll>();
                GameObject Lamp(string name, bool lit)
                {
                    var lamp = scene.CreateObject(name);
                    lamp.SetActive(lit);
                    return lamp;
                }
                Animator Signal(string name)
                {
                    var signal = scene.CreateObject(name).AddComponent<Animator>();
                    // The active parameter starts true, which agrees with the red lamp lit on
                    // every approach.
                    signal.DefineBool(ControllderTrafficLightsAll.SignalActiveParameter, true).DefineBool(ControllderTrafficLightsAll.SignalFalseParameter);
                    return signal;
                }
                (c.LightRed, c.LightYellow, c.LightGreen) = (Lamp("RedA", true), Lamp("YellowA", false), Lamp("GreenA", false));
                (c.LightRedB, c.LightYellowB, c.LightGreenB) = (Lamp("RedB", true), Lamp("YellowB", false), Lamp("GreenB", true));
                (c.LightRedC, c.LightYellowC, c.LightGreenC) = (Lamp("RedC", true), Lamp("YellowC", false), Lamp("GreenC", false));
                (c.LightRedD, c.LightYellowD, c.LightGreenD) = (Lamp("RedD", true), Lamp("YellowD", false), Lamp("GreenD", false));
                (c.animRedSignalCollider, c.animRedSignalColliderB, c.animRedSignalColliderC, c.animRedSignalColliderD) = (Signal("SignalA"), Signal("SignalB"), Signal("SignalC"), Signal("SignalD"));
            });
            Lights = Host.World.FindObjectOfType<ControllderTrafficLightsAll>()!;
        }

        /// <summary>What an approach shows: "R", "Y", "G", combinations, or "" when dark.</summary>
        public string Shows(int approach)
        {
            var c = Lights;
            // The last arm takes 3, and any other number, as D.
            var (red, yellow, green) = approach switch
            {
                0 => (c.LightRed, c.LightYellow, c.LightGreen),
                1 => (c.LightRedB, c.LightYellowB, c.LightGreenB),
                2 => (c.LightRedC, c.LightYellowC, c.LightGreenC),
                _ => (c.LightRedD, c.LightYellowD, c.LightGreenD),
            };
            // Letters come in the fixed order R, Y, G, so B at the start reads "RG". All three
            // lamps must be set, so a test that nulls one has to read the others directly.
            return (red!.ActiveSelf ? "R" : "") + (yellow!.ActiveSelf ? "Y" : "") + (green!.ActiveSelf ? "G" : "");
        }

        public string All => string.Join(" ", Enumerable.Range(0, 4).Select(Shows));

        /// <summary>Whether each approach's animator says its red signal is active (and the other parameter agrees).</summary>
        public string Signals => string.Join(" ", new[] { Lights.animRedSignalCollider, Lights.animRedSignalColliderB, Lights.animRedSignalColliderC, Lights.animRedSignalColliderD }
            .Select(a =>
            {
                // Reading Signals is itself a check: it fails if the controller changes one
                // parameter and leaves the other.
                bool on = a!.GetBool(ControllderTrafficLightsAll.SignalActiveParameter);
                Assert.NotEqual(on, a.GetBool(ControllderTrafficLightsAll.SignalFalseParameter));
                return on ? "on" : "off";
            }));

        /// <summary>Runs until the given time since the first frame (one physics step a frame).</summary>
        public void At(float seconds) => Host.Step((int)MathF.Round(seconds / Host.FrameTime) - (int)Host.World.Time.FrameCount + 1);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Red runs from 0 to 4 s, yellow to 8 s and green to 12 s, so samples at 2, 6 and 10 s sit
    /// mid-phase, where a frame more or less changes nothing. At(2f) steps until the frame count is
    /// 2 / 0.02 + 1 = 101.
    /// </summary>
    [Fact]
    public void One_turn_runs_red_yellow_green_for_four_seconds_each_while_the_others_show_red()
    {
        using var j = new Junction();
        // The green B was left with stays until A's yellow hands over.
        j.At(2f);
        Assert.Equal("R RG R R", j.All);
        Assert.Equal("on on on on", j.Signals);

        j.At(6f);
        Assert.Equal("Y R R R", j.All);
        // A's signal goes off with yellow already, not only with green.
        Assert.Equal("off on on on", j.Signals);

        j.At(10f);
        Assert.Equal("G R R R", j.All);
        Assert.Equal("off on on on", j.Signals);
    }

    [Fact]
    public void The_first_step_past_twelve_seconds_turns_A_red_and_starts_B_in_that_step_and_the_cycle_takes_48_seconds()
    {
        using var j = new Junction();
        j.At(11.9f);
        Assert.Equal(0, j.Lights.ActiveApproach);
        double? handover = null;
        while (handover == null)
        {
            // Checked before each step, so green is seen to hold right up to the step that hands
            // over.
            Assert.Equal("G R R R", j.All);
            j.Host.Step();
            if (j.Lights.ActiveApproach == 1) handover = j.Host.World.Time.ElapsedTime;
        }
        Assert.InRange(handover.Value, 11.99, 12.05);
        Assert.Equal(0f, j.Lights.TurnTime);
        Assert.Equal("R R R R", j.All);

        var order = new List<int> { 1 };
        while (j.Lights.ActiveApproach != 0)
        {
            j.Host.Step();
            // Only changes are recorded, so the list is the order of turns; the loop ends once 0
            // has been added.
            if (j.Lights.ActiveApproach != order[^1]) order.Add(j.Lights.ActiveApproach);
            // Bounds the loop: a cycle that stalls fails at 50 s.
            Assert.True(j.Host.World.Time.ElapsedTime < 50.0);
        }
        Assert.Equal([1, 2, 3, 0], order);
        // Four turns of 12 s make 48 s; the slack above covers five frames of 0.02 s.
        Assert.InRange(j.Host.World.Time.ElapsedTime, 47.99, 48.1);
        j.Host.Step(2);
        // B has no leftover green in the second cycle, so its string differs from the first
        // cycle's "R RG R R".
        Assert.Equal("R R R R", j.All);
    }

    [Fact]
    public void A_stopped_clock_stops_the_cycle()
    {
        using var j = new Junction();
        j.At(6f);
        float turn = j.Lights.TurnTime;
        j.Host.World.Time.TimeScale = 0f;
        // This runs 500 frames, enough to leave yellow if the turn followed real time.
        j.Host.Advance(10f);
        Assert.Equal(turn, j.Lights.TurnTime);
        Assert.Equal("Y R R R", j.All);
    }

    [Fact]
    public void Lamps_left_out_of_the_scene_are_skipped()
    {
        using var j = new Junction();
        j.Lights.LightYellowC = null;
        j.Lights.animRedSignalColliderD = null;
        // C's turn runs from 24 to 36 s, so 30 s falls in its yellow phase, the one whose lamp is
        // missing. The host rethrows exceptions from game code, so arriving here shows that the
        // null references raised none.
        j.At(30f);
        Assert.Equal(2, j.Lights.ActiveApproach);
        Assert.False(j.Lights.LightRedC!.ActiveSelf);
        Assert.True(j.Lights.LightRed!.ActiveSelf);
    }
}
