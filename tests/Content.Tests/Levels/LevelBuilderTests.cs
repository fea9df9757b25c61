/*
 * Runs the level builder inside a scene load and checks the objects it leaves behind. Load
 * registers a build callback, loads the scene and steps a frame; the tests then read the returned
 * LevelBuildResult, whose Layout holds the built objects. One test goes through the catalog's
 * levels and compares layout with level data, one builds a fixture full of actors and works its
 * light and barrier, and one feeds in a broken file and expects an empty scene. The two assert
 * helpers hold the rules that trigger objects share.
 */
using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Testing;
using static Hitchyard.Content.Tests.Levels.LevelFixtures;

namespace Hitchyard.Content.Tests.Levels;

public class LevelBuilderTests
{
    private const int SceneIndex = 3;

    /// <summary>Loads a scene whose builder builds a level, and returns what the builder returned.</summary>
    private static LevelBuildResult Load(TestHost host, Func<Scene, LevelBuildResult> build)
    {
        // Filled in by the callback while the scene loads, so it stays null if the load never
        // reaches the builder; the null-forgiving return then hands that null to the test.
        LevelBuildResult? result = null;
        host.World.Scenes.BuildList.Add(SceneIndex, "Level", scene => result = build(scene));
        host.LoadScene(SceneIndex);
        host.Step();
        return result!;
    }

    public static TheoryData<int> FirstLevels()
    {
        // The cases come from the catalog itself, so a newly added level file is tested here
        // without a change to this class.
        var data = new TheoryData<int>();
        foreach (int index in new LevelCatalog().SceneIndices) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void Each_first_level_builds_its_tagged_objects(int sceneIndex)
    {
        using var host = new TestHost();
        var result = Load(host, scene => new LevelBuilder().Build(scene, sceneIndex));
        Assert.True(result.Succeeded, result.Message);
        var layout = result.Layout!;
        var data = layout.Data;

        // The slot: a marker with a renderer at the slot's heading, two trigger strips inside it on the ignore-ray-cast layer.
        var marker = layout.SlotMarker;
        Assert.NotNull(marker.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.NotNull(marker.GetComponent<MeshRenderer>());
        // The file's heading is brought into the 0 to 360 range first, because -90 in a file and
        // 270 on the transform are the same direction.
        Assert.Equal(MathX.NormalizeAngle360(data.Slot!.Heading), marker.Transform.EulerAngles.Y, 0.1f);
        AssertTriggerInside(layout.Parking1, LevelTags.Parking1, marker, data.Slot, front: true);
        AssertTriggerInside(layout.Parking2, LevelTags.Parking2, marker, data.Slot, front: false);

        // Obstacles are solid, tagged, on the default layer, and carry a mesh; nothing else is tagged so.
        Assert.NotEmpty(layout.Obstacles);
        foreach (var obstacle in layout.Obstacles)
        {
            Assert.Equal(LevelTags.Obstacle, obstacle.Tag);
            Assert.Equal(0, obstacle.Layer);
            Assert.NotNull(obstacle.GetComponent<MeshFilter>()?.SharedMesh);
            // Colliders on child objects are filtered out: the solidity rule below is about the
            // obstacle's own colliders.
            var colliders = obstacle.GetComponentsInChildren<Collider>().Where(c => c.GameObject == obstacle).ToList();
            Assert.NotEmpty(colliders);
            Assert.All(colliders, c => Assert.False(c.IsTrigger));
        }
        // The tag search is expected to return active objects, so inactive obstacles are left out
        // of the count. An object outside layout.Obstacles that carried the tag would make the
        // numbers differ.
        Assert.Equal(layout.Obstacles.Count(o => o.ActiveInHierarchy), host.World.FindAllWithTag(LevelTags.Obstacle).Count);
        Assert.All(layout.DoubleLines, line => AssertTrigger(line, LevelTags.DoubleLine));
        Assert.All(layout.RewardBoxes, box => AssertTrigger(box, LevelTags.RewardBox));

        // The car starts where the file says, on a ground that ray casts (and wheels) hit.
        var spawn = data.Spawns[0];
        // Compared without a tolerance: the spawn point must carry the file's position exactly,
        // while the heading gets 0.1 degrees because it passes through a rotation.
        Assert.Equal(spawn.Position!.Value.ToVector3(), layout.SpawnPoint.Position);
        Assert.Equal(MathX.NormalizeAngle360(spawn.Heading), layout.SpawnPoint.EulerAngles.Y, 0.1f);
        Assert.Equal(LevelTags.RotatingCar, layout.RotatingPivot.Tag);
        Assert.Equal(LevelTags.Road, layout.Ground.Tag);
        // The ray starts 3 m above the spawn point and runs 10 m down, so it also fails the test
        // when something else, such as a trigger that ray casts can hit, lies between the start
        // and the ground.
        Assert.True(host.World.GetPhysics().Raycast(layout.SpawnPoint.Position + Vector3.UnitY * 3f, -Vector3.UnitY, out var hit, 10f));
        Assert.Same(layout.Ground, hit.GameObject);

        // Hitch-up levels have the hitch zone, the others none.
        Assert.Equal(layout.TrailerMode == TrailerMode.HitchUp, layout.HitchZone != null);
        if (layout.HitchZone != null) AssertTrigger(layout.HitchZone, LevelTags.AttachTrailer);

        // Traffic cars must be kinematic bodies. For a level without traffic paths the sequence is
        // empty and the check passes.
        Assert.All(layout.TrafficPaths.SelectMany(p => p.Cars), car =>
        {
            Assert.Equal(LevelTags.Traffic, car.Tag);
            Assert.True(car.GetComponent<RigidBody>()!.IsKinematic);
        });
        Assert.Equal(data.Solution.Count, layout.SolutionPath.Count);
    }

    [Fact]
    public void Goals_and_actors_start_the_way_the_game_expects()
    {
        using var host = new TestHost();
        var result = Load(host, scene => new LevelBuilder().Build(scene, "level-003.json", WithActors));
        Assert.True(result.Succeeded, result.Message);
        var layout = result.Layout!;

        // One checkpoint and one guide at a time; the slot stands ready (the game closes it until the last checkpoint).
        Assert.Equal([true, false], layout.Checkpoints.Select(c => c.ActiveSelf));
        Assert.Equal([true, false], layout.Guides.Select(g => g.ActiveSelf));
        Assert.True(layout.SlotMarker.ActiveSelf);

        // A light shows red until its junction's cycle runs; its red signal stands in the way of ray sensors.
        var light = Assert.Single(layout.TrafficLights);
        // Order of the array is red, yellow, green, so the expected value reads as red on and the
        // other two off.
        Assert.Equal([true, false, false], new[] { light.Red, light.Yellow, light.Green }.Select(l => l.ActiveSelf));
        Assert.Equal(LevelTags.Yellow, light.Yellow.Tag);
        // The fixture's stop line is centred on x 10, z 5. A ray from x 6 at the same z, heading
        // along +X, meets the red signal there after about 4 m.
        var from = new Vector3(6f, 0.5f, 5f);
        Assert.True(host.World.GetPhysics().Raycast(from, Vector3.UnitX, out var hit, 10f));
        Assert.Equal(LevelTags.RedSignal, hit.GameObject.Tag);
        // Both parameters are set, one off and one on, and a frame has to pass before the signal
        // has moved out of the ray's way.
        light.Signal!.SetBool(LevelAnimatorParameters.RedSignalActive, false);
        light.Signal.SetBool(LevelAnimatorParameters.RedSignalFalse, true);
        host.Step();
        // The second ray must still hit something within its 10 m, that is by x 16, but no longer
        // an object with the red signal tag.
        Assert.True(host.World.GetPhysics().Raycast(from, Vector3.UnitX, out var after, 10f));
        Assert.NotEqual(LevelTags.RedSignal, after.GameObject.Tag);

        // A barrier arm swings up while its parameter says open.
        var arm = Assert.Single(Assert.Single(layout.Barriers).Arms);
        var armTransform = arm.Transform.Find("Arm")!;
        // Close is cleared before open is set, so the two opposite parameters are not both on when
        // the animator next runs.
        arm.SetBool(LevelAnimatorParameters.BarrierClose, false);
        arm.SetBool(LevelAnimatorParameters.BarrierOpen, true);
        host.Advance(1.5f);
        // The probe is a point 4 m out along the arm's own X axis; turning it into world space
        // shows how high the swing has carried it after 1.5 seconds.
        Assert.True(armTransform.TransformPoint(new Vector3(4f, 0f, 0f)).Y > 3f);

        // Zones: the start zone knows the cars it starts.
        var start = layout.Zones.Single(z => z.Kind == ZoneKind.StartTraffic);
        // The fixture's start zone names path 0, so its cars must be the ones of that path, in the
        // same order.
        Assert.Equal(layout.TrafficPaths[0].Cars, start.Cars);
        Assert.Equal(Layers.IgnoreRaycast, start.Zone.Layer);
    }

    [Fact]
    public void A_bad_file_builds_nothing_and_says_why()
    {
        using var host = new TestHost();
        // The validation error has to stop the build before the first object is created, which the
        // root count of 0 below confirms.
        var result = Load(host, scene => new LevelBuilder().Build(scene, "level-003.json", With(l => l["slot"]!["width"] = -2)));

        Assert.False(result.Succeeded);
        Assert.Equal("level-003.json: slot.width must be greater than 0 (was -2)", Assert.Single(result.Errors));
        Assert.Equal(0, host.World.Scenes.ActiveScene!.RootCount);
        // The error must reach the log as well as the result.
        Assert.True(host.LogContains("level-003.json: slot.width must be greater than 0"));
    }

    /// <summary>
    /// Shared rule for zones and strips: right tag, a box collider that is a trigger, and the
    /// ignore-ray-cast layer, so that ray sensors look through them. A missing collider ends in a
    /// null reference, which fails the test as well.
    /// </summary>
    private static void AssertTrigger(GameObject go, string tag)
    {
        Assert.Equal(tag, go.Tag);
        Assert.Equal(Layers.IgnoreRaycast, go.Layer);
        Assert.True(go.GetComponent<BoxCollider>()!.IsTrigger);
    }

    /// <summary>
    /// Checks that a parking strip is a child of the slot marker and that its corners stay within
    /// its own half of the slot. In a slot 3 m wide and 5.8 m long, the front strip must lie in x
    /// -1.5 to 1.5 and z 0 to 2.9, the rear one in z -2.9 to 0.
    /// </summary>
    private static void AssertTriggerInside(GameObject trigger, string tag, GameObject marker, SlotData slot, bool front)
    {
        AssertTrigger(trigger, tag);
        Assert.Same(marker.Transform, trigger.Transform.Parent);
        var box = trigger.GetComponent<BoxCollider>()!;
        float halfWidth = slot.Width!.Value * 0.5f, halfLength = slot.Length!.Value * 0.5f;
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
            {
                // The signs run over -1 and 1, which gives the four corners of the box seen from
                // above; height is not checked.
                var corner = box.Center + new Vector3(sx * box.Size.X, 0f, sz * box.Size.Z) * 0.5f;
                // Going through world space and back takes in the strip's own offset, rotation and
                // scale, which comparing the box size alone would miss.
                var inMarker = marker.Transform.InverseTransformPoint(trigger.Transform.TransformPoint(corner));
                Assert.InRange(inMarker.X, -halfWidth, halfWidth);
                Assert.InRange(inMarker.Z, front ? 0f : -halfLength, front ? halfLength : 0f);
            }
    }

    /// <summary>The straight fixture with a traffic path, a light with a stop line, a barrier, zones, checkpoints, guides and a box.</summary>
    private static readonly string WithActors = With(l =>
    {
        // The traffic lane runs along x 10, clear of the solution path on x 0.
        l["traffic"] = Json("""[{ "waypoints": [[10, -15], [10, 15]], "loop": false, "cars": 1 }]""");
        l["trafficLights"] = Json("""[{ "position": [12.5, 0], "heading": 180, "approach": 0, "stopLine": { "center": [10, 5], "size": [3, 0.5], "heading": 0 } }]""");
        // The barrier stands across the solution path at z 0, and its zone covers z -5 to 3 so
        // that it opens before the car arrives and stays open past the arm.
        l["barriers"] = Json("""[{ "arms": [{ "position": [-2.5, 0], "heading": 90, "length": 5 }], "zone": { "center": [0, -1], "size": [6, 8], "heading": 0 } }]""");
        // The indices in paths refer to the traffic array above; a change to that array has to
        // keep path 0 in place.
        l["zones"] = Json("""[{ "kind": "startTraffic", "area": { "center": [0, -6], "size": [4, 2] }, "paths": [0] }, { "kind": "stopTraffic", "area": { "center": [10, 12], "size": [4, 2] } }]""");
        l["checkpoints"] = Json("""[{ "position": [0, -5], "width": 5 }, { "position": [0, 5], "width": 5 }]""");
        l["guides"] = Json("""[{ "position": [0, -7] }, { "position": [0, 6] }]""");
        l["rewardBoxes"] = Json("""[{ "position": [0, -3] }]""");
    });
}
