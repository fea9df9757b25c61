/*
 * Checks the garage of the main menu: browsing cars, buying and selecting them, the collected
 * cards and the cash label. Garage starts the shared menu fixture with seeded preferences and
 * presses the garage button, so tests begin on the selected car. They then press the menu's
 * methods and compare the store with what is on screen. The browsed car (carValue) and the
 * selected car (the WhichCar key) are separate, and many checks depend on that difference. The
 * last test uses a small scene of its own for the height mark.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Menu;

public class GarageTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it. The before action fills the store
    /// ahead of the menu's start, which is when WhichCar and the cash are picked up.
    /// </summary>
    private static (TestHost Host, MenuFixture Fixture, MainMenu Menu) Garage(Action<PreferencesStore>? before = null)
    {
        var (host, f) = MenuFixture.Start(before: before);
        var m = host.Menu();
        m.ButtonGarage();
        return (host, f, m);
    }

    [Fact]
    public void Browsing_stops_at_both_ends_without_wrapping()
    {
        // Car 14 is the last one, so a single press to the right already tests the upper end.
        var (host, _, m) = Garage(p => p.SetInt("WhichCar", 14));
        using var _ = host;
        m.RightGarage();
        Assert.Equal(14, m.carValue);
        Assert.True(m.Cars[14].Shown());
        // Fourteen presses reach car 0; the other six must leave it there.
        for (int i = 0; i < 20; i++) m.LeftGarage();
        Assert.Equal(0, m.carValue);
        Assert.Equal(1, m.Cars.Count(c => c.Shown()));
        m.RightGarage();
        Assert.Equal(("Car 1", "100", "locked", 1), (m.txtCarNames!.Content, m.txtCarPrices!.Content, m.Look(), m.ShownCardPanel()));
        Assert.Equal((0.3f, 0.5f, 0.3f, 0.4f), (m.EngineImg!.FillAmount, m.BrakeImg!.FillAmount, m.ControlImg!.FillAmount, m.GasImg!.FillAmount));
    }

    [Fact]
    public void Buying_with_cash_equal_to_the_price_owns_the_car_and_leaves_zero()
    {
        // FirstTime is set so that the menu does not treat this as a first run and the seeded cash
        // of 300 stands.
        var (host, _, m) = Garage(p => { p.SetInt("FirstTime", 1); p.SetInt("PocketCash", 300); });
        using var _ = host;
        for (int i = 0; i < 3; i++) m.RightGarage();
        Assert.Equal(("locked", 3), (m.Look(), m.ShownCardPanel()));

        m.BuyThisCar();
        // The ownership key ends in the car's price, not its index: car 3 costs 300, hence
        // MyCars300.
        Assert.Equal(1, host.Preferences.GetInt("MyCars300"));
        Assert.Equal(0, host.Preferences.GetInt("PocketCash"));
        Assert.Equal("0", m.txtCash!.Content);
        // A panel index of -1 means that no card panel is shown, as an owned car needs none.
        Assert.Equal(("owned", -1), (m.Look(), m.ShownCardPanel()));
        Assert.False(m.NotEnoughCashPanel.Shown());
        Assert.Equal(0, host.Preferences.GetInt("WhichCar")); // bought, not selected

        // Selecting is a step of its own; only this call moves WhichCar from 0 to 3.
        m.ButtonSelectCar();
        Assert.Equal(3, host.Preferences.GetInt("WhichCar"));
    }

    [Fact]
    public void Buying_with_one_below_the_price_shows_the_notice_for_three_seconds_and_changes_nothing()
    {
        var (host, _, m) = Garage(p => { p.SetInt("FirstTime", 1); p.SetInt("PocketCash", 299); });
        using var _ = host;
        for (int i = 0; i < 3; i++) m.RightGarage();
        m.BuyThisCar();
        Assert.True(m.NotEnoughCashPanel.Shown());
        Assert.Equal((0, 299, "299"), (host.Preferences.GetInt("MyCars300"), host.Preferences.GetInt("PocketCash"), m.txtCash!.Content));
        Assert.Equal(("locked", 3), (m.Look(), m.ShownCardPanel()));

        // The two advances bracket the three seconds: still visible at 2.9 and gone at 3.1.
        host.Advance(2.9f);
        Assert.True(m.NotEnoughCashPanel.Shown());
        host.Advance(0.2f);
        Assert.False(m.NotEnoughCashPanel.Shown());

        // each showing hides itself again
        m.BuyThisCar();
        host.Advance(3.1f);
        Assert.False(m.NotEnoughCashPanel.Shown());
    }

    [Fact]
    public void Buying_an_owned_car_changes_nothing()
    {
        var (host, _, m) = Garage(p => { p.SetInt("FirstTime", 1); p.SetInt("PocketCash", 1000); p.SetInt("MyCars200", 1); });
        using var _ = host;
        m.RightGarage();
        m.RightGarage();
        Assert.Equal("owned", m.Look());
        m.BuyThisCar();
        // 1000 would cover the price of 200, so it is ownership that stops the purchase and not a
        // lack of cash.
        Assert.Equal((1000, 1), (host.Preferences.GetInt("PocketCash"), host.Preferences.GetInt("MyCars200")));
        Assert.False(m.NotEnoughCashPanel.Shown());
    }

    [Fact]
    public void Back_from_a_browsed_locked_car_returns_to_the_selected_car()
    {
        var (host, _, m) = Garage(p => { p.SetInt("MyCars200", 1); p.SetInt("WhichCar", 2); });
        using var _ = host;
        Assert.Equal(2, m.carValue);
        m.RightGarage();
        m.RightGarage();
        // Two steps from car 2 lead to car 4, which is not owned; WhichCar has not moved.
        Assert.Equal(("locked", 4), (m.Look(), m.carValue));

        m.ButtonBackFromGarage();
        Assert.Equal(2, m.carValue);
        Assert.True(m.Cars[2].Shown());
        Assert.False(m.Cars[4].Shown());
        Assert.Equal(("owned", "Car 2"), (m.Look(), m.txtCarNames!.Content));
        Assert.Equal(2, host.Preferences.GetInt("WhichCar"));
    }

    [Fact]
    public void An_ownership_key_holding_2_applies_neither_look()
    {
        // Ownership is tested for exact values, and 2 is neither locked nor owned.
        var (host, _, m) = Garage(p => p.SetInt("MyCars100", 2));
        using var _ = host;
        Assert.Equal(("owned", 0), (m.Look(), m.ShownCardPanel())); // the free car
        m.RightGarage();
        Assert.Equal(1, m.carValue);
        // Name and price change to car 1, but the look and card panel are still those left by car
        // 0, since no branch for 2 touches them.
        Assert.Equal(("owned", 0), (m.Look(), m.ShownCardPanel()));
        Assert.Equal(("Car 1", "100"), (m.txtCarNames!.Content, m.txtCarPrices!.Content));
        m.BuyThisCar();
        Assert.Equal(2, host.Preferences.GetInt("MyCars100"));
    }

    [Fact]
    public void Collected_cards_0_and_4_of_car_3_show_its_collected_picture_and_the_others_keep_theirs()
    {
        // The key ends in the car digit and then the card digit, so 30 and 34 are cards 0 and 4 of
        // car 3. Card 1 holds 2, which does not count as collected.
        var (host, f, m) = Garage(p => { p.SetInt("CarCardsCounter30", 1); p.SetInt("CarCardsCounter34", 1); p.SetInt("CarCardsCounter31", 2); });
        using var _ = host;
        var cards = m.carCardsScript!.CardsOf(3);
        // The pictures are changed on reaching the car, so all five still show the back while car
        // 0 is in view.
        Assert.All(cards, c => Assert.Same(f.CardBack, c!.GetComponent<Image>()!.Sprite));
        for (int i = 0; i < 3; i++) m.RightGarage();
        var sprites = cards.Select(c => c!.GetComponent<Image>()!.Sprite).ToArray();
        Assert.Equal([f.Unlocking[3], f.CardBack, f.CardBack, f.CardBack, f.Unlocking[3]], sprites);
        // car index 0 has no cards, and another car's cards are not touched
        m.carCardsScript.CarCardsManagers(0);
        Assert.All(m.carCardsScript.CardsOf(4), c => Assert.Same(f.CardBack, c!.GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void Free_cash_adds_500_to_the_store_and_the_label()
    {
        var (host, _, m) = Garage();
        using var _ = host;
        m.GiveFreeCash();
        // The first run starts with 500, so one gift makes 1000.
        Assert.Equal((1000, "1000"), (host.Preferences.GetInt("PocketCash"), m.txtCash!.Content));
    }

    [Fact]
    public void A_price_that_is_not_a_whole_number_cannot_be_bought()
    {
        // Plenty of cash, so the refusal can only come from the unreadable price.
        var (host, _, m) = Garage(p => { p.SetInt("FirstTime", 1); p.SetInt("PocketCash", 100000); });
        using var _ = host;
        m.arrayCarPrices[5] = "lots";
        // Set directly instead of browsing, so BuyThisCar is the only step that meets the bad
        // price text.
        m.carValue = 5;
        m.BuyThisCar();
        Assert.Equal(100000, host.Preferences.GetInt("PocketCash"));
        Assert.True(host.LogContains("no price that can be paid"));
    }

    [Fact]
    public void The_car_height_mark_moves_to_its_height_when_enabled_and_disabled()
    {
        GameClassState.ResetAll();
        CarSelectionYTrans? mark = null;
        using var host = new TestHost(new SceneBuildList().Add(0, "S", s =>
        {
            var go = s.CreateObject("Mark");
            go.Transform.Position = new(3f, 1f, 4f);
            mark = go.AddComponent<CarSelectionYTrans>();
        }));
        host.LoadScene(0);
        host.Step();
        // Only Y is replaced, by 14.18; X and Z keep what the object had.
        Assert.Equal(new System.Numerics.Vector3(3f, 14.18f, 4f), mark!.Transform.Position);
        mark.Transform.Position = new(5f, 0f, 6f);
        mark.GameObject.SetActive(false);
        // Checked without stepping a frame: the move happens inside SetActive(false) itself.
        Assert.Equal(new System.Numerics.Vector3(5f, 14.18f, 6f), mark.Transform.Position);
    }
}
