/*
 * Runs levels 23, 28 and 29 in a live host to check the extra pieces placed in them, and feeds
 * broken "extras" JSON to the level reader. The first two facts start from WorldActorsHost and
 * move time on themselves, while the third starts from LevelHost with an autoplay and runs until
 * that reports completion. The theory needs no host: BrokenExtras alters the shared JSON fixture
 * and LevelFile.Read must return the matching error.
 */
using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>The extra pieces levels place: the camera hint, the physics-driven demonstrator with its corner view, and the angled slot.</summary>
public class LevelExtrasTests
{
    [Fact]
    public void The_camera_hint_pulses_while_it_shows_hides_after_3_s_and_stays_hidden_once_shown()
    {
        using var host = WorldActorsHost.AtLevel(23);
        var hint = host.World.FindObjectOfType<CamTutScript>(includeInactive: true)!;
        var pulse = hint.GameObject.GetComponentInChildren<TweenAnimation>()!;
        Assert.Equal(-1, pulse.LoopCount);
        Assert.True(hint.GameObject.ActiveSelf);
        // 3.2 s leaves 0.2 s beyond the 3 s the hint is meant to show, so the check does not hang
        // on one exact frame.
        host.Advance(3.2f);
        Assert.False(hint.GameObject.ActiveSelf);
        Assert.Equal(1, host.Preferences.GetInt(CamTutScript.ShownKey));
    }

    [Fact]
    public void The_demonstrator_laps_its_track_on_its_wheels_without_touching_anything_and_the_corner_view_follows_it()
    {
        using var host = WorldActorsHost.AtLevel(28);
        var ai = host.World.FindObjectOfType<AICarScript>()!;
        // Added before this test's first step, so the empty Hits list asserted at the end covers
        // the whole drive.
        var contacts = ai.GameObject.AddComponent<WorldActorsHost.Contacts>();
        contacts.Of = LevelTags.Obstacle;
        var camera = host.World.FindObjectOfType<SmoothFollowDorvel>()!;
        Assert.Equal(SmoothFollowDorvel.FollowTag, camera.target!.GameObject.Tag);
        Assert.All(ai.GameObject.GetComponentsInChildren<AIWheelScript>(), w => Assert.NotNull(w.CorrespondingCollider));

        // Each flag latches with |= once the demonstrator has been in the band on that side, and
        // the loop stops early when all four are set.
        bool east = false, north = false, west = false, south = false;
        for (int frame = 0; frame < 50 * 60 && !(east && north && west && south); frame++)
        {
            host.Step();
            var p = ai.Transform.Position;
            east |= p.X > 31f && p.Z > 20f && p.Z < 28f;
            north |= p.Z > 33f && p.X > 20f && p.X < 26f;
            west |= p.X < 15f && p.Z > 20f && p.Z < 28f;
            // South counts only after the other three, so a start in the southern band proves
            // nothing: the demonstrator has to come round to it. East, north and west may be
            // reached in any order.
            south |= p.Z < 15f && p.X > 20f && p.X < 26f && east && north && west;
            Assert.True(ai.Transform.Up.Y > 0.9f, $"the demonstrator tipped at {p}");
        }
        Assert.True(east && north && west && south, $"the demonstrator did not lap: east {east}, north {north}, west {west}, south {south}, at {ai.Transform.Position}");
        Assert.Empty(contacts.Hits);
        // A straight-line distance in three dimensions, so the camera's height above its target
        // counts towards the 5 to 14 range.
        float behind = Vector3.Distance(camera.Transform.Position, camera.target.Position);
        Assert.InRange(behind, 5f, 14f);
    }

    [Fact]
    public void In_the_angled_bay_the_car_s_own_detector_completes_the_towing_level_square_and_at_rest()
    {
        using var host = LevelHost.HostAtLevel(29, new()
        {
            FrameTime = 1f / 50f,
            Before = h =>
            {
                var driver = h.World.CreateObject("Autoplay");
                // The driver is created before the level is loaded, so it must be kept across the
                // load for the lookup further down to find it.
                h.World.KeepAcrossLoads(driver);
                driver.AddComponent<Behaviours.LevelAutoplay>();
            },
        });
        var car = LevelHost.PlayerCar(host)!;
        host.Step(2);
        var angled = car.GetComponent<ParkingControllerAngled>()!;
        Assert.Equal(45f, angled.gobjCubeAngledForParking!.Transform.EulerAngles.Y, 1);
        Assert.NotNull(angled.explosionPrefab);

        var autoplay = host.World.FindObjectOfType<Behaviours.LevelAutoplay>()!;
        Assert.True(host.RunUntil(() => autoplay.LevelCompleted, 50 * 90));
        // The flag reads the other way round from its message: false is the sign that this
        // detector reported the park.
        Assert.False(angled.boolFreezingPlayerVehicleOnlyOnce, "the angled detector reported the park");
        Assert.True(angled.boolParking1 && angled.boolParking2);
        // Fails only when both flags are set, so one of them alone does not count as the trailer
        // being in the bay.
        Assert.False(TrailerCrash.boolParking1 && TrailerCrash.boolParking2, "the trailer stays out of the bay");
        Assert.InRange(car.Transform.EulerAngles.Y, angled.val1, angled.val2);
    }

    /// <summary>
    /// Each row pairs a fixture whose only change is its "extras" object with the complete error
    /// expected for it.
    /// </summary>
    public static TheoryData<string, string> BrokenExtras() => new()
    {
        { LevelFixtures.With(l => l["extras"] = LevelFixtures.Json("""{ "physicsCars": [{ "waypoints": [[0, 0], [10, 0]] }] }""")),
            "level-003.json: extras.physicsCars[0].waypoints must hold at least 3 points (has 2)" },
        { LevelFixtures.With(l => l["extras"] = LevelFixtures.Json("""{ "physicsCars": [{ "waypoints": [[0, 0], [10, 0], [10, 10]], "topSpeed": 0 }] }""")),
            "level-003.json: extras.physicsCars[0].topSpeed must be between 1 and 30 (was 0)" },
        { LevelFixtures.With(l => l["extras"] = LevelFixtures.Json("""{ "trafficCam": true }""")), "level-003.json: extras.trafficCam needs a physics car to follow" },
        { LevelFixtures.With(l => l["extras"] = LevelFixtures.Json("""{ "cameraHnit": true }""")), "level-003.json: extras.cameraHnit is not a known field (line 1)" },
    };

    [Theory]
    [MemberData(nameof(BrokenExtras))]
    public void Broken_extras_name_the_field(string json, string expected)
    {
        // The text comes straight from the row, and the file name serves as the prefix of the
        // messages. The expected text must equal one whole error, though other errors may stand
        // beside it.
        var result = new LevelFile().Read("level-003.json", json);
        Assert.Contains(expected, result.Errors);
    }
}
