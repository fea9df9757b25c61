/*
 * Checks the paint shop, from a swatch being previewed to the paint on the car in a level. The
 * nested Shop class builds a garage in which each body has a colour computed from its number, so
 * assertions can work out what to expect. A test chooses a car and a swatch, presses buy or back,
 * runs a frame, and compares the drawn body with the stored text under "DClrCar" plus the car
 * number. The last two tests leave the shop aside and check the text format and XGetSetCarColor,
 * which reads that text in a level.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Menu;

public class PaintShopTests
{
    // The menu with fifteen garage bodies (car c's own colour is (c / 20, 0.5, 1 − c / 20)), the paint shop
    // with a palette of greys and its buy button, notice and cash label.
    private sealed class Shop : IDisposable
    {
        public readonly TestHost Host;
        public Shop(Action<PreferencesStore>? before = null)
        {
            // The order matters: statics are cleared before the host exists, and the preferences
            // are filled before the menu and the shop start and read them.
            GameClassState.ResetAll();
            Host = new TestHost(new SceneBuildList().Add(SceneIndex.Menu, "Menu", Build));
            Host.Preferences.SetInt("FirstTime", 1); // no first-run cash
            before?.Invoke(Host.Preferences);
            Start();
        }

        public PreferencesStore Prefs => Host.Preferences;
        public XCarCustomization Paint => Host.World.FindObjectOfType<XCarCustomization>()!;
        public MainMenu Menu => Host.World.FindObjectOfType<MainMenu>()!;
        /// <summary>
        /// Reads the colour that is drawn, not the shared material, so previews count. Slot 0 is
        /// the paint; slot 1 is the glass.
        /// </summary>
        public Color Body(int car) => Host.World.Find("Body" + car)!.GetComponent<MeshRenderer>()!.DrawnMaterial(0)!.MainColor;
        public bool BuyShown => Paint.PurchaseBtn!.ActiveSelf;

        public static Color Own(int car) => new(car / 20f, 0.5f, 1f - car / 20f);
        /// <summary>
        /// Swatch 4 is (0.2, 0.2, 0.2). Avoid car 10 with swatch 10: both are (0.5, 0.5, 0.5), so a
        /// test could not tell them apart.
        /// </summary>
        public static Color Swatch(int k) => new(k / 20f, k / 20f, k / 20f);

        /// <summary>Loads the menu again (a new menu start) and runs its first frame.</summary>
        public void Start()
        {
            Host.LoadScene(SceneIndex.Menu);
            Host.Step(2);
        }

        public void Choose(int car, int swatch)
        {
            // Sets the car directly instead of paging through the garage. The swatch methods
            // differ only in their number, so they are found by name; a number without a method
            // fails here with a null reference. The frame afterwards lets the preview reach the
            // body.
            Menu.carValue = car;
            typeof(XCarCustomization).GetMethod("ColorChangeBtnClick_" + swatch)!.Invoke(Paint, null);
            Host.Step();
        }

        private static void Build(Scene s)
        {
            var m = s.CreateObject("MainMenu").AddComponent<MainMenu>();
            var p = s.CreateObject("Shop").AddComponent<XCarCustomization>();
            p.MenuScScript = m;
            var bodies = new MeshRenderer[15];
            for (int c = 0; c < 15; c++)
            {
                bodies[c] = s.CreateObject("Body" + c).AddComponent<MeshRenderer>();
                bodies[c].SharedMaterials = [new Material("Paint", Own(c)), new Material("Glass", Color.White)];
            }
            // Fills the numbered public fields by name. "CarBody_" has 8 letters and counts from
            // 1, so CarBody_1 gets body 0. "wantedColor" has 11, and a field whose rest is not a
            // number is passed over.
            foreach (var f in typeof(XCarCustomization).GetFields())
            {
                if (f.Name.StartsWith("CarBody_")) f.SetValue(p, bodies[int.Parse(f.Name[8..]) - 1]);
                if (f.Name.StartsWith("wantedColor") && int.TryParse(f.Name[11..], out int k)) f.SetValue(p, Swatch(k));
                if (f.Name.StartsWith("ButtonImage_")) f.SetValue(p, s.CreateObject(f.Name).AddComponent<Image>());
            }
            // Left active, so that a hidden buy button after the start is the shop's doing.
            p.PurchaseBtn = s.CreateObject("Buy");
            p.NotEnoughCoinsMsg = s.CreateObject("Notice");
            p.NotEnoughCoinsMsg.SetActive(false);
            p.ScoreText = s.CreateObject("Cash").AddComponent<Text>();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_first_start_stores_each_garage_bodys_own_colour_and_leaves_the_bodies_as_they_are()
    {
        using var shop = new Shop();
        for (int c = 0; c < 15; c++)
        {
            Assert.Equal(Shop.Own(c).ToHex(), shop.Prefs.GetString("DClrCar" + c));
            Assert.Equal(Shop.Own(c), shop.Body(c));
        }
        Assert.Equal(1, shop.Prefs.GetInt("FirstColorDB"));
        // This field counts from 1, so number 15 holds the colour of car 14, the last one.
        Assert.Equal(Shop.Own(14), shop.Paint.DeafultColorCar15);
        Assert.Equal(Shop.Swatch(12).ToHex(), shop.Prefs.GetString("WColorDB12"));
        Assert.Equal(Shop.Swatch(3), shop.Paint.ButtonImage_3!.Color);
        Assert.False(shop.BuyShown);
    }

    /// <summary>
    /// 500 is the exact price and leaves 0; 499 is one short and must change neither cash,
    /// ownership nor paint.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void A_colour_costs_500_and_below_that_only_the_notice_shows(int cash, bool bought)
    {
        using var shop = new Shop(p => p.SetInt("PocketCash", cash));
        shop.Choose(car: 2, swatch: 4);
        Assert.True(shop.BuyShown);
        shop.Paint.CarColorBuyBtn_Click();
        shop.Host.Step();
        var p = shop.Prefs;
        Assert.Equal(bought ? 0 : 499, p.GetInt("PocketCash"));
        // The ownership key counts swatches from 0, so swatch 4 is stored under "Car2ColorDB3".
        Assert.Equal(bought ? 1 : 0, p.GetInt("Car2ColorDB3"));
        Assert.Equal((bought ? Shop.Swatch(4) : Shop.Own(2)).ToHex(), p.GetString("DClrCar2"));
        // The label is written only by a purchase, so it stays empty when the cash falls short.
        Assert.Equal(bought ? "0" : "", shop.Paint.ScoreText!.Content);
        Assert.Equal(!bought, shop.Paint.NotEnoughCoinsMsg!.ActiveSelf);
        Assert.Equal(!bought, shop.BuyShown);
    }

    [Fact]
    public void Back_on_an_older_owned_colour_keeps_it_in_the_garage_while_the_level_and_the_next_start_get_the_one_bought_last()
    {
        using var shop = new Shop(p => p.SetInt("PocketCash", 2000));
        shop.Choose(2, 3);
        shop.Paint.CarColorBuyBtn_Click();
        shop.Choose(2, 5);
        shop.Paint.CarColorBuyBtn_Click();
        // Swatch 3 is already owned, so choosing it again offers nothing to buy.
        shop.Choose(2, 3);
        Assert.False(shop.BuyShown);
        shop.Paint.ColorBackBtn_Click();
        shop.Host.Step();

        var p = shop.Prefs;
        // Swatch 3 is kept as 2, and the swatches 3 and 5 are owned under 2 and 4. Two purchases
        // took 2 × 500 from the 2000.
        Assert.Equal((2, 1, 1, 1000), (p.GetInt("SColorDB"), p.GetInt("Car2ColorDB2"), p.GetInt("Car2ColorDB4"), p.GetInt("PocketCash")));
        Assert.Equal(Shop.Swatch(5).ToHex(), p.GetString("DClrCar2"));
        Assert.Equal(Shop.Swatch(3), shop.Body(2));

        shop.Start();
        // Compared as text because the colour has been through the store: 0.25 × 255 = 63.75 is
        // rounded to 64 and comes back as about 0.251, not 0.25.
        Assert.Equal(Shop.Swatch(5).ToHex(), shop.Body(2).ToHex());
    }

    [Fact]
    public void Back_from_an_unowned_colour_puts_the_stored_paint_back_and_a_malformed_one_gives_the_cars_own_colour()
    {
        // "FirstColorDB" 1 skips the step that stores each body's own colour, which would
        // overwrite these two texts and fill in car 8.
        using var shop = new Shop(p => { p.SetInt("FirstColorDB", 1); p.SetString("DClrCar6", "FF0000FF"); p.SetString("DClrCar7", "#nonsense"); });
        Assert.Equal(Color.Red, shop.Body(6));
        Assert.Equal(Shop.Own(7), shop.Body(7)); // not black, not clear
        Assert.Equal(Shop.Own(8), shop.Body(8)); // a missing paint as well

        shop.Choose(6, 9);
        Assert.Equal(Shop.Swatch(9), shop.Body(6));
        shop.Paint.ColorBackBtn_Click();
        Assert.Equal(Color.Red, shop.Body(6));
        // A preview that was still running would paint the swatch again in this frame.
        shop.Host.Step();
        Assert.Equal(Color.Red, shop.Body(6)); // the preview has stopped
        Assert.False(shop.BuyShown);
    }

    [Fact]
    public void Without_a_chosen_swatch_the_buy_button_is_hidden_and_buying_takes_nothing()
    {
        // There is cash enough for two colours, so only the missing choice can be what stops the
        // purchase.
        using var shop = new Shop(p => p.SetInt("PocketCash", 1000));
        Assert.False(shop.BuyShown);
        shop.Paint.CarColorBuyBtn_Click();
        Assert.Equal((1000, 0), (shop.Prefs.GetInt("PocketCash"), shop.Prefs.GetInt("Car0ColorDB0")));
        Assert.Equal(Shop.Own(0).ToHex(), shop.Prefs.GetString("DClrCar0"));
    }

    /// <summary>
    /// Each channel is limited to 0..1, multiplied by 255 and rounded: 0.5 gives 127.5 and so 80,
    /// 0.999 gives 254.7 and so FF, −0.1 gives 00 and 1.2 gives FF. Alpha comes last and follows
    /// the same rule.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "FF8000FF")]
    [InlineData(0.2f, 0.2f, 0.2f, 1f, "333333FF")]
    [InlineData(-0.1f, 1.2f, 0.999f, 0f, "00FFFF00")]
    public void A_colour_text_is_eight_upper_case_digits_rounded_and_limited(float r, float g, float b, float a, string text) =>
        Assert.Equal(text, XCarCustomization.ColorText(new Color(r, g, b, a)));

    [Theory]
    [InlineData(14, "00FF00FF", 0f, 1f, 0f)]
    [InlineData(14, "", 0.3f, 0.3f, 0.3f)]       // missing: the template's own colour
    [InlineData(14, "GG00FFFF", 0.3f, 0.3f, 0.3f)] // malformed: the same
    [InlineData(15, "00FF00FF", 0.3f, 0.3f, 0.3f)] // no such car: the same
    public void The_level_car_takes_the_selected_cars_paint_on_its_body_material(int whichCar, string paint, float r, float g, float b)
    {
        GameClassState.ResetAll();
        using var host = new TestHost();
        host.Preferences.SetInt("WhichCar", whichCar);
        host.Preferences.SetString("DClrCar14", paint);
        // Car 15 gets a valid text too, so its row shows that the number is refused and not the
        // paint.
        host.Preferences.SetString("DClrCar15", paint);
        var template = host.World.CreateTemplate("Car");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [new Material("Glass", Color.White), new Material("Trim", Color.White), new Material("Paint", Color.Gray)];
        var applier = template.AddComponent<XGetSetCarColor>();
        // The paint sits in slot 2 here, unlike in the shop, which shows that the number picks the
        // material.
        applier.MatNumber = 2;
        // The fallback colour differs from the grey of the template's paint, so a material left
        // untouched cannot pass for the fallback.
        applier.GetColorrr = new Color(0.3f, 0.3f, 0.3f);

        var car = host.World.Instantiate(template);
        var body = car.GetComponent<MeshRenderer>()!;
        // No frame has run since Instantiate, so the paint must already be on the car by now.
        Assert.Equal(new Color(r, g, b), body.DrawnMaterial(2)!.MainColor);
        // The glass keeps its white and the template its grey: painting one car must not reach the
        // material it shares with the template.
        Assert.Equal((Color.White, Color.Gray), (body.DrawnMaterial(0)!.MainColor, renderer.DrawnMaterial(2)!.MainColor));
        // The counter takes the stored number as it is, even the 15 that gets no paint of its own.
        Assert.Equal(whichCar, car.GetComponent<XGetSetCarColor>()!.selectedCarCounter);
    }
}
