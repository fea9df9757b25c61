/*
 * Checks that work done in the background reaches its users intact. The first test compares art
 * and sounds by reference, so a second copy with equal content would fail; the second compares a
 * running level's tables by value with tables built afresh from a catalog.
 */
using Hitchyard.Content.Levels;
using Hitchyard.Content.Scenes;
using Hitchyard.Game;

namespace Hitchyard.Content.Tests.Scenes;

public class ContentKitTests
{
    [Fact]
    public async Task Art_made_in_the_background_is_the_art_the_scenes_get_and_each_sound_is_made_once_whoever_asks_first()
    {
        var kit = new ContentKit();
        // Awaited only after the eight tasks have their answers, so that their requests can
        // overlap the preparation.
        var preparing = kit.PrepareInBackground();
        // Scenes asking on other threads while the kit is being prepared get the same objects.
        var asked = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => (kit.HudArt, Sound: kit.Sound("MusicLoop"), Click: kit.Sound("Click")))));
        await preparing;

        Assert.All(asked, a => Assert.Same(kit.HudArt, a.HudArt));
        Assert.All(asked, a => Assert.Same(kit.Sound("MusicLoop"), a.Sound));
        Assert.All(asked, a => Assert.Same(kit.Sound("Click"), a.Click));
        Assert.All(ContentKit.PreparedSounds, name => Assert.Contains(name, Hitchyard.Content.Sounds.SoundArt.Names));
        // A new kit makes its own art, so the sameness above belongs to one kit and is not shared
        // by all.
        Assert.NotSame(kit.HudArt, new ContentKit().HudArt);
    }

    [Fact]
    public void A_level_gets_the_rewinds_and_time_limits_of_every_level_file_read_in_the_background()
    {
        var expected = LevelTables.From(new LevelCatalog());
        using var host = LevelHost.HostAtLevel(39);
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        Assert.Equal(expected.TotalHits, controller.TotalHits);
        Assert.Equal(expected.TimerForTrailer, controller.timerForTrailer);
    }
}
