/*
 * Pins down what the built-in levels teach by reading their parsed data through one shared
 * catalog; nothing is built or simulated here. Scenes 3 to 5 are checked for trailers, 6, 7 and 39
 * for trailer mode and bay width, and 54 for its mode, slot width and rewinds. Scene 3 is the
 * yardstick for bay width and rewinds, so a change to its file can fail the tests of other levels.
 */
using System.Numerics;
using Hitchyard.Content.Levels;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>The first levels teach what they are meant to teach.</summary>
public class FirstLevelsTests
{
    private static readonly LevelCatalog Catalog = new();

    private static LevelData Level(int sceneIndex) => Catalog.Read(sceneIndex).Level!;

    [Fact]
    public void The_first_three_are_car_only_and_the_third_starts_facing_away_from_the_slot()
    {
        // A level with no trailer section counts as TrailerMode.None.
        Assert.All(new[] { 3, 4, 5 }, i => Assert.Equal(TrailerMode.None, Level(i).Trailer?.Mode ?? TrailerMode.None));
        var third = Level(5);
        var spawn = third.Spawns[0];
        // A negative dot product puts the slot more than 90 degrees off the car's heading: forward
        // (0, 1) and a slot at (3, -8) give -8.
        var toSlot = third.Slot!.Position!.Value.ToVector2() - spawn.Position!.Value.ToVector2();
        Assert.True(Vector2.Dot(Headings.Forward(spawn.Heading), toSlot) < 0f, "the slot lies behind the car");
        Assert.Equal(Gear.Reverse, third.Solution[1].Gear);
    }

    [Fact]
    public void The_trailer_levels_tow_into_wider_bays_and_scene_39_hitches_up_first()
    {
        float carBay = Level(3).Slot!.Width!.Value;
        Assert.All(new[] { 6, 7, 39 }, i => Assert.True(Level(i).Slot!.Width > carBay));
        Assert.Equal(TrailerMode.Hitched, Level(6).Trailer!.Mode);
        Assert.Equal(TrailerMode.Hitched, Level(7).Trailer!.Mode);
        var hitchUp = Level(39).Trailer!;
        Assert.Equal(TrailerMode.HitchUp, hitchUp.Mode);
        Assert.Equal(new HeadingWindow(260f, 280f), hitchUp.Window);
    }

    [Fact]
    public void Scene_54_is_an_expert_level_with_the_tightest_slot()
    {
        var expert = Level(54);
        Assert.Equal(LevelMode.Expert, expert.Mode);
        Assert.Equal(TrailerMode.None, expert.Trailer?.Mode ?? TrailerMode.None);
        // The comparison is strict, so a level that merely ties with scene 54's width fails too.
        Assert.All(Catalog.SceneIndices.Where(i => i != 54), i => Assert.True(Level(i).Slot!.Width > expert.Slot!.Width));
        Assert.True(expert.Rewinds < Level(3).Rewinds);
    }
}
