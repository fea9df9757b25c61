/*
 * Checks the rules LevelFile.Read applies to a level file, using JSON text held in memory. Nearly
 * every case starts from the valid Straight fixture and changes what is needed to break one rule,
 * so the first fact, that the fixture itself is valid, underpins the others. BrokenFiles supplies
 * file name, text and expected message to one theory. The last fact compares two barrier zones,
 * one that lets the solution through and one that does not.
 */
using System.Text.Json.Nodes;
using Hitchyard.Content.Levels;
using static Hitchyard.Content.Tests.Levels.LevelFixtures;

namespace Hitchyard.Content.Tests.Levels;

public class LevelValidationTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not share a
    /// reader.
    /// </summary>
    private readonly LevelFile _reader = new();

    /// <summary>
    /// If this fails, look here first: a fault in the fixture would add its own errors to the cases
    /// built on it.
    /// </summary>
    [Fact]
    public void The_fixture_itself_is_valid()
    {
        var result = _reader.Read("level-003.json", Straight);
        Assert.True(result.IsValid, result.Message);
    }

    /// <summary>
    /// Rows hold file name, JSON text and the start of the expected error. With parses the fixture
    /// afresh on each call, so no row sees another's change. Rows for scenes 6 and 39 must also set
    /// sceneIndex and, where the scene needs one, a trailer, or a different rule would be the one
    /// broken. Expected numbers follow from the fixture: a 5.8 m slot allows a triggerGap of 4.8 m,
    /// so 5.5 is refused, and a solution starting at [3, -10] is 3 m from the spawn at [0, -10].
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles() => new()
    {
        // File text and fields.
        { "level-003.json", """{ "name": "Half" """, "level-003.json: is not valid JSON (line 1)" },
        { "level-003.json", "[]", "level-003.json: the file must be an object" },
        { "level-003.json", With(l => l.Remove("slot")), "level-003.json: slot is missing" },
        { "level-003.json", With(l => l["slot"]!["width"] = -2), "level-003.json: slot.width must be greater than 0 (was -2)" },
        { "level-003.json", With(l => l["slot"]!["width"] = "wide"), "level-003.json: slot.width must be a number (line 1)" },
        { "level-003.json", With(l => l["slot"]!["widht"] = 3), "level-003.json: slot.widht is not a known field (line 1)" },
        { "level-003.json", With(l => l["slot"]!["position"] = Json("[1]")), "level-003.json: slot.position must be [x, z] (line 1)" },
        { "level-003.json", With(l => l["mode"] = "pro"), "level-003.json: mode must be one of \"beginner\", \"expert\" (was \"pro\")" },
        { "level-003.json", With(l => l["spawns"] = Json("[]")), "level-003.json: spawns must hold at least one spawn point" },
        { "level-003.json", With(l => l["obstacles"] = Json("""[{ "kind": "cone", "from": [0, 0], "to": [4, 0] }]""")), "level-003.json: obstacles[0].count is missing" },
        { "level-003.json", With(l => l["parkedCars"] = Json("""[{ "position": [6, 0], "model": "Car99" }]""")), "level-003.json: parkedCars[0].model must be one of the garage's cars" },
        // Scene rules.
        { "level-004.json", Straight, "level-004.json: sceneIndex must be 4 to match the file name (was 3)" },
        { "level-006.json", With(l => l["sceneIndex"] = 6), "level-006.json: trailer.mode must be \"hitched\" for scene 6 (was \"none\")" },
        { "level-039.json", With(l => { l["sceneIndex"] = 39; l["trailer"] = Json("""{ "mode": "hitchUp", "hitchZone": { "center": [5, 0], "size": [2.4, 1.2], "heading": 270 }, "window": [250, 290] }"""); }),
            "level-039.json: trailer.window must be [260, 280], the window the car's hitch uses in scene 39 (was [250, 290])" },
        // Placement.
        { "level-003.json", With(l => l["obstacles"] = Json("""[{ "kind": "wall", "from": [-5, -10], "to": [5, -10] }]""")), "level-003.json: spawns[0] puts the car into obstacles[0] (wall)" },
        { "level-006.json", With(l => { l["sceneIndex"] = 6; l["trailer"] = Json("""{ "mode": "hitched" }"""); l["obstacles"] = Json("""[{ "kind": "cone", "position": [0, -15] }]"""); }),
            "level-006.json: spawns[0] puts the box trailer into obstacles[0] (cone)" },
        { "level-003.json", With(l => l["slot"]!["position"] = Json("[14, 10]")), "level-003.json: slot must lie on the ground, inside its edge walls" },
        { "level-003.json", With(l => l["slot"]!["triggerGap"] = 5.5), "level-003.json: slot.triggerGap must be at most 4.8 m in a slot 5.8 m long (was 5.5)" },
        // The solution path.
        { "level-003.json", With(l => l["obstacles"] = Json("""[{ "kind": "cone", "position": [0.5, 0] }]""")), "level-003.json: solution runs the car into obstacles[0] (cone) between solution[0] and solution[1]" },
        { "level-003.json", With(l => l["doubleLines"] = Json("""[{ "from": [-3, 0], "to": [3, 0] }]""")), "level-003.json: solution drives the car over doubleLines[0] between solution[0] and solution[1]" },
        { "level-003.json", With(l => l["solution"]![0]!["position"] = Json("[3, -10]")), "level-003.json: solution[0] must be at spawns[0] (is 3 m away)" },
        { "level-003.json", With(l => l["solution"]![1]!["position"] = Json("[0, 2]")), "level-003.json: solution must end with the car inside the slot" },
        { "level-003.json", With(l => l["solution"]![1]!["speed"] = 0), "level-003.json: solution[1].speed must be greater than 0 and at most 40 km/h (was 0)" },
        { "level-003.json", With(l => l["slot"]!["heading"] = 180), "level-003.json: solution must end with the car facing the slot's heading 180" },
        { "level-003.json", With(l => l["solution"] = Json("""[{ "position": [0, -10] }, { "position": [0, 0] }, { "position": [4, 0], "speed": 5 }]""")),
            "level-003.json: solution[1] bends 90 degrees at one waypoint" },
        { "level-003.json", With(l => l["solution"] = Json("""[{ "position": [0, -10] }, { "position": [0, 0] }, { "position": [1, 2] }, { "position": [1, 10], "speed": 5 }]""")),
            "level-003.json: solution[1] turns too sharply" },
        { "level-039.json", With(l => { l["sceneIndex"] = 39; l["trailer"] = Json("""{ "mode": "hitchUp", "hitchZone": { "center": [8, 0], "size": [2.4, 1.2], "heading": 270 }, "window": [260, 280] }"""); }),
            "level-039.json: solution never brings the car into trailer.hitchZone at a heading inside [260, 280]" },
        // The one-touch path: only in the beginner scenes that are also expert levels, forward only, checked as the solution is.
        { "level-003.json", With(l => l["expertSolution"] = Json("""[{ "position": [0, -10] }, { "position": [0, 10] }]""")),
            "level-003.json: expertSolution is only for the scenes that are also expert levels (43 to 52)" },
        { "level-003.json", With(l => l["expertSolution"] = Json("""[{ "position": [0, -10] }, { "position": [0, -4], "gear": "reverse" }]""")),
            "level-003.json: expertSolution[1].gear must be forward" },
        { "level-003.json", With(l => l["expertSolution"] = Json("""[{ "position": [0, -10] }, { "position": [0, 10], "speed": 0 }]""")),
            "level-003.json: expertSolution[1].speed must be greater than 0" },
    };

    /// <summary>
    /// Each row runs as its own test case, so one wrong message does not hide the rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_names_the_file_and_the_field(string fileName, string json, string expected)
    {
        // The name matters as well as the text: the same Straight fixture is valid as
        // level-003.json but refused as level-004.json, because the number in the name must match
        // sceneIndex.
        var result = _reader.Read(fileName, json);

        // A refused file must yield no level at all, so a caller cannot go on with a half-read
        // one.
        Assert.False(result.IsValid);
        Assert.Null(result.Level);
        // Only the start of a message is compared, so the expected text may leave off its ending,
        // and further errors in the list are allowed. Ordinal comparison keeps the result
        // independent of the machine's culture.
        Assert.Contains(result.Errors, e => e.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_barrier_arm_on_the_path_is_in_the_way_only_until_its_zone_opens_it()
    {
        // The arm starts at x -2.5 and is 5 m long at heading 90, so it lies across the solution's
        // straight line at x 0. Only the zone's centre varies. In the $$ raw string, doubled
        // braces insert the value and single braces stay JSON.
        static string Barrier(string zoneCenter) => With(l => l["barriers"] = Json($$"""
            [{ "arms": [{ "position": [-2.5, 0], "heading": 90, "length": 5 }], "zone": { "center": {{zoneCenter}}, "size": [6, 8], "heading": 0 } }]
            """));

        // The zone must reach past the arm: the arm closes as soon as the car leaves the zone.
        var opened = _reader.Read("level-003.json", Barrier("[0, -1]"));
        // With a length of 8 m, the zone centred at z -1 runs from -5 to 3, so the northbound car
        // enters it well before the arm at z 0 and is past the arm before leaving. Centred at z 4
        // it runs from 0 to 8 and begins only at the arm, so the car meets the arm while it is
        // still closed.
        var tooLate = _reader.Read("level-003.json", Barrier("[0, 4]"));

        // The message is passed along so that a failure shows which rule refused the level.
        Assert.True(opened.IsValid, opened.Message);
        Assert.Contains(tooLate.Errors, e => e.Contains("solution runs the car into barriers[0].arms[0]", StringComparison.Ordinal));
    }
}
