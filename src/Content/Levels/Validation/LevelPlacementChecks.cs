/*
 * Tests a level's layout with flat rectangles seen from above, against the usable ground and the
 * footprints of the solid pieces. Check works out the drivable area once and passes it, with the
 * caller's list of solids, to the slot and spawn checks, and tests the hitch zone itself. Problems
 * go into the shared LevelProblems. The fields must have passed their own checks first, because
 * ground, size, positions and the hitch zone are read here without null tests.
 */
namespace Hitchyard.Content.Levels;

/// <summary>Checks how the level's parts sit together: slot, spawn and hitch zone on the ground and clear of solids.</summary>
internal static class LevelPlacementChecks
{
    /// <summary>The room a slot needs beyond the vehicle that parks in it, across and along.</summary>
    public const float SlotSpare = 0.2f;

    public static void Check(LevelData level, IReadOnlyList<SolidPiece> solids, LevelProblems problems)
    {
        var drivable = DrivableArea(level.Ground!);
        // The open world has no slot, so this part is skipped there while the spawns are still
        // checked.
        if (level.Slot != null) CheckSlot(level, solids, drivable, problems);
        CheckSpawns(level, solids, drivable, problems);
        if (level.Trailer?.Mode == TrailerMode.HitchUp)
        {
            var zone = LevelSolids.Rect(level.Trailer.HitchZone!);
            if (!drivable.Contains(zone)) problems.Add("trailer.hitchZone", "must lie on the ground, inside its edge walls");
            foreach (var solid in solids)
                if (zone.Overlaps(solid.Footprint)) problems.Add("trailer.hitchZone", $"overlaps {solid.Label}");
        }
    }

    /// <summary>The part of the ground a vehicle can use: inside the edge walls when the ground is walled.</summary>
    public static FlatRect DrivableArea(GroundData ground)
    {
        var size = ground.Size!.Value;
        var all = FlatRect.FromSize(ground.Center.ToVector2(), size.Width, size.Length, 0f);
        // The inset plus half the wall's thickness is the distance from the ground's edge to the
        // inner face of the wall. The negative inflation pulls the rectangle in by that much;
        // without walls the ground counts up to its edge.
        return ground.Walled ? all.Inflate(-(ObstacleLayout.EdgeWallInset + ObstacleLayout.Width(ObstacleKind.Wall) * 0.5f)) : all;
    }

    /// <summary>True when a trailer, not the car, has to end in the slot. An angled slot's detector sits on the car, so the car parks there.</summary>
    public static bool TrailerParks(LevelData level) => (level.Trailer?.Mode ?? TrailerMode.None) != TrailerMode.None && level.Slot?.Angled != true;

    private static void CheckSlot(LevelData level, IReadOnlyList<SolidPiece> solids, FlatRect drivable, LevelProblems problems)
    {
        var slot = level.Slot!;
        bool trailer = TrailerParks(level);
        // Takes the largest trailer, so that the slot fits whichever one the player has. Width and
        // length are maximised separately, so the two figures may come from different trailers.
        float needWidth = (trailer ? VehicleFootprints.Trailers.Max(t => t.Width) : VehicleFootprints.CarWidth) + SlotSpare;
        float needLength = (trailer ? VehicleFootprints.Trailers.Max(t => t.Length) : VehicleFootprints.CarLength) + SlotSpare;
        string vehicle = trailer ? "any trailer" : "any car";
        if (slot.Width < needWidth) problems.Add("slot.width", $"must be at least {LevelProblems.Format(needWidth)} m to fit {vehicle} (was {LevelProblems.Format(slot.Width!.Value)})");
        if (slot.Length < needLength) problems.Add("slot.length", $"must be at least {LevelProblems.Format(needLength)} m to fit {vehicle} (was {LevelProblems.Format(slot.Length!.Value)})");

        var geometry = new SlotGeometry(slot, trailer);
        if (geometry.Depth < SlotGeometry.MinimumTriggerDepth)
        {
            // Each end of the slot gives up the inset and at least the minimum trigger depth.
            // Twice their sum, taken off the length, leaves the largest gap that keeps both strips
            // deep enough.
            float most = slot.Length!.Value - 2f * (SlotGeometry.TriggerInset + SlotGeometry.MinimumTriggerDepth);
            problems.Add("slot.triggerGap", $"must be at most {LevelProblems.Format(most)} m in a slot {LevelProblems.Format(slot.Length.Value)} m long (was {LevelProblems.Format(geometry.Gap)})");
        }
        else if (!geometry.Marker.Contains(geometry.Parking1) || !geometry.Marker.Contains(geometry.Parking2))
        {
            problems.Add("slot", "must hold both trigger halves inside its marker");
        }
        if (!drivable.Contains(geometry.Marker)) problems.Add("slot", "must lie on the ground, inside its edge walls");
        // The marker is shrunk by 5 cm before the overlap test, so a solid that only touches the
        // slot's edge, such as a kerb or a neighbouring car, is not reported.
        var inner = geometry.Marker.Inflate(-0.05f);
        foreach (var solid in solids)
            if (inner.Overlaps(solid.Footprint)) problems.Add("slot", $"overlaps {solid.Label}");
    }

    private static void CheckSpawns(LevelData level, IReadOnlyList<SolidPiece> solids, FlatRect drivable, LevelProblems problems)
    {
        // Only a trailer hitched from the start stands behind the spawn. In hitch-up levels it
        // waits elsewhere, and Check tests the hitch zone instead.
        bool hitched = level.Trailer?.Mode == TrailerMode.Hitched;
        var slot = level.Slot == null ? null : new SlotGeometry(level.Slot, TrailerParks(level));
        for (int i = 0; i < level.Spawns.Count; i++)
        {
            var spawn = level.Spawns[i];
            string at = $"spawns[{i}]";
            var car = FlatRect.FromSize(spawn.Position!.Value.ToVector2(), VehicleFootprints.CarWidth, VehicleFootprints.CarLength, spawn.Heading);
            CheckFootprint(at, "the car", car, solids, drivable, problems);
            // Double lines come from the level and not from the solids, so they need a test of
            // their own. It covers the car but not its trailer.
            for (int d = 0; d < level.DoubleLines.Count; d++)
                if (car.Overlaps(LevelSolids.DoubleLine(level.DoubleLines[d]))) problems.Add(at, $"puts the car on doubleLines[{d}]");
            // Touching both trigger strips is what counts as standing in the slot, so a spawn that
            // reaches only one of them is allowed.
            if (slot != null && car.Overlaps(slot.Parking1) && car.Overlaps(slot.Parking2)) problems.Add(at, "must not start the car parked in the slot");
            if (!hitched) continue;
            // Each possible trailer is tried in turn because their sizes and hitch distances
            // differ. One badly placed spawn can therefore give several messages, each naming its
            // trailer.
            foreach (var trailer in VehicleFootprints.Trailers)
                CheckFootprint(at, "the " + trailer.Name, TrailerBehind(car.Center, spawn.Heading, trailer), solids, drivable, problems);
        }
    }

    private static void CheckFootprint(string at, string what, FlatRect footprint, IReadOnlyList<SolidPiece> solids, FlatRect drivable, LevelProblems problems)
    {
        if (!drivable.Contains(footprint)) problems.Add(at, $"puts {what} off the ground or into its edge wall");
        foreach (var solid in solids)
            if (footprint.Overlaps(solid.Footprint)) problems.Add(at, $"puts {what} into {solid.Label}");
    }

    /// <summary>A trailer standing straight behind a car.</summary>
    public static FlatRect TrailerBehind(System.Numerics.Vector2 carCentre, float heading, TrailerFootprint trailer)
    {
        var back = Headings.Forward(heading);
        // Despite its name, "back" holds the forward direction, and subtracting it moves the point
        // behind the car. The distance runs from the car's centre to the hitch and on to the
        // trailer's centre: if those were 2 m and 3 m, the trailer would be centred 5 m behind.
        var centre = carCentre - back * (VehicleFootprints.CarCentreToHitch + trailer.HitchToCentre);
        return FlatRect.FromSize(centre, trailer.Width, trailer.Length, heading);
    }
}
