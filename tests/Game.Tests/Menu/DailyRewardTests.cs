/*
 * Tests the seven-step daily reward in the menu: when its panel appears, what a claim grants and
 * how the time of the last showing is stored and read. Daily builds the menu scene and runs a
 * first start in its constructor; a further Start sets the device's clock and culture and loads
 * the menu again. Preferences live in the host and outlast these loads, so they carry PlayDate,
 * FTime and the step ClaimRewardDB from one start to the next. Values a test needs at the first
 * start must go in through the before callback.
 */
using System.Globalization;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Menu;

public class DailyRewardTests
{
    /// <summary>
    /// Local time, so a DateTimeOffset made from it takes the machine's own offset, and no test
    /// depends on the time zone.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    // The menu scene with the daily reward, its panel, highlights, step-2 pictures and caption, a cash label,
    // and the menu's reward-box sequence with its panel.
    private sealed class Daily : IDisposable
    {
        public readonly TestHost Host;

        public Daily(DateTime now, string culture = "en-US", Action<PreferencesStore>? before = null)
        {
            GameClassState.ResetAll();
            Host = new TestHost(new SceneBuildList().Add(SceneIndex.Menu, "Menu", Build));
            Host.Preferences.SetInt("FirstTime", 1);
            // Runs after the default above, which it can override, and before the first menu start
            // reads anything.
            before?.Invoke(Host.Preferences);
            Start(now, culture);
        }

        public PreferencesStore Prefs => Host.Preferences;
        /// <summary>
        /// Looked up anew at each use, because each menu start builds a new component and a kept
        /// reference would go stale.
        /// </summary>
        public DailyRewardCheck D => Host.World.FindObjectOfType<DailyRewardCheck>()!;
        public bool PanelShown => D.DailyRewradPanel!.ActiveSelf;
        public bool BoxesShown => Host.World.Find("RewardBoxPanel")?.ActiveSelf ?? false;

        /// <summary>The highlights shown, as step numbers ("0", "3").</summary>
        public string Highlights => string.Concat(new[] { D.Blink_img1, D.Blink_img2, D.Blink_img3, D.Blink_img4, D.Blink_img5, D.Blink_img6, D.Blink_img7 }
            .Select((h, s) => h!.ActiveSelf ? s.ToString(CultureInfo.InvariantCulture) : ""));

        /// <summary>A menu start at a time under a locale.</summary>
        public void Start(DateTime now, string culture = "en-US")
        {
            // Clock and culture come before the load, since the reward check runs while the menu
            // starts.
            Host.Device.Now = now;
            Host.Device.Culture = CultureInfo.GetCultureInfo(culture);
            Host.LoadScene(SceneIndex.Menu);
            Host.Step(2);
        }

        private static void Build(Scene s)
        {
            var boxes = s.CreateObject("Boxes").AddComponent<MysteryBoxManager>();
            boxes.rewardBoxPanel = s.CreateObject("RewardBoxPanel");
            // Hidden at first, so BoxesShown turns true only when a claim opens it.
            boxes.rewardBoxPanel.SetActive(false);
            var d = s.CreateObject("DailyReward").AddComponent<DailyRewardCheck>();
            d.mysteryBoxInstance = boxes;
            d.DailyRewradPanel = s.CreateObject("Panel");
            d.DailyRewradPanel.SetActive(false);
            GameObject Hidden(string name)
            {
                var go = s.CreateObject(name, d.DailyRewradPanel.Transform);
                go.SetActive(false);
                return go;
            }
            (d.Blink_img1, d.Blink_img2, d.Blink_img3, d.Blink_img4, d.Blink_img5, d.Blink_img6, d.Blink_img7) =
                (Hidden("Blink_img1"), Hidden("Blink_img2"), Hidden("Blink_img3"), Hidden("Blink_img4"), Hidden("Blink_img5"), Hidden("Blink_img6"), Hidden("Blink_img7"));
            d.carImage = Hidden("Car");
            d.boxImage = Hidden("Box");
            d.day3Text = s.CreateObject("Day3").AddComponent<Text>();
            d.ScoreText = s.CreateObject("Cash").AddComponent<Text>();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_first_menu_start_shows_step_0_once_and_stores_the_time_as_iso_8601()
    {
        using var f = new Daily(Noon);
        Assert.True(f.PanelShown);
        Assert.Equal("0", f.Highlights);
        Assert.Equal(1, f.Prefs.GetInt("FTime"));
        Assert.True(DateTimeOffset.TryParseExact(f.Prefs.GetString("PlayDate"), "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var stored));
        Assert.Equal(new DateTimeOffset(Noon), stored);
        Assert.Equal(("RED GEM", true, false), (f.D.day3Text!.Content, f.D.carImage!.ActiveSelf, f.D.boxImage!.ActiveSelf));

        f.D.DailyReward_Cancel_Btn_Click();
        f.D.dayCheck(); // the same start: no second showing
        Assert.False(f.PanelShown);
    }

    /// <summary>
    /// The next step is the claimed one plus 1, and 6 goes back to 0. The box panel opens just in
    /// the rows that grant boxes.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 0, 1, true)]
    [InlineData(1, false, 0, 200, 2, false)]
    [InlineData(2, false, 0, 0, 3, false)]     // the car is won, no boxes
    [InlineData(2, true, 2, 0, 3, true)]       // owned: two boxes
    [InlineData(3, false, 0, 400, 4, false)]
    [InlineData(4, false, 1, 0, 5, true)]
    [InlineData(5, false, 0, 600, 6, false)]
    [InlineData(6, false, 2, 0, 0, true)]
    [InlineData(9, false, 0, 0, 0, false)]     // a step outside the cycle grants nothing and starts it again
    public void A_claim_grants_its_step_moves_the_cycle_on_and_closes_the_panel(int step, bool carOwned, int boxes, int cash, int next, bool boxPanel)
    {
        using var f = new Daily(Noon, before: p =>
        {
            p.SetInt("ClaimRewardDB", step);
            p.SetInt("PocketCash", 1000);
            if (carOwned) p.SetInt("MyCars9500", 1);
        });
        f.D.BtnCheckkCall();
        f.D.DailyReward_Claim_Btn_Click();
        var p = f.Prefs;
        Assert.Equal((boxes, 1000 + cash, next), (p.GetInt("RewardBoxes"), p.GetInt("PocketCash"), p.GetInt("ClaimRewardDB")));
        Assert.Equal((1000 + cash).ToString(CultureInfo.InvariantCulture), f.D.ScoreText!.Content);
        // Step 2 ends with the car owned in both of its rows, won in one and owned before in the
        // other.
        Assert.Equal(step == 2 || carOwned ? 1 : 0, p.GetInt("MyCars9500"));
        Assert.Equal(boxPanel, f.BoxesShown);
        Assert.False(f.PanelShown);
    }

    [Fact]
    public void Once_the_car_is_owned_step_2_shows_boxes_with_their_caption()
    {
        using var f = new Daily(Noon, before: p => p.SetInt("MyCars9500", 1));
        Assert.Equal(("Mystery Boxes", false, true), (f.D.day3Text!.Content, f.D.carImage!.ActiveSelf, f.D.boxImage!.ActiveSelf));
    }

    /// <summary>
    /// A day means 24 hours, not a new date. From 15:00, ten hours later is already 01:00 on the
    /// next date and still shows nothing; from 00:30, a clock set back an hour falls on the
    /// previous date and shows nothing either.
    /// </summary>
    [Theory]
    [InlineData(15, 0)]
    [InlineData(0, 30)]
    public void After_a_cancel_the_panel_comes_back_a_whole_day_after_the_first_run_not_before(int hour, int minute)
    {
        var first = new DateTime(2026, 3, 10, hour, minute, 0, DateTimeKind.Local);
        using var f = new Daily(first);
        f.D.DailyReward_Cancel_Btn_Click();
        foreach (var (later, shows) in new[] { (TimeSpan.FromHours(10), false), (new TimeSpan(23, 59, 0), false), (TimeSpan.FromHours(-1), false), (TimeSpan.FromHours(24), true) })
        {
            // The starts share one set of preferences, so a hidden start must not store its time:
            // after one at 23:59, the start at 24 hours would be only a minute later.
            f.Start(first + later);
            Assert.True(shows == f.PanelShown, $"{later} after the first run");
        }
        Assert.Equal("0", f.Highlights); // the step was not claimed
        // Showing the panel stores the time, even though nothing was claimed.
        Assert.True(DailyRewardCheck.TryReadStored(f.Prefs.GetString("PlayDate"), out var stored));
        Assert.Equal(new DateTimeOffset(first.AddHours(24)), stored);
    }

    [Fact]
    public void A_change_of_locale_between_runs_reads_the_time_back_the_same()
    {
        using var f = new Daily(Noon, "en-US");
        f.D.DailyReward_Claim_Btn_Click();
        f.Start(Noon.AddHours(24), "de-DE");
        Assert.True(f.PanelShown);
        Assert.Equal("1", f.Highlights);
        f.D.DailyReward_Claim_Btn_Click();
        // 47 hours after the first run is only 23 after the second showing, which is the one that
        // counts.
        f.Start(Noon.AddHours(47), "zh-CN");
        Assert.False(f.PanelShown);
        f.Start(Noon.AddHours(48), "zh-CN");
        Assert.True(f.PanelShown);
        Assert.Equal("2", f.Highlights);
    }

    [Theory]
    [InlineData("03/10/2026 03:00:00", "en-US", 10, 3)]  // the old first write: 15:00 stored as 03
    [InlineData("03/25/2026 03:00:00", "de-DE", 25, 3)]  // the same written under en-US, which de-DE cannot read: the pattern can
    [InlineData("3/10/2026 3:00:00 PM", "en-US", 10, 15)] // the old later writes: the locale's own text
    [InlineData("10.03.2026 15:00:00", "de-DE", 10, 15)]
    public void A_time_stored_by_an_earlier_version_is_read_by_the_locale_and_then_by_the_first_write_pattern(string text, string culture, int day, int hour)
    {
        var then = new DateTime(2026, 3, day, hour, 0, 0, DateTimeKind.Local);
        // FTime marks the first run as done, so the stored text decides. 23 hours later the panel
        // must stay hidden, which proves the text was read: an unreadable one counts as a day ago
        // and would show it.
        using var f = new Daily(then.AddHours(23), culture, p => { p.SetInt("FTime", 1); p.SetString("PlayDate", text); });
        Assert.False(f.PanelShown);
        f.Start(then.AddHours(24), culture);
        Assert.True(f.PanelShown);
        // The showing replaced the old text with one that TryReadStored accepts.
        Assert.True(DailyRewardCheck.TryReadStored(f.Prefs.GetString("PlayDate"), out _));
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData("13/45/2026 99:00:00")]
    public void A_time_that_cannot_be_read_counts_as_a_day_ago(string text)
    {
        using var f = new Daily(Noon, before: p => { p.SetInt("FTime", 1); p.SetString("PlayDate", text); });
        Assert.True(f.PanelShown);
        Assert.True(DailyRewardCheck.TryReadStored(f.Prefs.GetString("PlayDate"), out var stored));
        // The unreadable text is overwritten with the current time, so the next wait is a normal
        // day.
        Assert.Equal(new DateTimeOffset(Noon), stored);
        Assert.True(f.Host.LogContains("cannot be read"));
    }
}
