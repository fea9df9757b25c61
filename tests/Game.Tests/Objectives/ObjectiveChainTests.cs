/*
 * Moves tagged kinematic probes into trigger boxes and checks which objects are then shown,
 * hidden, recoloured or completed. A test loads an ObjectiveScene and wires its own objects in the
 * `extra` callback, which runs while the scene is being built; the captured locals are therefore
 * filled only once Load has returned. Guide markers and row slots finish their work 0.3 s after an
 * entry, so the tests enter with a single 0.02 s frame and then advance to just before or just
 * after that moment. Checkpoints have no such wait and are read right after the move.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game.Tests.Objectives;

/// <summary>Checkpoints, the guide chain and the row of slots, entered by kinematic probes tagged like the car and the trailer.</summary>
public class ObjectiveChainTests
{
    /// <summary>
    /// Spots lie 10 apart on X while the boxes are 3 wide and a probe 1 wide, so a probe at one
    /// spot touches no neighbour. Spot(0) is (10, 1, 30) and its box ends at X 11.5; the box of
    /// Spot(1) begins at 18.5.
    /// </summary>
    private static Vector3 Spot(int i) => new(10f * (i + 1), 1f, 30f);

    private static readonly Vector3 Size = new(3f, 2f, 3f);

    [Fact]
    public void Checkpoints_are_passed_one_at_a_time_and_the_last_shows_the_parking_area()
    {
        GameObject[] gates = [];
        GameObject? area = null, car = null, other = null;
        CheckpointSystem? chain = null;
        using var scene = ObjectiveScene.Load(3, extra: s =>
        {
            // Only the first gate starts active; the chain itself has to show the others, one
            // after each pass.
            gates = [.. Enumerable.Range(0, 3).Select(i => ObjectiveScene.Trigger(s, $"Checkpoint{i}", Spot(i), Size, active: i == 0))];
            foreach (var gate in gates) gate.AddComponent<ICP>();
            area = s.CreateObject("ParkingArea");
            area.SetActive(false);
            chain = s.CreateObject("Checkpoints").AddComponent<CheckpointSystem>();
            chain.CP = gates;
            chain.ParkingArea = area;
            car = ObjectiveScene.Probe(s, "Probe", "Player");
            other = ObjectiveScene.Probe(s, "Traffic", "Traffic");
        });
        // Reads the live state at each call: the three gates in order, then the parking area as
        // the fourth value.
        bool[] Shown() => [.. gates.Select(g => g.ActiveSelf), area!.ActiveSelf];

        // A body with another tag inside the active gate must not pass it.
        scene.MoveTo(other!, Spot(0));
        scene.MoveTo(car!, Spot(1)); // not its turn: the gate is hidden
        Assert.Equal([true, false, false, false], Shown());

        scene.MoveTo(car!, Spot(0));
        Assert.Equal([false, true, false, false], Shown());
        scene.MoveTo(car!, Spot(1));
        Assert.Equal([false, false, true, false], Shown());
        scene.MoveTo(car!, Spot(2));
        Assert.Equal([false, false, false, true], Shown());
        Assert.Equal(3, chain!.cpvalue);

        // With the counter already equal to the number of gates, a further call must neither raise
        // it nor reach past the array.
        chain.onnextCP();
        Assert.Equal(3, chain.cpvalue);
        Assert.Equal([false, false, false, true], Shown());
    }

    [Fact]
    public void A_guide_chain_of_four_shows_markers_1_to_3_in_turn_each_0_3_s_after_its_entry()
    {
        GameObject[] markers = [];
        GameObject? car = null;
        GameControllerParking? controller = null;
        using var scene = ObjectiveScene.Load(3, extra: s =>
        {
            controller = s.CreateObject("GameManager").AddComponent<GameControllerParking>();
            markers = [.. Enumerable.Range(0, 4).Select(i => ObjectiveScene.Trigger(s, $"Guide{i}", Spot(i), Size, active: i == 0))];
            foreach (var marker in markers) marker.AddComponent<particlePathForParking>().gobjGameCtrlrPrking = controller;
            controller.arrayGobjFollowPathParticles = markers;
            // The total is a field of its own beside the array, so it has to be set to match the
            // number of markers.
            controller.intTotalFollowPoints = markers.Length;
            car = ObjectiveScene.Probe(s, "Probe", "Player");
        });
        bool[] Shown() => [.. markers.Select(m => m.ActiveSelf)];

        scene.MoveTo(car!, Spot(0), frames: 1);
        // The entry frame and this add up to 0.26 s, short of the 0.3 s delay; the next 0.1 s
        // brings it to 0.36 s, past it.
        scene.Host.Advance(0.24f);
        Assert.Equal([true, false, false, false], Shown());
        scene.Host.Advance(0.1f);
        Assert.Equal([false, true, false, false], Shown());
        Assert.Equal(1, controller!.intFollowPathCounter);

        for (int i = 1; i < 4; i++)
        {
            scene.MoveTo(car!, Spot(i), frames: 1);
            // 0.4 s outlasts the delay, so the next marker is already shown when the probe reaches
            // it. Moving on sooner would put the probe into a marker that is still hidden.
            scene.Host.Advance(0.4f);
        }
        Assert.Equal([false, false, false, false], Shown());
        Assert.Equal(4, controller.intFollowPathCounter);
        // The counter stands at 4, the total, so there is no marker left and the call must change
        // nothing.
        controller.MethodFollowPathParticles();
        Assert.Equal([false, false, false, false], Shown());
    }

    [Fact]
    public void A_guide_marker_sounds_switches_its_blocks_and_turns_its_box_green()
    {
        GameObject? marker = null, off = null, on = null, off2 = null, box = null, next = null, car = null;
        var green = new Material("Green", new Color(0f, 1f, 0f));
        // 22050 samples at 22050 Hz last one second, so the clip is still playing when it is
        // checked after the entry frame.
        var chime = new AudioClip("Chime", new float[22050], 22050);
        using var scene = ObjectiveScene.Load(3, extra: s =>
        {
            marker = ObjectiveScene.Trigger(s, "Guide", Spot(0), Size);
            marker.AddComponent<AudioSource>();
            (off, on, off2, next) = (s.CreateObject("Off"), s.CreateObject("On"), s.CreateObject("Off2"), s.CreateObject("Next"));
            on.SetActive(false);
            box = s.CreateObject("Box");
            box.AddComponent<MeshRenderer>();
            var guide = marker.AddComponent<particlePathForParking>();
            (guide.gobjDisablingBlock, guide.gobjEnablingBlock, guide.gobjDisablingBlock2, guide.goNextShow) = (off, on, off2, next);
            (guide.gobjParkingBox, guide.matGreenBox, guide.soundWayPointCrossed) = (box, green, chime);
            car = ObjectiveScene.Probe(s, "Probe", "Player");
        });
        scene.MoveTo(car!, Spot(0), frames: 1);
        Assert.True(marker!.GetComponent<AudioSource>()!.IsPlaying);
        // In the entry frame the first block goes off and the enabled one comes on. The second
        // block, the marker itself and the box colour change only after the delay, as the lines
        // below check.
        Assert.Equal((false, true, true, true), (off!.ActiveSelf, on!.ActiveSelf, off2!.ActiveSelf, next!.ActiveSelf));
        Assert.NotSame(green, box!.GetComponent<MeshRenderer>()!.Material);
        scene.Host.Advance(0.35f);
        Assert.False(off2.ActiveSelf);
        Assert.False(marker.ActiveSelf);
        Assert.Same(green, box.GetComponent<MeshRenderer>()!.Material);
    }

    [Theory]
    [InlineData(true, "Trailer", true)]
    [InlineData(true, "Player", false)]
    [InlineData(false, "Player", true)]
    [InlineData(false, "Trailer", false)]
    public void A_row_slot_waits_for_the_vehicle_that_parks_in_the_level(bool trailerLevel, string enteringTag, bool reacts)
    {
        GameObject? zone = null, box = null, probe = null;
        var green = new Material("Green", new Color(0f, 1f, 0f));
        // The scene index follows the slot's flag: the trailer starts active in scene 6 and
        // inactive in scene 3.
        using var scene = ObjectiveScene.Load(trailerLevel ? 6 : 3, extra: s =>
        {
            zone = ObjectiveScene.Trigger(s, "Zone", Spot(0), Size);
            box = s.CreateObject("RowSlot");
            box.AddComponent<MeshRenderer>();
            var slot = zone.AddComponent<VelkParkingMultiParkingSlots>();
            (slot.boolParkingTrailer, slot.gobjParkingBox, slot.matGreenBox) = (trailerLevel, box, green);
            probe = ObjectiveScene.Probe(s, "Probe", enteringTag);
        });
        scene.MoveTo(probe!, Spot(0), frames: 1);
        scene.Host.Advance(0.4f);
        Assert.Equal(!reacts, zone!.ActiveSelf);
        // The colour and the zone's disappearance go together: a vehicle of the wrong kind must
        // cause neither.
        Assert.Equal(reacts, box!.GetComponent<MeshRenderer>()!.Material == green);
    }

    [Fact]
    public void Only_the_last_row_slot_completes_the_level_0_3_s_after_entry_and_stops_the_car()
    {
        GameObject? first = null, last = null, probe = null;
        GameControllerParking? controller = null;
        using var scene = ObjectiveScene.Load(3, extra: s =>
        {
            controller = s.CreateObject("GameManager").AddComponent<GameControllerParking>();
            first = ObjectiveScene.Trigger(s, "Zone0", Spot(0), Size);
            first.AddComponent<VelkParkingMultiParkingSlots>();
            last = ObjectiveScene.Trigger(s, "SlotZone", Spot(1), Size);
            last.AddComponent<VelkParkingMultiParkingSlots>().boolCompletinglevel = true;
            probe = ObjectiveScene.Probe(s, "Probe", "Player");
        });
        // The car exists as scene.Car only after Load, so the controller gets it here and not in
        // the callback. This is the body it has to stop on completion.
        controller!.gobjCar = scene.Car;
        var body = scene.Car.GetComponent<RigidBody>()!;

        scene.MoveTo(probe!, Spot(0), frames: 1);
        // Well past the delay, so a completion wrongly caused by the first slot would have shown
        // by now.
        scene.Host.Advance(0.5f);
        Assert.False(first!.ActiveSelf);
        Assert.False(controller.BoolLevelCompleted);

        scene.MoveTo(probe!, Spot(1), frames: 1);
        scene.Host.Advance(0.24f);
        Assert.False(controller.BoolLevelCompleted);
        // The body is still dynamic at 0.26 s, which ties the stop to the completion and not to
        // the entry.
        Assert.False(body.IsKinematic);
        scene.Host.Advance(0.1f);
        Assert.True(controller.BoolLevelCompleted);
        Assert.True(body.IsKinematic);
        Assert.False(last!.ActiveSelf);
    }

    [Fact]
    public void Without_the_level_controller_the_last_row_slot_still_turns_green_and_goes()
    {
        GameObject? last = null, box = null, probe = null;
        var green = new Material("Green", new Color(0f, 1f, 0f));
        // No GameControllerParking is created here, so the slot finds nobody to report the
        // completion to.
        using var scene = ObjectiveScene.Load(3, extra: s =>
        {
            last = ObjectiveScene.Trigger(s, "SlotZone", Spot(0), Size);
            box = s.CreateObject("Slot");
            box.AddComponent<MeshRenderer>();
            var slot = last.AddComponent<VelkParkingMultiParkingSlots>();
            (slot.boolCompletinglevel, slot.gobjParkingBox, slot.matGreenBox) = (true, box, green);
            probe = ObjectiveScene.Probe(s, "Probe", "Player");
        });
        scene.MoveTo(probe!, Spot(0), frames: 1);
        scene.Host.Advance(0.4f);
        Assert.False(last!.ActiveSelf);
        Assert.Same(green, box!.GetComponent<MeshRenderer>()!.Material);
        // Stopping the car belongs to completing the level; without a controller the body stays
        // dynamic.
        Assert.False(scene.Car.GetComponent<RigidBody>()!.IsKinematic);
    }
}
