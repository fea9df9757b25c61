/*
 * Plays the reward-box sequence of MysteryBoxManager and follows the cash it hands to the level
 * controller or the menu. Open builds the display in one of three places and seeds the balance and
 * box count. A test then completes the level or calls CheckMysteryBox, taps with GetRewardFromBox
 * and closes with RewardBoxesFinished, advancing the host between calls because prompts, panels
 * and the count-down run on game time. The preferences store is the state shared by all of it:
 * balance, boxes, cards and owned cars. The last test builds its own scene to check how the car
 * collects boxes.
 */
using System.Globalization;
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

public class RewardBoxTests
{
    private const int LevelScene = 9;
    private static readonly Sprite CoinSprite = new("coin", 4, 4);
    /// <summary>
    /// The index is the car number. The sprites are compared by reference, so the one found in a
    /// prize slot tells which car's card was drawn.
    /// </summary>
    private static readonly Sprite[] CardSprites = [.. Enumerable.Range(0, MysteryBoxManager.CarCount).Select(i => new Sprite("card" + i, 4, 4))];

    /// <summary>
    /// The level controller with its level-complete panel and cash labels, and the reward-box sequence with its
    /// display, in the level shell (a level added on top), in the level scene alone, or in the menu.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Host and Boxes are filled in by Open. Gc stays null in the menu, so the members that
        /// read the panel or the level's labels work just in a level.
        /// </summary>
        public TestHost Host = null!;
        public MysteryBoxManager Boxes = null!;
        public GameControllerParking? Gc;
        public GameObject? Display, Chest, BoxCamera, GameCamera, MenuPanel, MenuCamera;
        public PreferencesStore Prefs => Host.Preferences;
        public int Cash => Prefs.GetInt("PocketCash");
        public bool PanelOpen => Gc!.pnlLevelComplete!.ActiveSelf;
        public bool ManagerGone => Boxes.GameObject.IsDestroyed;
        public int BoxCoins => int.Parse(Gc!.coinsTextTemp!.Content, CultureInfo.InvariantCulture);
        public int Total => int.Parse(Gc!.totalCashText!.Content, CultureInfo.InvariantCulture);
        /// <summary>
        /// Null means that the slot is hidden, so a test can assert that nothing was handed out
        /// there.
        /// </summary>
        public Sprite? Prize(int slot) => Boxes.prizes[slot]!.ActiveSelf ? Boxes.prizes[slot]!.GetComponent<Image>()!.Sprite : null;
        public void Dispose() => Host.Dispose();

        /// <summary>
        /// The controller reacts to the flag in its next frame, so the step is needed before the
        /// result labels and the banked cash can be read.
        /// </summary>
        public void Complete()
        {
            Gc!.BoolLevelCompleted = true;
            Host.Step();
            Assert.False(Gc.LevelCompleteAdBool);
        }

        /// <summary>Owns every car, so every card drawn turns into coins.</summary>
        public void OwnAllCars()
        {
            // Ownership is stored under the car's price, not its number: car 1, sold for 4000 in
            // the default list, is owned through "MyCars4000".
            foreach (var price in Boxes.arrayCarPrices) Prefs.SetInt("MyCars" + price, 1);
        }
    }

    /// <summary>Where the sequence runs: the level shell with a level on top, a level scene alone, or the menu.</summary>
    public enum Where { Shell, LevelAlone, Menu }

    private static Fixture Open(Where where = Where.Shell, int boxes = 0, int cash = 1000, int rewinds = 0)
    {
        // Created before the rig, because the scene callbacks below store the objects they build
        // in it.
        var f = new Fixture();
        // Wires the parts that a level and the menu have in common. The manager is a separate
        // object beside the display, not inside it, so it can outlive the display and still run
        // the count-down.
        MysteryBoxManager BuildDisplay(Scene s)
        {
            var manager = s.CreateObject("MysteryBoxManager").AddComponent<MysteryBoxManager>();
            manager.GameObject.AddComponent<AudioSource>();
            manager.crateOpeningSound = AudioClip.Synthesize("crate", 0.2f, _ => 0f);
            manager.coinsAddingSound = AudioClip.Synthesize("coins", 2f, _ => 0f);
            GameObject Hidden(string name, Transform? parent)
            {
                // Starting inactive lets a later ActiveSelf check prove that the sequence itself
                // switched the object on.
                var o = s.CreateObject(name, parent);
                o.SetActive(false);
                return o;
            }
            GameObject Picture(string name, Transform parent, Sprite? sprite, bool active = false)
            {
                var o = s.CreateObject(name, parent);
                o.AddComponent<Image>().Sprite = sprite;
                o.SetActive(active);
                return o;
            }
            f.Display = s.CreateObject("RewardBoxDisplay");
            var d = f.Display.Transform;
            manager.mysteryBoxAllThings = f.Display;
            manager.rewardBoxPanel = Hidden("RewardBoxPanel", d);
            manager.rewardBoxBg = Hidden("RewardBoxBg", d);
            f.Chest = Hidden("WoodenChest", d);
            // "shake" starts true, so the tap has to clear it as well as set "open".
            f.Chest.AddComponent<Animator>().DefineBool("shake", true).DefineBool("open").DefineBool("close");
            manager.woodenChest = f.Chest;
            // Left active, since the tap is expected to hide it.
            manager.tapToOpen = s.CreateObject("TapToOpen", d);
            manager.tapToContinue = Hidden("TapToContinue", d);
            manager.carUnlockedTextObject = Hidden("CarUnlockedText", d);
            manager.newCarUnlockedEffect = Hidden("NewCarUnlockedEffect", d);
            manager.coinsImage = Picture("CoinsImage", d, CoinSprite);
            // The position in this array is the slot number that CarCardsManager and Prize take.
            // The tests use slots from 1 upwards.
            manager.prizes = [.. Enumerable.Range(0, 6).Select(k => Picture("Prize" + k, d, null))];
            manager.carCard = [.. Enumerable.Range(0, MysteryBoxManager.CarCount).Select(c => Picture("CarCard" + c, d, CardSprites[c]))];
            manager.allCarImages = [.. Enumerable.Range(0, MysteryBoxManager.CarCount).Select(c => Picture("Car" + c, d, null))];
            manager.movingCoins = [Hidden("MovingCoin", d)];
            // Has no parent, so it is still there for the count-down after the display has been
            // destroyed.
            manager.animatedCoinsFinalSet = Hidden("AnimatedCoins", null);
            f.BoxCamera = Hidden("MysteryBoxCamera", null);
            manager.mysteryBoxCamera = f.BoxCamera;
            return f.Boxes = manager;
        }

        var rig = LevelRig.Open(new()
        {
            Scene = LevelScene,
            Car = false,
            Place = where switch { Where.Menu => LevelRigPlace.Menu, Where.LevelAlone => LevelRigPlace.Alone, _ => LevelRigPlace.Shell },
            Prefs = p =>
            {
                p.SetInt("PocketCash", cash);
                p.SetInt("RewardBoxes", boxes);
            },
            Level = (s, r) =>
            {
                // In a level the manager gets the gameplay camera and the controller whose labels
                // it counts on; the menu fields stay unset.
                var manager = BuildDisplay(s);
                f.GameCamera = s.CreateObject("GamePlayCamera");
                manager.gamePlayCamera = f.GameCamera;
                manager.gameManagerInstance = r.Gc;
            },
            Menu = (s, _) =>
            {
                // In the menu there is no controller. The manager gets the menu's panel, camera
                // and cash label instead.
                var manager = BuildDisplay(s);
                f.MenuPanel = s.CreateObject("MainMenuPanel");
                f.MenuCamera = s.CreateObject("MenuCamera");
                manager.mainMenuPanel = f.MenuPanel;
                manager.menuCamera = f.MenuCamera;
                manager.coinsTextMenu = s.CreateObject("CashLabel").AddComponent<Text>();
                // Prefilled with the seeded balance, so a test can see the frame in which the
                // label changes.
                manager.coinsTextMenu.Content = cash.ToString(CultureInfo.InvariantCulture);
            },
        });
        f.Host = rig.Host;
        if (rig.HasLevel)
        {
            f.Gc = rig.Gc;
            // Set before any test calls Complete, because the grade and penalty are worked out
            // from it at completion.
            f.Gc.intTotalNoOfHits = rewinds;
        }
        return f;
    }

    [Fact]
    public void Without_boxes_the_panel_opens_3_2_s_after_completion_and_the_level_total_is_banked()
    {
        using var f = Open(boxes: 0, cash: 1000);
        f.Complete();
        int total = f.Total;
        // Without rewinds the most a beginner level pays is 800 cash plus 160 bonus, hence 960.
        Assert.InRange(total, 500, 960);
        Assert.Equal("1000", f.Gc!.allCoinsText!.Content);
        Assert.Equal(1000 + total, f.Cash); // banked with the result, before the panel shows it

        // The two checks stand on either side of 3.2 s: closed at about 3.15 s, open at about 3.25
        // s.
        f.Host.Advance(3.15f);
        Assert.False(f.PanelOpen);
        Assert.False(f.Boxes.rewardBoxPanel!.ActiveSelf);

        f.Host.Advance(0.1f);
        Assert.True(f.PanelOpen);
        Assert.Equal(1000 + total, f.Cash);
        Assert.Equal(total, f.Total);
        Assert.False(f.Boxes.animatedCoinsFinalSet!.ActiveSelf);

        // The manager outlives the panel's opening by roughly half a second: still there at about
        // 3.65 s, gone at about 3.8 s.
        f.Host.Advance(0.4f);
        Assert.False(f.ManagerGone);
        f.Host.Advance(0.15f);
        Assert.True(f.ManagerGone);
        // Runs on after the manager has gone, to show that the total is not paid a second time.
        f.Host.Advance(2f);
        Assert.Equal(1000 + total, f.Cash);
    }

    [Fact]
    public void A_level_scene_that_is_the_active_scene_shows_no_boxes_opens_no_panel_and_banks_nothing()
    {
        using var f = Open(Where.LevelAlone, boxes: 2, cash: 1000);
        f.Complete();
        // Well past the 3.2 s at which the panel opens in the shell, so a late opening would be
        // caught. Both stored boxes remain unopened.
        f.Host.Advance(5f);
        Assert.False(f.PanelOpen);
        Assert.False(f.Boxes.rewardBoxPanel!.ActiveSelf);
        Assert.Equal(1000, f.Cash);
        Assert.Equal(2, f.Prefs.GetInt("RewardBoxes"));
    }

    [Fact]
    public void Boxes_open_at_one_tap_and_their_coins_count_down_into_the_banked_total()
    {
        using var f = Open(boxes: 2, cash: 1000);
        // With every car owned, a drawn card turns into coins too, so both boxes must show the
        // coin sprite whatever is drawn.
        f.OwnAllCars();
        f.Complete();
        int total = f.Total;

        // The boxes appear about 3 s after completion. The 3.2 s of a level without boxes is this
        // wait plus the short delay before the panel.
        f.Host.Advance(3.05f);
        Assert.True(f.Boxes.rewardBoxPanel!.ActiveSelf);
        Assert.True(f.Boxes.rewardBoxBg!.ActiveSelf);
        Assert.True(f.Chest!.ActiveSelf);
        Assert.True(f.BoxCamera!.ActiveSelf);
        Assert.False(f.GameCamera!.ActiveSelf);
        Assert.True(f.Gc!.coinsTextTemp!.GameObject.ActiveSelf);
        f.Host.Advance(5f); // the display waits for the tap
        Assert.False(f.PanelOpen);
        Assert.Equal(2, f.Boxes.rewardBoxCounter);

        f.Boxes.GetRewardFromBox();
        f.Boxes.GetRewardFromBox(); // a second tap hands out nothing more
        var animator = f.Chest.GetComponent<Animator>()!;
        Assert.Equal((false, true, false), (animator.GetBool("shake"), animator.GetBool("open"), animator.GetBool("close")));
        Assert.False(f.Boxes.tapToOpen!.ActiveSelf);
        Assert.Equal([CoinSprite, CoinSprite], new[] { f.Prize(1), f.Prize(2) });
        Assert.Null(f.Prize(3));
        // The label still reads zero right after the tap; the drawn coins reach it in the next
        // frame.
        Assert.Equal(0, f.BoxCoins);
        f.Host.Step();
        int coins = f.BoxCoins;
        // Two boxes of 100 to 300 coins each give 200 to 600.
        Assert.InRange(coins, 200, 600);
        Assert.Equal(1000 + total + coins, f.Cash); // banked at the draw; the count-down only shows it
        Assert.Equal(0, f.Prefs.GetInt("RewardBoxes")); // the opened boxes are gone from the store with it

        // With the step above, these waits end just before and just after 2 s from the tap, when
        // the prompt to continue appears.
        f.Host.Advance(1.9f);
        Assert.False(f.Boxes.tapToContinue!.ActiveSelf);
        f.Host.Advance(0.15f);
        Assert.True(f.Boxes.tapToContinue.ActiveSelf);

        f.Boxes.RewardBoxesFinished();
        Assert.False(f.Boxes.rewardBoxPanel.ActiveSelf);
        Assert.True(f.GameCamera.ActiveSelf);
        Assert.False(f.BoxCamera.ActiveSelf);
        Assert.Equal((0, 1), (f.Prefs.GetInt("RewardBoxes"), f.Prefs.GetInt("ShowUnlockCarMsg")));
        // The panel and cameras switch within the call itself, but the display counts as destroyed
        // after the next frame.
        f.Host.Step();
        Assert.True(f.Display!.IsDestroyed);

        f.Host.Advance(0.2f);
        Assert.True(f.PanelOpen);
        Assert.True(f.Boxes.animatedCoinsFinalSet!.ActiveSelf);
        // Coins divided by coins per second gives the length of the count-down, so the checks
        // below fit any draw and any rate.
        float seconds = coins / MysteryBoxManager.CountdownRate;
        f.Host.Advance(seconds / 2f);
        // The margin of 15 coins allows for the time already run since the panel opened and for
        // whole frames.
        Assert.InRange(f.BoxCoins, coins / 2 - 15, coins / 2 + 15);
        // The level total does not climb along with the falling coins; it takes them in one go
        // when the count reaches zero.
        Assert.Equal(total, f.Total);
        Assert.Equal(1000 + total + coins, f.Cash);

        // The extra 0.05 s covers a count-down that ends between two frames.
        f.Host.Advance(seconds / 2f + 0.05f);
        Assert.Equal(0, f.BoxCoins);
        Assert.Equal(total + coins, f.Total);
        Assert.Equal(1000 + total + coins, f.Cash);
        Assert.False(f.Boxes.animatedCoinsFinalSet.ActiveSelf);
        f.Host.Advance(0.55f);
        Assert.True(f.ManagerGone);
    }

    /// <summary>
    /// 150 coins last more than half a second, so fewer than 300 go per second. At 4000 frames a
    /// second that is under a tenth of a coin per frame, and a count-down that rounded each frame
    /// to whole coins would not move.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(1000)]
    [InlineData(4000)]
    public void The_count_down_ends_and_banks_at_any_frame_rate(int framesPerSecond)
    {
        using var f = Open(boxes: 0, cash: 0);
        f.Host.FrameTime = 1f / framesPerSecond;
        // The labels are set by hand and the level is not completed, so nothing has been banked
        // beforehand. The end of the count-down must therefore bank the whole 150 + 700 = 850.
        f.Gc!.coinsTextTemp!.Content = "150";
        f.Gc.totalCashText!.Content = "700";
        f.Boxes.CheckMysteryBox();

        // 0.2 s until the panel opens, then 0.55 s of counting, which must leave a few coins and
        // an unchanged balance.
        f.Host.Advance(0.2f + 0.55f);
        Assert.True(f.PanelOpen);
        Assert.InRange(f.BoxCoins, 1, 25);
        Assert.Equal(0, f.Cash);
        f.Host.Advance(0.1f);
        Assert.Equal((0, 850, 850), (f.BoxCoins, f.Total, f.Cash));
    }

    [Fact]
    public void In_the_menu_coin_boxes_are_banked_at_the_tap_and_the_cash_label_follows_next_frame()
    {
        using var f = Open(Where.Menu, boxes: 2, cash: 1000);
        f.OwnAllCars();
        f.Boxes.CheckMysteryBox();
        Assert.False(f.MenuPanel!.ActiveSelf);
        Assert.False(f.MenuCamera!.ActiveSelf);
        Assert.True(f.BoxCamera!.ActiveSelf);
        Assert.True(f.Boxes.rewardBoxPanel!.ActiveSelf);

        f.Boxes.GetRewardFromBox();
        // Read without stepping a frame: in the menu the coins are in the balance as soon as the
        // tap returns, and there is no count-down.
        int coins = f.Cash - 1000;
        Assert.InRange(coins, 200, 600);
        Assert.Equal("1000", f.Boxes.coinsTextMenu!.Content);
        f.Host.Step();
        Assert.Equal((1000 + coins).ToString(CultureInfo.InvariantCulture), f.Boxes.coinsTextMenu.Content);

        f.Host.Advance(2.1f);
        f.Boxes.RewardBoxesFinished();
        f.Host.Step();
        Assert.True(f.MenuPanel.ActiveSelf);
        Assert.True(f.MenuCamera.ActiveSelf);
        Assert.False(f.BoxCamera.ActiveSelf);
        // With nothing left to count down, the manager goes in the same frame as the display; in a
        // level it stays until the counting is over.
        Assert.True(f.ManagerGone);
        Assert.True(f.Display!.IsDestroyed);
        Assert.Equal((0, 1000 + coins), (f.Prefs.GetInt("RewardBoxes"), f.Cash));
    }

    /// <summary>
    /// A negative box count behaves like zero.
    /// </summary>
    [Theory]
    [InlineData(Where.Menu, 0)]
    [InlineData(Where.Shell, 0)]
    [InlineData(Where.Shell, -1)]
    public void With_no_box_the_menu_shows_nothing_and_a_level_banks_at_once(Where where, int boxes)
    {
        using var f = Open(where, boxes);
        f.Boxes.CheckMysteryBox();
        Assert.False(f.Boxes.rewardBoxPanel!.ActiveSelf);
        if (where == Where.Menu) Assert.True(f.MenuPanel!.ActiveSelf);
        else
        {
            f.Host.Advance(0.25f);
            Assert.True(f.PanelOpen); // in a level the banking follows at once
        }
    }

    [Fact]
    public void Box_coins_are_drawn_from_100_to_300()
    {
        // The menu is used because coins are banked within the call there, so the change in
        // balance is the draw.
        using var f = Open(Where.Menu, cash: 0);
        var draws = new HashSet<int>();
        // If the draw is even, one given value is missed by all 3000 rounds with a chance of
        // (200/201)^3000, about 3 in ten million.
        for (int i = 0; i < 3000; i++)
        {
            int before = f.Cash;
            f.Boxes.CoinsManager(1);
            draws.Add(f.Cash - before);
        }
        // 100 to 300 inclusive is 201 values, so the count proves that there are no gaps between
        // the two ends.
        Assert.Equal((100, 300, 201), (draws.Min(), draws.Max(), draws.Count));
    }

    [Fact]
    public void The_fifth_card_of_a_car_unlocks_it_and_shows_it_a_second_later()
    {
        using var f = Open(boxes: 1);
        // The car is drawn at random, so all candidates get four cards and whichever is drawn
        // receives its fifth. Car 0 is left out, as the draws lie from 1 to 14.
        for (int car = 1; car < MysteryBoxManager.CarCount; car++) f.Prefs.SetInt("Counter" + car, 4);
        f.Boxes.CheckMysteryBox();
        f.Boxes.CarCardsManager(1);

        int drawn = f.Boxes.carUnlockedCounter;
        Assert.InRange(drawn, 1, 14);
        string price = f.Boxes.arrayCarPrices[drawn];
        // The key joins the car number and the number of cards held before the draw: the fifth
        // card of car 7 is stored as "CarCardsCounter74".
        Assert.Equal(1, f.Prefs.GetInt("CarCardsCounter" + drawn + "4"));
        Assert.Equal(1, f.Prefs.GetInt("MyCars" + price));
        Assert.Equal(5, f.Prefs.GetInt("Counter" + drawn));
        Assert.All(Enumerable.Range(1, 14).Where(c => c != drawn), c => Assert.Equal(4, f.Prefs.GetInt("Counter" + c)));
        // The card that completes a car is not shown in the slot; the car's own picture takes its
        // place a second later.
        Assert.Null(f.Prize(1));

        var picture = f.Boxes.allCarImages[drawn]!;
        // Checks at 0.9 s and 1.1 s enclose the one-second delay.
        f.Host.Advance(0.9f);
        Assert.False(picture.ActiveSelf);
        f.Host.Advance(0.2f);
        Assert.True(picture.ActiveSelf);
        Assert.True(f.Boxes.carUnlockedTextObject!.ActiveSelf);
        Assert.True(f.Boxes.newCarUnlockedEffect!.ActiveSelf);
        Assert.Null(f.Prize(1));

        f.Boxes.RewardBoxesFinished();
        Assert.False(picture.ActiveSelf);
        Assert.False(f.Boxes.carUnlockedTextObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_earlier_card_is_recorded_and_shown_in_the_box_slot(int cards)
    {
        using var f = Open(boxes: 1);
        // All candidates get the same count, so the expected key does not depend on the draw: with
        // 3 cards held, the key ends in 3 and the counter becomes 4.
        for (int car = 1; car < MysteryBoxManager.CarCount; car++) f.Prefs.SetInt("Counter" + car, cards);
        f.Boxes.CarCardsManager(2);
        int drawn = f.Boxes.carUnlockedCounter;
        Assert.Equal(1, f.Prefs.GetInt("CarCardsCounter" + drawn + cards));
        Assert.Equal(cards + 1, f.Prefs.GetInt("Counter" + drawn));
        Assert.Equal(0, f.Prefs.GetInt("MyCars" + f.Boxes.arrayCarPrices[drawn]));
        Assert.Same(CardSprites[drawn], f.Prize(2));
    }

    [Fact]
    public void A_card_of_an_owned_car_gives_coins_and_one_past_the_fifth_gives_nothing()
    {
        using (var f = Open(boxes: 1))
        {
            f.OwnAllCars();
            f.Boxes.CarCardsManager(1);
            Assert.Same(CoinSprite, f.Prize(1));
            f.Host.Step();
            Assert.InRange(f.BoxCoins, 100, 300);
            // A card of an owned car is exchanged for coins and not recorded, so no counter moves.
            Assert.All(Enumerable.Range(1, 14), c => Assert.Equal(0, f.Prefs.GetInt("Counter" + c)));
        }
        using (var f = Open(boxes: 1))
        {
            // Five cards but not owned (the ownership key was lost): nothing more is given.
            for (int car = 1; car < MysteryBoxManager.CarCount; car++) f.Prefs.SetInt("Counter" + car, 5);
            f.Boxes.CarCardsManager(1);
            int drawn = f.Boxes.carUnlockedCounter;
            Assert.InRange(drawn, 1, 14);
            Assert.Equal(5, f.Prefs.GetInt("Counter" + drawn));
            // Neither a sixth card record nor coins may appear, although carUnlockedCounter still
            // names the drawn car.
            Assert.Equal(0, f.Prefs.GetInt("CarCardsCounter" + drawn + "5"));
            Assert.Null(f.Prize(1));
            f.Host.Step();
            Assert.Equal(0, f.BoxCoins);
        }
    }

    [Fact]
    public void The_default_price_list_gives_every_car_its_own_key_and_sells_car_1_for_4000()
    {
        var prices = MysteryBoxManager.DefaultCarPrices;
        Assert.Equal(MysteryBoxManager.CarCount, prices.Count);
        Assert.Equal(("0", "4000"), (prices[0], prices[1]));
        // Prices double as ownership keys, so two cars with the same price would be owned
        // together.
        Assert.Equal(prices.Count, prices.Distinct().Count());
        // NumberStyles.None accepts digits alone, so a sign, a space or a separator in a price
        // fails here.
        Assert.All(prices, p => Assert.True(int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)));
    }

    [Fact]
    public void Double_cash_pays_the_grade_cash_again_and_the_count_down_still_writes_the_level_total()
    {
        // One rewind gives grade B and so a grade cash of 1000, the amount that each watched video
        // adds below.
        using var f = Open(boxes: 2, cash: 1000, rewinds: 1);
        f.OwnAllCars();
        f.Complete();
        Assert.Equal(1000, f.Gc!.CurrentCash);
        int total = f.Total;
        f.Host.Advance(3.05f);
        f.Boxes.GetRewardFromBox();
        f.Host.Step();
        int coins = f.BoxCoins;
        f.Host.Advance(2.05f);
        f.Boxes.RewardBoxesFinished();
        f.Host.Advance(0.25f);
        Assert.True(f.PanelOpen);
        Assert.True(f.BoxCoins > 0);

        // The video ends while the count-down runs.
        f.Gc.DoubleCashFunc();
        // RewardAdCounter records which reward is pending: 3 for double cash here, 4 for free cash
        // in the test further down.
        Assert.Equal((3, 1), (f.Gc.RewardAdCounter, f.Prefs.GetInt("RewardAdCallDB")));
        // Setting this key plays the part of a watched video; the controller finds it in the next
        // frame, pays and clears the pending reward.
        f.Prefs.SetInt("RewardWacthed", 1);
        f.Host.Step();
        Assert.Equal(0, f.Gc.RewardAdCounter);
        // 1000 at the start, the level total and the coins are already banked; the video adds 1000
        // more.
        Assert.Equal(2000 + total + coins, f.Cash); // the level's cash was banked before the count-down
        Assert.Equal(f.Cash, f.Total);

        // The count-down ends after the payment and puts the level's own total back on the label.
        // The balance must keep the extra 1000 and not receive the coins again.
        f.Host.Advance(coins / MysteryBoxManager.CountdownRate + 0.1f);
        Assert.Equal(total + coins, f.Total);
        Assert.Equal(2000 + total + coins, f.Cash);

        // A video after banking shows the whole balance.
        f.Gc.DoubleCashFunc();
        f.Prefs.SetInt("RewardWacthed", 1);
        f.Host.Step();
        Assert.Equal(3000 + total + coins, f.Cash);
        Assert.Equal(f.Cash, f.Total);
    }

    [Fact]
    public void Free_cash_adds_500_once_the_video_is_watched()
    {
        using var f = Open(cash: 120);
        string total = f.Gc!.totalCashText!.Content;
        f.Gc.FreeCashFunc();
        Assert.Equal((4, 1), (f.Gc.RewardAdCounter, f.Prefs.GetInt("RewardAdCallDB")));
        // A frame without the watched mark must pay nothing, even though the reward is pending.
        f.Host.Step();
        Assert.Equal(120, f.Cash);
        f.Prefs.SetInt("RewardWacthed", 1);
        f.Host.Step();
        Assert.Equal((620, 0), (f.Cash, f.Gc.RewardAdCounter));
        // Free cash goes to the balance alone; the level total on the label is left as it was,
        // unlike with double cash.
        Assert.Equal(total, f.Gc.totalCashText.Content);
    }

    [Fact]
    public void Pro_mode_has_no_grade_cash_so_double_cash_adds_nothing()
    {
        using var f = Open(cash: 300);
        // Must be set before Complete, since the mode decides at completion whether the level
        // earns grade cash.
        f.Prefs.SetInt(PrefKeys.ModeSelection, 3);
        f.Complete();
        Assert.Equal(0, f.Gc!.CurrentCash);
        // Taken after completion, so that cash banked with the result is not mistaken for a payout
        // of the video.
        int paid = f.Cash;
        f.Gc.DoubleCashFunc();
        f.Prefs.SetInt("RewardWacthed", 1);
        f.Host.Step();
        Assert.Equal(paid, f.Cash);
    }

    /// <summary>A car driving through two reward boxes and an untagged trigger, with the level controller for the sound.</summary>
    [Fact]
    public void The_car_picks_each_box_up_once_and_counts_it_on_the_indicator()
    {
        PlayerController? player = null;
        AudioSource? controllerAudio = null;
        var boxes = new List<GameObject>();
        var indicator = new GameObject[3];
        var scenes = new SceneBuildList().Add(LevelScene, "Level", s =>
        {
            var controller = s.CreateObject("GameManager");
            controllerAudio = controller.AddComponent<AudioSource>();
            controller.AddComponent<GameControllerParking>().chestHitSound = AudioClip.Synthesize("hit", 1f, _ => 0f);
            for (int i = 0; i < indicator.Length; i++)
            {
                indicator[i] = s.CreateObject("Chest" + i);
                indicator[i].SetActive(false);
            }

            var car = s.CreateObject("Car");
            car.Tag = "Player";
            var body = car.AddComponent<RigidBody>();
            // No gravity and no drag keep the car at the speed set below, so its position follows
            // from the time alone.
            body.UseGravity = false;
            body.Drag = 0f;
            car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 4f);
            // A second collider: both enter each box in the same step.
            var cabin = s.CreateObject("Cabin", car.Transform);
            cabin.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 0.8f, 2f);
            player = car.AddComponent<PlayerController>();
            player.chest = indicator;

            // Builds a box of side 1 with three parts, the first hidden and the others shown.
            // Picking it up must reverse that.
            GameObject Trigger(string name, float z, string tag)
            {
                var box = s.CreateObject(name);
                box.Tag = tag;
                box.Transform.Position = new Vector3(0f, 0f, z);
                var collider = box.AddComponent<BoxCollider>();
                collider.IsTrigger = true;
                collider.Size = Vector3.One;
                for (int c = 0; c < 3; c++) s.CreateObject("Part" + c, box.Transform).SetActive(c != 0);
                return box;
            }
            Trigger("Sign", 5f, "Untagged");
            boxes.Add(Trigger("Box1", 10f, PlayerController.RewardBoxTag));
            boxes.Add(Trigger("Box2", 20f, PlayerController.RewardBoxTag));
        });
        GameClassState.ResetAll();
        using var host = new TestHost(scenes) { FrameTime = 0.02f };
        // The start of a level has to clear this, or the pick-ups would count on from 4.
        host.Preferences.SetInt("RewardBoxes", 4); // left over from a level that was not completed
        host.LoadScene(LevelScene);
        host.Step();
        Assert.Equal(0, host.Preferences.GetInt("RewardBoxes"));
        Assert.Same(player!.gameControllerScript!.chestHitSound, player.mysteryBoxHitSound);

        var carBody = player.GetComponent<RigidBody>()!;
        carBody.Velocity = new Vector3(0f, 0f, 10f);
        // At 10 units a second the car's centre is at 7 and its front, 2 units ahead, at 9. That
        // is past the untagged sign at 5 and short of the first box, whose near face is at 9.5.
        host.Advance(0.7f);
        Assert.Equal(0, host.Preferences.GetInt("RewardBoxes"));
        Assert.False(controllerAudio!.IsPlaying);

        Assert.True(host.RunUntil(() => host.Preferences.GetInt("RewardBoxes") == 1, 50));
        var first = boxes[0];
        Assert.True(controllerAudio.IsPlaying);
        // With its collider off, the box cannot be entered again by the car's second collider,
        // which keeps the count at one.
        Assert.False(first.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(c => first.Transform.GetChild(c).GameObject.ActiveSelf));
        Assert.Equal([true, false, false], indicator.Select(o => o.ActiveSelf));

        Assert.True(host.RunUntil(() => host.Preferences.GetInt("RewardBoxes") == 2, 100));
        // One indicator is lit at a time, at the position of the count minus one: the second box
        // lights the second and puts out the first.
        Assert.Equal([false, true, false], indicator.Select(o => o.ActiveSelf));
        Assert.True(first.ActiveSelf); // hidden 2 s after the pick-up, not yet
        // The boxes are 10 units apart, so the pick-ups are 1 s apart. After this wait the first
        // lies about 2.5 s back and the second 1.5 s; the next 1.1 s takes the second past 2 s as
        // well.
        host.Advance(1.5f);
        Assert.False(first.ActiveSelf);
        host.Advance(1.1f);
        Assert.False(boxes[1].ActiveSelf);
        Assert.Equal(2, host.Preferences.GetInt("RewardBoxes"));
    }
}
