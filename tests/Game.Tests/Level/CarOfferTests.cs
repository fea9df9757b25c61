/*
 * Presses the level-complete panel's next button with chosen cash, offer progress and ownership,
 * then checks whether the car is offered, what accepting or declining stores and which scene
 * follows. Open writes those three preferences while the rig is set up and hands the running host
 * to a Fixture, which reads the outcome back from the preferences and the world. A scene change is
 * looked for after a further host step, which WentOn takes itself.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

public class CarOfferTests
{
    /// <summary>A level on top of the shell with the level-complete panel's next button and the car offer panel.</summary>
    private sealed class Fixture : IDisposable
    {
        public required TestHost Host;
        public required GameControllerParking Gc;
        public required int Scene;
        public PreferencesStore Prefs => Host.Preferences;
        public int Cash => Prefs.GetInt("PocketCash");
        public int Info => Prefs.GetInt("CarUnlockInfo");
        public bool OfferShown => Gc.carUnlockInfoPanel!.ActiveSelf;

        /// <summary>True when, a frame later, the level has been left for the next one.</summary>
        public bool WentOn()
        {
            // Reading this moves the game on by a frame, so check the panel and the stored values
            // first. The missing GameManager shows that the old scene is gone, and the stored
            // number shows which level was chosen.
            Host.Step();
            return Host.World.Find("GameManager") == null && Prefs.GetInt(PrefKeys.LevelLoadDB) == Scene + 1;
        }

        public void Dispose() => Host.Dispose();
    }

    private static Fixture Open(int cash, int info, bool owned = false, int scene = 9)
    {
        var rig = LevelRig.Open(new()
        {
            Scene = scene,
            Car = false,
            Prefs = p =>
            {
                p.SetInt("PocketCash", cash);
                p.SetInt("CarUnlockInfo", info);
                p.SetInt(GameControllerParking.CarOfferKey, owned ? 1 : 0);
            },
        });
        // The rig is dropped here; its host lives on in the fixture, whose Dispose ends it.
        return new Fixture { Host = rig.Host, Gc = rig.Gc, Scene = scene };
    }

    /// <summary>
    /// In these rows the offer opens at 0 or 2, given 4000 cash and no car yet. Too little cash
    /// leaves 0 and 1 unchanged, but 2 moves on to 3 even with 300 cash.
    /// </summary>
    [Theory]
    // cash, info before, owned, offer shown, info after
    [InlineData(4500, 0, false, true, 1)]
    [InlineData(4000, 0, false, true, 1)]
    [InlineData(3999, 0, false, false, 0)]
    [InlineData(9000, 0, true, false, 0)]
    [InlineData(4000, 1, false, false, 2)]
    [InlineData(3000, 1, false, false, 1)]
    [InlineData(9000, 2, false, true, 3)]
    [InlineData(300, 2, false, false, 3)]
    [InlineData(9000, 2, true, false, 3)]
    [InlineData(5000, 3, false, false, 4)]
    [InlineData(5000, 7, true, false, 7)]
    public void Next_opens_the_offer_only_when_due_and_affordable_and_takes_nothing_yet(int cash, int info, bool owned, bool shown, int infoAfter)
    {
        using var f = Open(cash, info, owned);
        f.Gc.ButtonNext();
        Assert.Equal(shown, f.OfferShown);
        Assert.Equal(infoAfter, f.Info);
        Assert.Equal(cash, f.Cash);
        Assert.Equal(!shown, f.WentOn());
    }

    [Fact]
    public void Declining_keeps_the_cash_and_goes_to_the_next_level()
    {
        using var f = Open(4500, 0);
        f.Gc.ButtonNext();
        f.Gc.UnlockCarNo();
        Assert.Equal((4500, 0, 0), (f.Cash, f.Prefs.GetInt(GameControllerParking.CarOfferKey), f.Prefs.GetInt(PrefKeys.WhichCar)));
        Assert.Equal(10, f.Prefs.GetInt(PrefKeys.LevelLoadDB));
        Assert.True(f.WentOn());
    }

    [Fact]
    public void Accepting_pays_4000_once_owns_and_selects_car_1()
    {
        using var f = Open(4500, 0);
        f.Gc.ButtonNext();
        f.Gc.UnlockCarYes();
        Assert.Equal((500, 1, 1), (f.Cash, f.Prefs.GetInt(GameControllerParking.CarOfferKey), f.Prefs.GetInt(PrefKeys.WhichCar)));
        // Opening the offer already moved the number from 0 to 1; accepting must not move it
        // again.
        Assert.Equal(1, f.Info);
        f.Gc.UnlockCarYes(); // a second press before the load must not pay again
        Assert.Equal(500, f.Cash);
        f.Host.Step();
        Assert.Null(f.Host.World.Find("GameManager"));
    }

    [Fact]
    public void Accepting_after_the_last_beginner_level_goes_to_the_menu_with_the_car()
    {
        // Progress 2 makes the offer due, and 6000 - 4000 leaves the 2000 checked below.
        using var f = Open(6000, 2, scene: SceneIndex.LastBeginnerLevel);
        f.Gc.ButtonNext();
        Assert.True(f.OfferShown);
        f.Gc.UnlockCarYes();
        f.Host.Step();
        Assert.Equal(SceneIndex.Menu, f.Host.World.Scenes.ActiveScene!.BuildIndex);
        Assert.Equal((2000, 1, 1), (f.Cash, f.Prefs.GetInt(GameControllerParking.CarOfferKey), f.Prefs.GetInt(PrefKeys.WhichCar)));
    }
}
