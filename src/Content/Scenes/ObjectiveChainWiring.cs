/*
 * Attaches goal components to objects the level layout already holds, in three independent steps.
 * Each step reads its own list from the layout and adds nothing when that list is empty. The
 * checkpoint chain and the slot row both take the same parking area as the thing that follows
 * their last goal, and a null one is passed on as it is. Guide markers report to the level's
 * controller instead and do not touch the parking area.
 */
using Hitchyard.Content.Levels;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>The level's chains of goals: checkpoints, guide markers and the row of slots.</summary>
internal static class ObjectiveChainWiring
{
    /// <summary>The sound of a passed guide marker or row slot.</summary>
    public const string CrossedSound = "CountdownBeep";

    /// <summary>Wires the chains; <paramref name="parkingArea"/> opens the slot once the checkpoints or the row are done.</summary>
    public static void Wire(LevelWiring level, GameObject? parkingArea)
    {
        Checkpoints(level, parkingArea);
        Guides(level);
        SlotRow(level, parkingArea);
    }

    private static void Checkpoints(LevelWiring level, GameObject? parkingArea)
    {
        var gates = level.Layout.Checkpoints;
        if (gates.Count == 0) return;
        var chain = level.GameManager.AddComponent<CheckpointSystem>();
        chain.CP = [.. gates];
        chain.ParkingArea = parkingArea;
        foreach (var gate in gates) gate.AddComponent<ICP>();
    }

    private static void Guides(LevelWiring level)
    {
        var guides = level.Layout.Guides;
        if (guides.Count == 0) return;
        var controller = level.Controller;
        controller.arrayGobjFollowPathParticles = [.. guides];
        // The total has to equal the length of the array above, so both come from the same list,
        // and the count of passed guides starts at 0.
        controller.intTotalFollowPoints = guides.Count;
        controller.intFollowPathCounter = 0;
        var sound = level.Kit.Sound(CrossedSound);
        foreach (var guide in guides)
        {
            guide.AddComponent<AudioSource>();
            var marker = guide.AddComponent<particlePathForParking>();
            marker.gobjGameCtrlrPrking = controller;
            marker.soundWayPointCrossed = sound;
        }
    }

    private static void SlotRow(LevelWiring level, GameObject? parkingArea)
    {
        var layout = level.Layout;
        if (layout.RowSlots.Count == 0) return;
        bool trailer = layout.TrailerMode != TrailerMode.None;
        var green = ContentMaterials.ForSlotMarker(LevelSceneBuilder.ParkedSlotColor)[0];
        var sound = level.Kit.Sound(CrossedSound);
        for (int i = 0; i < layout.RowSlots.Count; i++)
        {
            // Zones and slots are paired by index, so the layout needs at least as many row zones
            // as row slots or this lookup throws.
            var zone = Zone(layout.RowSlotZones[i], trailer, sound);
            zone.gobjParkingBox = layout.RowSlots[i];
            zone.matGreenBox = green;
            // Each zone names the next slot, and the last names the parking area. With three
            // slots, zone 0 gets slot 1, zone 1 gets slot 2 and zone 2 gets the parking area.
            zone.gobjEnablingBlock = i + 1 < layout.RowSlots.Count ? layout.RowSlots[i + 1] : parkingArea;
        }
        // The final slot's zone is set up only in levels that have a row, and it alone carries the
        // completing flag.
        if (layout.SlotZone != null) Zone(layout.SlotZone, trailer, sound).boolCompletinglevel = true;
    }

    private static VelkParkingMultiParkingSlots Zone(GameObject zone, bool trailer, AudioClip sound)
    {
        zone.AddComponent<AudioSource>();
        var slot = zone.AddComponent<VelkParkingMultiParkingSlots>();
        slot.boolParkingTrailer = trailer;
        slot.soundWayPointCrossed = sound;
        return slot;
    }
}
