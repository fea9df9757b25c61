/*
 * Drives the built menu scene with the daily reward due, reading the results from object paths,
 * labels and stored preferences. The claim test follows one box from the reward panel, through
 * opening it under the box camera, back to the main panel. The layout theory walks from the reward
 * panel into the paint and flag shops and hands each stop to CheckLayout, which measures the
 * rectangles that MenuLayoutTests.Items collects. Clicks must follow the order in which the panels
 * open, because each one starts from the panel the last click left showing.
 */
using Hitchyard.Content.Menu;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Menu;

public class DailyRewardSceneTests
{
    private const string C = MenuSceneBuilder.CanvasName;

    /// <summary>
    /// A missing object and an inactive one both fail the pattern, so false means "not visible" and
    /// doesn't prove that the path exists.
    /// </summary>
    private static bool Shown(TestHost host, string path) => host.World.Find(path) is { ActiveInHierarchy: true };

    [Fact]
    public void Claiming_the_first_days_box_in_the_menu_opens_it_and_banks_its_coins_at_once()
    {
        using var host = MenuHost.Open(new MenuHostOptions
        {
            DailyRewardDue = true,
            Before = p => { foreach (var price in CarPrices.Texts) p.SetInt("MyCars" + price, 1); }, // every card turns into coins
        });
        var p = host.Preferences;

        Assert.True(Shown(host, C + "/PanelDailyReward"));
        Assert.True(Shown(host, C + "/PanelDailyReward/Blink_img1"));
        Assert.False(Shown(host, C + "/PanelDailyReward/Blink_img2"));
        Assert.Equal("Mystery Boxes", host.Label(C + "/PanelDailyReward/Day3/Reward"));
        host.TapKey(Key.Escape); // the quit dialogue opens over the daily reward
        host.ClickPath(C + "/PanelQuit/ButtonNo");
        Assert.False(Shown(host, C + "/PanelQuit"));
        host.ClickPath(C + "/PanelDailyReward/ButtonClaim");
        Assert.False(Shown(host, C + "/PanelDailyReward"));
        Assert.Equal((1, 1), (p.GetInt("ClaimRewardDB"), p.GetInt("RewardBoxes")));
        Assert.True(Shown(host, C + "/RewardBoxDisplay/RewardBoxPanel"));
        Assert.False(Shown(host, C + "/PanelMain"));
        Assert.True(Shown(host, "MysteryBoxCamera"));
        Assert.False(Shown(host, "Main Camera"));

        host.ClickPath(C + "/RewardBoxDisplay/RewardBoxPanel/ButtonOpenChest");
        int cash = p.GetInt("PocketCash");
        // A new player starts with 500 and the box adds 100 to 300, so the stored cash must be 600
        // to 800 right after the click, before another frame runs.
        Assert.InRange(cash, 500 + 100, 500 + 300);
        host.Step();
        Assert.Equal(cash.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Label(C + "/Cash"));
        host.Advance(2.1f);
        host.ClickPath(C + "/RewardBoxDisplay/RewardBoxPanel/TapToContinue");
        host.Step();
        Assert.True(Shown(host, C + "/PanelMain"));
        Assert.True(Shown(host, "Main Camera"));
        // Null is stricter than not shown: the display and its manager must be gone, not just
        // hidden.
        Assert.Null(host.World.Find(C + "/RewardBoxDisplay"));
        Assert.Null(host.World.FindObjectOfType<MysteryBoxManager>());
        // Cash still equals the amount read after the opening, so the tap to continue pays nothing
        // more.
        Assert.Equal((0, cash), (p.GetInt("RewardBoxes"), p.GetInt("PocketCash")));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_daily_reward_and_the_shops_fit_the_window_without_overlaps(int width, int height)
    {
        using var host = MenuHost.Open(new MenuHostOptions { DailyRewardDue = true, Screen = (width, height) });
        CheckLayout(host, width, height, "daily", "PanelDailyReward");
        host.ClickPath(C + "/PanelDailyReward/ButtonCancel");
        host.ClickPath(C + "/PanelMain/ButtonGarage");
        host.ClickPath(C + "/PanelGarage/ButtonPaint");
        // Choosing a swatch first means the panel is measured with a selection made.
        host.ClickPath(C + "/PanelPaint/Card/Swatch1");
        CheckLayout(host, width, height, "paint", "PanelPaint", "Cash");
        host.ClickPath(C + "/PanelPaint/Card/ButtonBack");
        host.ClickPath(C + "/PanelGarage/ButtonFlag");
        host.ClickPath(C + "/PanelFlag/Card/Flag1");
        CheckLayout(host, width, height, "flag", "PanelFlag", "Cash");
    }

    private static void CheckLayout(TestHost host, int width, int height, string state, params string[] roots)
    {
        var items = roots.SelectMany(r => MenuLayoutTests.Items(host.World.Find(C + "/" + r)!)).ToList();
        Assert.NotEmpty(items);
        // Half a pixel of rounding is allowed at each edge: at width 1280 a right edge of 1280.4
        // passes and 1281 fails.
        foreach (var (name, rect, _) in items)
            Assert.True(rect.XMin >= -0.5f && rect.YMin >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f,
                $"{state} at {width}x{height}: {name} {rect} leaves the window");
        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++)
            {
                var (a, ra, ta) = items[i];
                var (b, rb, tb) = items[j];
                // A label on its own button or plate overlaps it by design, so pairs in a
                // parent-child line are skipped.
                if (ta.IsChildOf(tb) || tb.IsChildOf(ta)) continue;
                float overlapX = MathF.Min(ra.XMax, rb.XMax) - MathF.Max(ra.XMin, rb.XMin);
                float overlapY = MathF.Min(ra.YMax, rb.YMax) - MathF.Max(ra.YMin, rb.YMin);
                Assert.False(overlapX > 1f && overlapY > 1f, $"{state} at {width}x{height}: {a} overlaps {b}");
            }
        // Font sizes are scaled from a 1080-high layout. At 720 the factor is 2/3, so a size of 27
        // gives exactly the 18 px minimum.
        if (width == 1280)
            foreach (var text in roots.SelectMany(r => host.World.Find(C + "/" + r)!.GetComponentsInChildren<Text>()).Where(t => t.GameObject.ActiveInHierarchy))
                Assert.True(text.FontSize * height / 1080f >= 18f, $"{state}: {text.Name} draws below 18 px");
    }
}
