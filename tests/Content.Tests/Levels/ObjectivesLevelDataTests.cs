/*
 * Checks guide chains, slot rows and start cameras in two ways: on the catalogue's own levels and
 * on altered copies of the JSON fixture. Build turns a level into a scene and returns its layout;
 * Area and Sweep then reduce trigger boxes and the driven path to flat rectangles, and FirstTouch
 * finds where along the path a zone is met. Feeding each result in as the next search's start is
 * what proves the order. BrokenFields covers the reader's error messages and builds nothing.
 */
using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Testing;
using static Hitchyard.Content.Tests.Levels.LevelFixtures;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>The level format's guide chains, slot rows and start cameras, and the levels that use them.</summary>
public class ObjectivesLevelDataTests
{
    /// <summary>
    /// Matches the fixture's sceneIndex and the level-003.json name used with it.
    /// </summary>
    private const int FixtureScene = 3;

    /// <summary>The shortest garage car: if it reaches a zone, every car does.</summary>
    private const float ShortCarLength = 4.0f, ShortCarWidth = 1.6f;

    /// <summary>
    /// Registers a scene whose content is made by the build callback, loads it and returns the
    /// layout. A failed build stops the test here with the builder's message, so callers can use
    /// the layout without checking it.
    /// </summary>
    private static LevelLayout Build(TestHost host, Func<Scene, LevelBuildResult> build, int sceneIndex = FixtureScene)
    {
        // Filled in by the callback below when the scene is loaded, so it must not be read before
        // LoadScene and Step.
        LevelBuildResult? result = null;
        host.World.Scenes.BuildList.Add(sceneIndex, "Level", scene => result = build(scene));
        host.LoadScene(sceneIndex);
        host.Step();
        Assert.True(result!.Succeeded, result.Message);
        return result.Layout!;
    }

    /// <summary>A trigger object's box as a ground rectangle.</summary>
    private static FlatRect Area(GameObject trigger)
    {
        var box = trigger.GetComponent<BoxCollider>()!;
        // The centre goes through the transform but the size is used as it is, so the rectangle is
        // right only for a trigger at scale 1. World z becomes the rectangle's Y.
        var centre = trigger.Transform.TransformPoint(box.Center);
        return FlatRect.FromSize(new Vector2(centre.X, centre.Z), box.Size.X, box.Size.Z, trigger.Transform.EulerAngles.Y);
    }

    /// <summary>The short car's footprint every quarter metre along the solution, facing the way it drives.</summary>
    private static List<FlatRect> Sweep(LevelData level)
    {
        var poses = new List<FlatRect>();
        // Each leg replaces this, so the spawn's heading is kept only when the solution has no
        // second point.
        float heading = level.Spawns[0].Heading;
        for (int i = 1; i < level.Solution.Count; i++)
        {
            var from = level.Solution[i - 1].Position!.Value.ToVector2();
            var to = level.Solution[i].Position!.Value.ToVector2();
            var along = to - from;
            // In reverse the car faces away from its travel: a leg driven north in reverse has
            // heading 180.
            heading = Headings.Of(level.Solution[i].Gear == Gear.Reverse ? -along : along);
            // A 20 m leg gives 80 poses 0.25 m apart. The minimum of 1 keeps a leg of no length
            // from dividing by zero steps.
            int steps = Math.Max(1, (int)MathF.Ceiling(along.Length() / 0.25f));
            for (int s = 0; s < steps; s++)
                poses.Add(FlatRect.FromSize(from + along * (s / (float)steps), ShortCarWidth, ShortCarLength, heading));
        }
        // The loop leaves out the end of each leg because the next leg starts there, so the last
        // point has to be added here. The fixture's single 20 m leg gives 81 poses in all.
        var end = level.Solution[^1].Position!.Value.ToVector2();
        poses.Add(FlatRect.FromSize(end, ShortCarWidth, ShortCarLength, heading));
        return poses;
    }

    /// <summary>The first pose from <paramref name="from"/> on that overlaps the area; -1 when none does.</summary>
    private static int FirstTouch(List<FlatRect> poses, FlatRect area, int from) => poses.FindIndex(from, p => p.Overlaps(area));

    /// <summary>
    /// Selects the levels that have at least one guide, row slot or start camera; checkpoints alone
    /// do not qualify. Each catalogued file must read without errors, since Level is used
    /// unchecked.
    /// </summary>
    public static TheoryData<int> LevelsWithChains()
    {
        var data = new TheoryData<int>();
        var catalog = new LevelCatalog();
        foreach (int index in catalog.SceneIndices)
        {
            var level = catalog.Read(index).Level!;
            if (level.Guides.Count > 0 || level.SlotRow.Count > 0 || level.StartCamera != null) data.Add(index);
        }
        return data;
    }

    [Fact]
    public void The_first_levels_use_a_guide_chain_a_start_camera_a_slot_row_and_checkpoints()
    {
        // These counts are tied to the level files of scenes 3, 5 and 54, so editing their chains
        // means editing the numbers here.
        var catalog = new LevelCatalog();
        Assert.Equal(3, catalog.Read(3).Level!.Guides.Count);
        Assert.NotNull(catalog.Read(3).Level!.StartCamera);
        Assert.Single(catalog.Read(5).Level!.SlotRow);
        Assert.Equal(3, catalog.Read(54).Level!.Checkpoints.Count);
    }

    [Theory]
    [MemberData(nameof(LevelsWithChains))]
    public void The_solution_meets_the_guides_and_the_row_slots_in_turn_and_leaves_the_start_zone(int sceneIndex)
    {
        using var host = new TestHost();
        var layout = Build(host, scene => new LevelBuilder().Build(scene, sceneIndex), sceneIndex);
        var poses = Sweep(layout.Data);

        // Carries the pose index from one guide to the next, so a guide touched only before its
        // predecessor fails. The search includes the current pose, so a single pose may touch two
        // neighbouring guides.
        int at = 0;
        for (int i = 0; i < layout.Guides.Count; i++)
        {
            at = FirstTouch(poses, Area(layout.Guides[i]), at);
            Assert.True(at >= 0, $"the solution never reaches guides[{i}] after the one before");
        }

        // In a towing level the trailer enters the row slots: swept here as the longest and the shortest trailer.
        foreach (var rowPoses in RowSweeps(layout.Data, poses)) CheckRow(layout, rowPoses);

        if (layout.StartCameraZone != null)
        {
            var zone = Area(layout.StartCameraZone);
            Assert.True(zone.Contains(new Vector2(layout.SpawnPoint.Position.X, layout.SpawnPoint.Position.Z)), "the start zone must hold the spawn point");
            // Only the last pose is tested: the car may stay in the zone for a while, but not to
            // the end.
            Assert.False(poses[^1].Overlaps(zone), "the car must leave the start zone");
        }
    }

    /// <summary>
    /// Chooses whose footprints have to meet the row: the car's when there is no trailer or the
    /// slot is angled, otherwise those of two trailers, each swept along the whole solution.
    /// </summary>
    private static IEnumerable<List<FlatRect>> RowSweeps(LevelData level, List<FlatRect> carPoses)
    {
        if ((level.Trailer?.Mode ?? TrailerMode.None) == TrailerMode.None || level.Slot!.Angled)
        {
            yield return carPoses;
            yield break;
        }
        // The two ends of the trailer list stand in for the sizes between them.
        foreach (var trailer in new[] { VehicleFootprints.Trailers[0], VehicleFootprints.Trailers[^1] })
            yield return new PathSweep(level.Solution).Run(trailer, level.Spawns[0].Heading).Select(p => p.Trailer!.Value).ToList();
    }

    /// <summary>
    /// Requires one vehicle's poses to meet the row slots in order and then the slot's own zone,
    /// ending on that zone.
    /// </summary>
    private static void CheckRow(LevelLayout layout, List<FlatRect> poses)
    {
        int at = 0;
        for (int i = 0; i < layout.RowSlotZones.Count; i++)
        {
            at = FirstTouch(poses, Area(layout.RowSlotZones[i]), at);
            Assert.True(at >= 0, $"the solution never reaches slotRow[{i}] after the one before");
        }
        if (layout.SlotZone != null)
        {
            // Searched from the first pose, not from the last row slot, so that touching the end
            // zone too early is noticed. A zone never reached gives -1 and fails the same check,
            // as the row index is at least 0 here.
            int end = FirstTouch(poses, Area(layout.SlotZone), 0);
            Assert.True(end > at, "the solution reaches the slot's end of the row before the row slots");
            Assert.True(poses[^1].Overlaps(Area(layout.SlotZone)), "the parked vehicle does not reach the end of the row");
        }

        if (layout.StartCameraZone != null)
        {
            // The poses are those of the vehicle being checked, so in a towing level this makes
            // the trailer leave the zone as well.
            var zone = Area(layout.StartCameraZone);
            Assert.True(zone.Contains(new Vector2(layout.SpawnPoint.Position.X, layout.SpawnPoint.Position.Z)), "the start zone must hold the spawn point");
            Assert.False(poses[^1].Overlaps(zone), "the car must leave the start zone");
        }
    }

    /// <summary>
    /// Both cases travel north from z -10 to 10; only the way the car faces differs, and with it
    /// which strip lies at the far end.
    /// </summary>
    [Theory]
    [InlineData("forward", 1f)]
    [InlineData("reverse", -1f)]
    public void A_slot_row_is_shown_one_slot_at_a_time_and_ends_at_the_slot_s_far_strip(string lastGear, float farSide)
    {
        string json = With(l =>
        {
            l["slotRow"] = Json("""[{ "position": [8, 0], "heading": 0 }, { "position": [-8, 0], "heading": 0, "width": 3.2 }]""");
            l["solution"]![1]!["gear"] = lastGear;
            if (lastGear == "reverse")
            {
                // Slot and spawn must turn together with the gear: backing north means facing
                // south, and the solution has to match both headings.
                l["slot"]!["heading"] = 180;
                l["spawns"]![0]!["heading"] = 180;
            }
        });
        using var host = new TestHost();
        var layout = Build(host, scene => new LevelBuilder().Build(scene, "level-003.json", json));

        // Only the first row slot starts visible; the second waits its turn.
        Assert.Equal([true, false], layout.RowSlots.Select(s => s.ActiveSelf));
        Assert.Equal(["Zone", "Zone"], layout.RowSlotZones.Select(z => z.Name));
        Assert.Same(layout.RowSlots[1].Transform, layout.RowSlotZones[1].Transform.Parent);
        Assert.True(layout.SlotMarker.ActiveSelf, "the game, not the builder, keeps the slot closed");

        var zone = layout.SlotZone!;
        Assert.Same(layout.SlotMarker.Transform, zone.Transform.Parent);
        Assert.True(zone.GetComponent<BoxCollider>()!.IsTrigger);
        // The car drives north into the slot either way, so the far strip is the northern one.
        var far = farSide > 0f ? layout.Parking1 : layout.Parking2;
        // Y holds world z here and the slot's centre is at z 10, so the chosen strip must lie in
        // the northern half.
        Assert.True(Area(far).Center.Y > 10f);
        Assert.True(Area(far).Contains(Area(zone), 0.01f), "the row ends inside the far trigger strip");
    }

    [Fact]
    public void A_start_camera_builds_its_zone_and_a_view_point_looking_at_its_target()
    {
        string json = With(l => l["startCamera"] = Json("""{ "position": [6, -14], "height": 5, "lookAt": [0, 0], "zone": { "center": [0, -10], "size": [4, 6] } }"""));
        using var host = new TestHost();
        var layout = Build(host, scene => new LevelBuilder().Build(scene, "level-003.json", json));
        var point = layout.StartCameraPoint!;
        Assert.Equal(new Vector3(6f, 5f, -14f), point.Position);
        // The target is the ground origin, so the negated position points from the camera to it. A
        // dot product above 0.999 allows an error of about 2.5 degrees.
        var look = Vector3.Normalize(-point.Position);
        Assert.True(Vector3.Dot(look, point.Forward) > 0.999f);
        Assert.Equal(2, layout.StartCameraZone!.Layer);
        Assert.True(Area(layout.StartCameraZone).Contains(new Vector2(0f, -10f)));
    }

    /// <summary>
    /// Each row breaks one field of an added slotRow or startCamera and gives the full error
    /// expected.
    /// </summary>
    public static TheoryData<string, string> BrokenFields() => new()
    {
        { With(l => l["slotRow"] = Json("""[{ "position": [8, 0], "width": -1 }]""")), "level-003.json: slotRow[0].width must be greater than 0 (was -1)" },
        { With(l => l["slotRow"] = Json("""[{ "heading": 0 }]""")), "level-003.json: slotRow[0].position is missing" },
        { With(l => l["slotRow"] = Json("""[{ "position": [8, 0], "lenght": 5 }]""")), "level-003.json: slotRow[0].lenght is not a known field (line 1)" },
        { With(l => l["startCamera"] = Json("""{ "position": [0, 0], "lookAt": [0, 5] }""")), "level-003.json: startCamera.zone is missing" },
        { With(l => l["startCamera"] = Json("""{ "position": [0, 0], "lookAt": [0, 5], "height": 0, "zone": { "center": [0, -10], "size": [4, 6] } }""")),
            "level-003.json: startCamera.height must be between 0.5 and 100 (was 0)" },
    };

    [Theory]
    [MemberData(nameof(BrokenFields))]
    public void A_broken_slot_row_or_start_camera_names_the_field(string json, string expected)
    {
        // The expected text has to equal an entire error, not merely its beginning.
        var result = new LevelFile().Read("level-003.json", json);
        Assert.Contains(expected, result.Errors);
    }
}
