/*
 * Checks that cash from levels, bonuses and mystery boxes is stored at once and stops at the
 * limits of an int, and that a stored car number outside the range still gives a playable car.
 * Open starts a level with a chosen balance and either the box manager or a player car, and
 * Complete finishes that level in one frame. The tests then compare the stored balance with the
 * texts on the panel, which are parsed back into numbers.
 */
using System.Globalization;
using Hitchyard.Engine;
using Hitchyard.Game.Tests.Menu;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

/// <summary>A finished level's pay reaches the store with its result, and cash never wraps.</summary>
public class CashReliabilityTests
{
    private const int LevelScene = 9; // beginner "Level7"

    private static LevelRig Open(int cash, int whichCar = 0, bool boxes = true) => LevelRig.Open(new()
    {
        Scene = LevelScene,
        Car = !boxes,
        Prefs = p =>
        {
            p.SetInt(PrefKeys.PocketCash, cash);
            p.SetInt(PrefKeys.WhichCar, whichCar);
        },
        Level = (s, r) =>
        {
            // The box manager pays through the level controller, so it is handed the rig's
            // instance here.
            if (boxes) s.CreateObject("MysteryBoxManager").AddComponent<MysteryBoxManager>().gameManagerInstance = r.Gc;
        },
    });

    /// <summary>
    /// The level's pay is read from the panel's text, so the tests need not know how it is worked
    /// out. The text must be a plain integer, or the parse throws.
    /// </summary>
    private static int Total(LevelRig rig) => int.Parse(rig.Gc.totalCashText!.Content, CultureInfo.InvariantCulture);

    private static void Complete(LevelRig rig)
    {
        // Setting the flag by hand takes the place of parking; the level controller picks it up
        // during the single step that follows.
        rig.Gc.BoolLevelCompleted = true;
        rig.Host.Step();
        Assert.False(rig.Gc.LevelCompleteAdBool);
    }

    [Fact]
    public void The_level_total_is_stored_in_the_frame_the_result_is_and_the_count_down_pays_nothing_more()
    {
        using var rig = Open(cash: 1000);
        var written = new List<string>();
        rig.Prefs.KeyWritten += written.Add;
        Complete(rig);

        // One frame, one commit: a kill after it finds both the result and the pay.
        Assert.Equal(1, rig.Prefs.GetInt("Level7Cleared"));
        // A clean store means that nothing written in this frame is still waiting to be saved.
        Assert.False(rig.Prefs.IsDirty);
        int total = Total(rig);
        Assert.Equal(1000 + total, rig.Prefs.GetInt(PrefKeys.PocketCash));
        Assert.Equal("1000", rig.Gc.allCoinsText!.Content); // the panel still shows the balance before the level

        // Five seconds leave time for the panel's count-down. Balance and total must both read as
        // before, or the pay would have been added a second time or counted away.
        rig.Host.Advance(5f);
        Assert.True(rig.Gc.pnlLevelComplete!.ActiveSelf);
        Assert.Equal((1000 + total, total), (rig.Prefs.GetInt(PrefKeys.PocketCash), Total(rig)));
        Assert.Contains(PrefKeys.PocketCash, written);
    }

    public enum Payment { LevelTotal, DoubleCash, FreeCash, LevelBoxCoins, MenuFreeCash }

    [Theory]
    [InlineData(Payment.LevelTotal)]
    [InlineData(Payment.DoubleCash)]
    [InlineData(Payment.FreeCash)]
    [InlineData(Payment.LevelBoxCoins)]
    [InlineData(Payment.MenuFreeCash)]
    public void Every_payment_holds_cash_at_the_largest_int(Payment payment)
    {
        // Only 10 below the limit, so a payment above 10 would wrap to a negative number if it
        // were added without a check.
        const int NearlyFull = int.MaxValue - 10;
        if (payment == Payment.MenuFreeCash)
        {
            // The menu's payment needs no level, so it runs on a host of its own and returns
            // before the rig is opened.
            var (host, _) = MenuFixture.Start();
            using (host)
            {
                host.Preferences.SetInt(PrefKeys.PocketCash, NearlyFull);
                host.Menu().GiveFreeCash();
                Assert.Equal(int.MaxValue, host.Preferences.GetInt(PrefKeys.PocketCash));
            }
            return;
        }

        using var rig = Open(cash: NearlyFull);
        var boxes = rig.World.FindObjectOfType<MysteryBoxManager>()!;
        switch (payment)
        {
            case Payment.LevelTotal:
                Complete(rig);
                rig.Host.Advance(5f);
                break;
            case Payment.DoubleCash:
                rig.Gc.CurrentCash = 1500;
                rig.Gc.GiveDoubleCash();
                Assert.Equal(int.MaxValue.ToString(CultureInfo.InvariantCulture), rig.Gc.totalCashText!.Content);
                break;
            case Payment.FreeCash:
                rig.Gc.givefreecash();
                break;
            case Payment.LevelBoxCoins:
                // The box coins are added to numbers held in these two texts, so a text already at
                // the largest int tests the sum on the panel's side as well as the stored one.
                rig.Gc.coinsTextTemp!.Content = int.MaxValue.ToString(CultureInfo.InvariantCulture);
                rig.Gc.totalCashText!.Content = "900";
                boxes.CheckMysteryBox();
                rig.Host.Advance(0.3f);
                boxes.CoinsManager(1);
                break;
        }
        Assert.Equal(int.MaxValue, rig.Prefs.GetInt(PrefKeys.PocketCash));
    }

    /// <summary>
    /// Both ends are held: int.MaxValue - 3 plus 1500 gives int.MaxValue, and int.MinValue minus 1
    /// stays at int.MinValue. Negative amounts inside the range subtract as usual, 100 - 40 = 60.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 3, 1500, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, -40, 60)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Cash_additions_saturate(int cash, int amount, int expected) => Assert.Equal(expected, CashLedger.Add(cash, amount));

    /// <summary>
    /// Cars are numbered 0 to 14, so 15 is the first number past the end and -1 the last one before
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    [InlineData(99)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_stored_car_that_does_not_exist_spawns_the_free_car_and_says_so_once(int whichCar)
    {
        using var rig = Open(cash: 0, whichCar: whichCar, boxes: false);
        var manager = rig.World.FindObjectOfType<MyGameManager>()!;
        Assert.NotNull(manager.PlayerCar);
        Assert.Equal(0, manager.carValue);
        Assert.NotNull(rig.Gc.gobjCar);
        // A single matching line is required: the bad number must be reported, but not again each
        // time it is read.
        Assert.Single(rig.Host.LogLines, l => l.Contains("\"WhichCar\" holds " + whichCar.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }
}
