/*
 * Tests the menu scene from the splash to a spawned car: first-run preferences, button wiring,
 * buying and selecting cars, the garage camera and the car tables. Most tests open a ready menu
 * through the MenuHost helper, click by object path and then check panels and preferences. The
 * garage tests rely on the car models, names, prices and stats sharing one order, so that a single
 * car index is valid in all of them; the last tests check those tables directly.
 */
using System.Numerics;
using Hitchyard.Content.Menu;
using Hitchyard.Content.Models;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Menu;

public class MenuSceneTests
{
    private static readonly ContentKit Kit = new();
    private const string C = MenuSceneBuilder.CanvasName;

    /// <summary>
    /// This method hides the class of the same name within these tests, which is why the class is
    /// reached as Tests.MenuHost.
    /// </summary>
    private static TestHost MenuHost(Action<PreferencesStore>? before = null) => Tests.MenuHost.Open(new MenuHostOptions { Before = before });

    private static bool Shown(TestHost host, string path) => host.World.Find(path) is { ActiveInHierarchy: true };

    [Fact]
    public void The_splash_leads_to_the_menu_which_writes_the_first_run_keys_and_shows_the_free_car_and_500()
    {
        GameClassState.ResetAll();
        // Uses the full scene list and not the menu helper, because the path from the splash is
        // part of what is tested.
        using var host = new TestHost(GameScenes.Build(Kit));
        host.LoadScene(SceneIndex.Splash);
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Menu, 200));
        host.Step(2);

        var p = host.Preferences;
        Assert.Equal((1, 1, 500, 1, 1), (p.GetInt("FirstTime"), p.GetInt("MyCars0"), p.GetInt("PocketCash"), p.GetInt("Level50Cleared"), p.GetInt("ControlSelect")));
        Assert.True(Shown(host, C + "/PanelMain"));
        Assert.False(Shown(host, C + "/PanelGarage"));
        Assert.Equal("500", host.World.FindWithTag("garagetxt")!.GetComponent<Text>()!.Content);
        Assert.True(Shown(host, CarModels.Names[0]));
        // Accepts either a missing or an inactive second car; only an active one fails.
        Assert.False(host.World.Find(CarModels.Names[1])?.ActiveSelf ?? false);
        Assert.True(Shown(host, "MenuMusic"));
        Assert.False(host.World.ActivityIndicator.IsVisible);
    }

    [Fact]
    public void Every_menu_button_is_bound_to_its_panel_or_setting()
    {
        using var host = MenuHost();
        var p = host.Preferences;
        host.ClickPath(C + "/PanelMain/ButtonPlay");
        Assert.True(Shown(host, C + "/PanelGarage"));
        host.ClickPath(C + "/PanelGarage/ButtonSelect");
        Assert.True(Shown(host, C + "/PanelModes"));
        host.ClickPath(C + "/PanelModes/ButtonBack");
        Assert.True(Shown(host, C + "/PanelGarage"));
        host.ClickPath(C + "/PanelGarage/ButtonRight");
        Assert.Equal(GarageCars.Names[1], host.Label(C + "/PanelGarage/CarName"));
        host.ClickPath(C + "/PanelGarage/ButtonLeft");
        Assert.Equal(GarageCars.Names[0], host.Label(C + "/PanelGarage/CarName"));
        host.ClickPath(C + "/PanelGarage/ButtonBack");
        Assert.True(Shown(host, C + "/PanelMain"));
        // The way in decides what Select does: from Play it went on to the modes panel, while from
        // the Garage button it returns to the main panel.
        host.ClickPath(C + "/PanelMain/ButtonGarage");
        host.ClickPath(C + "/PanelGarage/ButtonSelect");
        Assert.True(Shown(host, C + "/PanelMain"));

        host.ClickPath(C + "/PanelMain/ButtonSettings");
        Assert.True(Shown(host, C + "/PanelSettings"));
        host.ClickPath(C + "/PanelSettings/OptionTilt");
        // Tilt stores 2 and arrows 0, so both differ from the 1 that the first run writes.
        Assert.Equal(2, p.GetInt("ControlSelect"));
        host.ClickPath(C + "/PanelSettings/OptionArrows");
        Assert.Equal(0, p.GetInt("ControlSelect"));
        host.ClickPath(C + "/PanelSettings/Language3");
        Assert.Equal(3, p.GetInt("LanguageSet"));
        // The names give the state the button stands for, not its effect: clicking ButtonMusicOn
        // stores 1 and silences the music, and ButtonMusicOff stores 0 and brings it back.
        host.ClickPath(C + "/PanelSettings/ButtonMusicOn");
        Assert.Equal(1, p.GetInt("SoundDB"));
        Assert.False(Shown(host, "MenuMusic"));
        host.ClickPath(C + "/PanelSettings/ButtonMusicOff");
        Assert.Equal(0, p.GetInt("SoundDB"));
        Assert.True(Shown(host, "MenuMusic"));
        host.ClickPath(C + "/PanelSettings/ButtonBack");
        Assert.True(Shown(host, C + "/PanelMain"));

        host.ClickPath(C + "/PanelMain/ButtonSocial");
        Assert.True(Shown(host, C + "/PanelSocial"));
        host.ClickPath(C + "/PanelSocial/ButtonBack");
        Assert.False(Shown(host, C + "/PanelSocial"));

        host.ClickPath(C + "/PanelMain/ButtonExit");
        Assert.True(Shown(host, C + "/PanelQuit"));
        host.ClickPath(C + "/PanelQuit/ButtonNo");
        Assert.False(Shown(host, C + "/PanelQuit"));
        // Escape must open the same dialogue as the exit button, after No has closed it.
        host.TapKey(Key.Escape);
        Assert.True(Shown(host, C + "/PanelQuit"));
        // Kept for last because it asks the application to quit.
        host.ClickPath(C + "/PanelQuit/ButtonYes");
        Assert.True(host.World.QuitRequested);
    }

    [Fact]
    public void A_car_bought_with_enough_cash_and_selected_is_the_car_the_next_level_spawns()
    {
        // FirstTime is set beforehand so that the first-run setup doesn't put its 500 in place of
        // the seeded 4000.
        using var host = MenuHost(p => { p.SetInt("FirstTime", 1); p.SetInt("PocketCash", 4000); });
        host.ClickPath(C + "/PanelMain/ButtonPlay");
        host.ClickPath(C + "/PanelGarage/ButtonRight");
        Assert.True(Shown(host, C + "/PanelGarage/ButtonBuy"));
        Assert.False(Shown(host, C + "/PanelGarage/ButtonSelect"));
        Assert.Equal("4000", host.Label(C + "/PanelGarage/PriceTag"));
        Assert.True(Shown(host, C + "/PanelGarage/Cards/CardPanel1"));

        host.ClickPath(C + "/PanelGarage/ButtonBuy");
        // Ownership is stored under "MyCars" plus the price, so buying the 4000 car sets
        // "MyCars4000". The cash matches the price exactly and ends at 0.
        Assert.Equal((1, 0), (host.Preferences.GetInt("MyCars4000"), host.Preferences.GetInt("PocketCash")));
        Assert.Equal("0", host.World.FindWithTag("garagetxt")!.GetComponent<Text>()!.Content);
        Assert.False(Shown(host, C + "/PanelGarage/Cards/CardPanel1"));
        host.ClickPath(C + "/PanelGarage/ButtonSelect");
        Assert.Equal(1, host.Preferences.GetInt("WhichCar"));
        Assert.True(Shown(host, C + "/PanelModes"));

        host.ClickPath(C + "/PanelModes/ButtonBeginner");
        host.Advance(0.2f);
        host.ClickPath(C + "/PanelLevels/Page0/Level1");
        // The car appears only after the shell and level have loaded, so the test polls for it.
        Assert.True(host.RunUntil(() => host.World.FindObjectOfType<MyGameManager>()?.PlayerCar != null, 300));
        // The "(Clone)" ending shows that the player car is a copy made from the second model.
        Assert.Equal(CarModels.Names[1] + "(Clone)", host.World.FindObjectOfType<MyGameManager>()!.PlayerCar!.Name);
        Assert.Equal((3, 3), (host.Preferences.GetInt(PrefKeys.LevelLoadDB), MainMenu.staticIntlevelNo));
    }

    [Fact]
    public void Without_the_cash_the_buy_button_shows_the_notice_which_goes_after_three_seconds()
    {
        // The starting cash of 500 is well short of the second car's 4000, and the refused
        // purchase must leave it untouched.
        using var host = MenuHost();
        host.ClickPath(C + "/PanelMain/ButtonPlay");
        host.ClickPath(C + "/PanelGarage/ButtonRight");
        host.ClickPath(C + "/PanelGarage/ButtonBuy");
        Assert.True(Shown(host, C + "/NotEnoughCash"));
        Assert.Equal(500, host.Preferences.GetInt("PocketCash"));
        host.Advance(3.1f);
        Assert.False(Shown(host, C + "/NotEnoughCash"));
    }

    [Fact]
    public void A_drag_over_the_garage_view_turns_the_camera_and_letting_go_hands_back_to_the_turn_by_itself()
    {
        using var host = MenuHost();
        host.ClickPath(C + "/PanelMain/ButtonGarage");
        var rot = host.World.FindObjectOfType<CameraRot>()!;
        var follow = host.World.FindObjectOfType<SmoothFollowMenu>()!;
        // The drag starts at mid-width and 55 percent of the height, so that it lands on the
        // garage view and not on a button.
        var start = new Vector2(host.World.Input.ScreenWidth * 0.5f, host.World.Input.ScreenHeight * 0.55f);
        host.PointerDown(start);
        Assert.True(rot.clicked);
        Assert.False(rot.AutoRotate);
        // Taken after the press, so the comparison below measures the drag alone.
        float yaw = rot.xAxis;
        // Ten moves add up to (300, -100) from the start, the same point where the pointer is
        // released.
        for (int i = 1; i <= 10; i++) host.PointerMove(start + new Vector2(i * 30f, -i * 10f));
        Assert.True(rot.xAxis > yaw + 10f);
        // The height must stay within these limits however far the drag goes vertically.
        Assert.InRange(follow.height, 1.05f, 2f);
        host.PointerUp(start + new Vector2(300f, -100f));
        Assert.False(rot.clicked);
        Assert.True(rot.AutoRotate);
    }

    [Fact]
    public void Every_garage_car_stands_on_the_turntable_deck_each_time_it_is_shown()
    {
        using var host = MenuHost();
        var m = host.World.FindObjectOfType<MainMenu>()!;
        host.ClickPath(C + "/PanelMain/ButtonGarage");
        // Each pass begins with this car on display. Stepping away and back shows it again, and
        // the final right click moves on to the next car.
        for (int car = 0; car < m.Cars.Length; car++)
        {
            var model = m.Cars[car]!;
            Assert.NotNull(model.GetComponent<CarSelectionYTrans>());
            // The car is lifted by 3 so that the check passes only if showing it again puts it
            // back at its own YVal.
            model.Transform.Position += new System.Numerics.Vector3(0f, 3f, 0f); // knocked off the deck
            bool last = car == m.Cars.Length - 1; // the last car has no right neighbour: step left and back
            host.ClickPath(C + (last ? "/PanelGarage/ButtonLeft" : "/PanelGarage/ButtonRight"));
            host.ClickPath(C + (last ? "/PanelGarage/ButtonRight" : "/PanelGarage/ButtonLeft"));
            Assert.True(model.ActiveSelf, $"car {car} is not shown again");
            Assert.Equal(model.GetComponent<CarSelectionYTrans>()!.YVal, model.Transform.Position.Y, 3);
            host.ClickPath(C + "/PanelGarage/ButtonRight");
        }
    }

    [Fact]
    public void The_garage_names_and_prices_are_one_per_kit_car_and_the_prices_are_the_reward_boxes_list()
    {
        using var host = MenuHost();
        var m = host.World.FindObjectOfType<MainMenu>()!;
        Assert.Equal(CarModels.Count, m.Cars.Length);
        Assert.Equal(CarModels.Names, m.Cars.Select(c => c!.Name));
        Assert.Equal(CarModels.Count, m.arrayCarNames.Distinct().Count());
        // These comparisons go element by element, so the menu, the reward boxes and the price
        // table must agree in order as well as content.
        Assert.Equal(MysteryBoxManager.DefaultCarPrices, m.arrayCarPrices);
        Assert.Equal(CarPrices.Texts, m.arrayCarPrices);
        Assert.Equal(("0", "4000"), (m.arrayCarPrices[0], m.arrayCarPrices[1]));
        Assert.Single(m.arrayCarPrices, p => p == "9500");
        // NumberStyles.None allows digits only: "9500" parses, while "9,500", "-1" or a padded
        // number fails, as does a value too large for an int.
        Assert.All(m.arrayCarPrices, price => Assert.True(int.TryParse(price, System.Globalization.NumberStyles.None, null, out _), price));
        // Prices double as ownership keys, so two cars with one price would be bought together.
        Assert.Equal(m.arrayCarPrices.Length, m.arrayCarPrices.Distinct().Count());
    }

    [Fact]
    public void Dearer_cars_have_fuller_stat_bars()
    {
        // Prices and stats are matched by car index, so both tables must list the cars in the same
        // order.
        var prices = CarPrices.Texts.Select(int.Parse).ToArray();
        var totals = MainMenu.CarStats.Select(s => s.Engine + s.Brake + s.Control + s.Gas).ToArray();
        // Holds car indices sorted by price: prices 0, 9500, 4000 would give 0, 2, 1.
        var byPrice = Enumerable.Range(0, prices.Length).OrderBy(i => prices[i]).ToArray();
        // Comparing neighbours is enough: if each car's total beats that of the next cheaper one,
        // the whole order rises strictly. Equal totals fail.
        for (int k = 1; k < byPrice.Length; k++)
            Assert.True(totals[byPrice[k]] > totals[byPrice[k - 1]],
                $"car {byPrice[k]} ({prices[byPrice[k]]}) has no fuller bars than car {byPrice[k - 1]} ({prices[byPrice[k - 1]]})");
    }
}
