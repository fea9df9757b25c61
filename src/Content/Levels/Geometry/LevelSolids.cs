namespace Hitchyard.Content.Levels;

/// <summary>Everything solid in a level, as footprints: obstacles, edge walls, parked cars, poles, posts, arms, gate pillars and traffic cars.</summary>
public static class LevelSolids
{
    /// <summary>The side of a traffic light pole's footprint.</summary>
    public const float LightPoleSize = 0.3f;

    /// <summary>Collects the solids of a level whose fields are valid.</summary>
    public static List<SolidPiece> Collect(LevelData level)
    {
        var solids = new List<SolidPiece>();
        if (level.Ground != null)
            foreach (var wall in ObstacleLayout.EdgeWalls(level.Ground)) solids.Add(new(wall.Label, wall.Footprint));
        for (int i = 0; i < level.Obstacles.Count; i++)
            foreach (var piece in ObstacleLayout.Expand(level.Obstacles[i], i)) solids.Add(new(piece.Label, piece.Footprint));
        for (int i = 0; i < level.ParkedCars.Count; i++)
        {
            var car = level.ParkedCars[i];
            solids.Add(new($"parkedCars[{i}]", FlatRect.FromSize((car.Position ?? default).ToVector2(), VehicleFootprints.CarWidth, VehicleFootprints.CarLength, car.Heading)));
        }
        for (int i = 0; i < level.TrafficLights.Count; i++)
        {
            var light = level.TrafficLights[i];
            solids.Add(new($"trafficLights[{i}]", FlatRect.FromSize((light.Position ?? default).ToVector2(), LightPoleSize, LightPoleSize, light.Heading)));
        }
        for (int b = 0; b < level.Barriers.Count; b++)
            for (int a = 0; a < level.Barriers[b].Arms.Count; a++)
            {
                var arm = level.Barriers[b].Arms[a];
                solids.Add(new($"barriers[{b}].arms[{a}] post", BarrierGeometry.Post(arm)));
                solids.Add(new($"barriers[{b}].arms[{a}]", BarrierGeometry.ClosedArm(arm), b));
            }
        for (int i = 0; i < level.Checkpoints.Count; i++)
            foreach (var pillar in CheckpointGeometry.Pillars(level.Checkpoints[i])) solids.Add(new($"checkpoints[{i}] pillar", pillar));
        for (int t = 0; t < level.Traffic.Count; t++)
        {
            var poses = TrafficPlacement.CarPoses(level.Traffic[t]);
            for (int c = 0; c < poses.Count; c++)
                solids.Add(new($"traffic[{t}] car {c + 1}", FlatRect.FromSize(poses[c].Position, VehicleFootprints.CarWidth, VehicleFootprints.CarLength, poses[c].Heading)));
        }
        return solids;
    }

    /// <summary>The footprint of a double line's trigger.</summary>
    public static FlatRect DoubleLine(DoubleLineData line) =>
        ObstacleLayout.Run((line.From ?? default).ToVector2(), (line.To ?? default).ToVector2(), DoubleLineWidth);

    /// <summary>The width of a double line's trigger.</summary>
    public const float DoubleLineWidth = 0.4f;

    /// <summary>A rectangle entry as a footprint.</summary>
    public static FlatRect Rect(RectData rect)
    {
        var size = rect.Size ?? default;
        return FlatRect.FromSize((rect.Center ?? default).ToVector2(), size.Width, size.Length, rect.Heading);
    }
}
