using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>
/// A one-touch path drives forward into the hitch zone, so it comes from the side where the trailer waits. The
/// waiting trailer and the solid hitch cube stand on the zone's centre line until the car first touches the zone:
/// the path must pass beside them (the validator does not count them as solids, but the cube stops the car dead).
/// </summary>
public class OneTouchHitchApproachTests
{
    private const int BuildScene = 3;

    public static TheoryData<int> ScenesWithOneTouchPath()
    {
        var data = new TheoryData<int>();
        var catalog = new LevelCatalog();
        foreach (int index in catalog.SceneIndices)
            if (catalog.Read(index).Level is { ExpertSolution.Count: > 0 }) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesWithOneTouchPath))]
    public void The_one_touch_path_reaches_the_hitch_zone_beside_the_waiting_trailer_and_the_hitch_cube(int sceneIndex)
    {
        using var host = new TestHost();
        LevelBuildResult? result = null;
        host.World.Scenes.BuildList.Add(BuildScene, "Level", scene => result = new LevelBuilder().Build(scene, sceneIndex));
        host.LoadScene(BuildScene);
        host.Step();
        Assert.True(result!.Succeeded, result.Message);
        var data = result.Layout!.Data;
        var zone = result.Layout.HitchZone!;
        var trailer = Footprint(zone.Transform.Find("WaitingTrailer")!.GameObject);
        var cube = Footprint(zone.Transform.Find("ConnectingCube")!.GameObject);

        var zoneRect = LevelSolids.Rect(data.Trailer!.HitchZone!);
        var window = data.Trailer.Window!.Value;
        foreach (var pose in new PathSweep(data.ExpertSolution).Run(null, data.Spawns[0].Heading))
        {
            string where = $"scene {sceneIndex}: the car at {pose.Car.Center} (segment {pose.Segment})";
            Assert.False(pose.Car.Overlaps(cube), $"{where} runs into the hitch cube at {cube.Center}");
            Assert.False(pose.Car.Overlaps(trailer), $"{where} drives through the waiting trailer at {trailer.Center}");
            if (pose.Car.Overlaps(zoneRect) && window.Contains(pose.CarHeading)) return; // hitched: both are gone
        }
        Assert.Fail($"scene {sceneIndex}: the one-touch path never enters the hitch zone at a heading inside {window}");
    }

    /// <summary>The ground footprint of an object's meshes and box colliders, in the object's own heading.</summary>
    private static FlatRect Footprint(GameObject root)
    {
        float heading = root.Transform.EulerAngles.Y;
        var centre = new Vector2(root.Transform.Position.X, root.Transform.Position.Z);
        var probe = FlatRect.FromSize(centre, 0f, 0f, heading);
        float minAcross = float.MaxValue, maxAcross = float.MinValue, minAlong = float.MaxValue, maxAlong = float.MinValue;
        void Add(Vector3 localMin, Vector3 localMax, Transform transform)
        {
            for (int c = 0; c < 8; c++)
            {
                var local = new Vector3((c & 1) == 0 ? localMin.X : localMax.X, (c & 2) == 0 ? localMin.Y : localMax.Y, (c & 4) == 0 ? localMin.Z : localMax.Z);
                var world = transform.TransformPoint(local);
                var offset = new Vector2(world.X, world.Z) - centre;
                float across = Vector2.Dot(offset, probe.Right), along = Vector2.Dot(offset, probe.Forward);
                (minAcross, maxAcross) = (MathF.Min(minAcross, across), MathF.Max(maxAcross, across));
                (minAlong, maxAlong) = (MathF.Min(minAlong, along), MathF.Max(maxAlong, along));
            }
        }
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            if (renderer.Mesh is { } mesh) Add(mesh.Bounds.Min, mesh.Bounds.Max, renderer.Transform);
        foreach (var box in root.GetComponentsInChildren<BoxCollider>())
            Add(box.Center - box.Size * 0.5f, box.Center + box.Size * 0.5f, box.Transform);
        Assert.True(minAcross <= maxAcross, $"{root.Name} has no mesh or box collider");
        return FlatRect.FromSize(probe.PointAt((minAcross + maxAcross) * 0.5f, (minAlong + maxAlong) * 0.5f), maxAcross - minAcross, maxAlong - minAlong, heading);
    }
}
