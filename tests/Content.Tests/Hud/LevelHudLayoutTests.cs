/*
 * Measures the built HUD to check that items shown together stay on screen and apart, and that
 * text and controls are large enough to use. In the situation test a name selects rectangles
 * through ShownIn, after PlaceWheelFor has moved the wheel if the name asks for it, and Inside and
 * Overlap then judge them. A situation is simulated by choosing which rectangles to compare: the
 * tests here do not activate the objects. Dialog contents are compared with their card in the same
 * way, while font and button sizes are read in canvas units. The last test drives UiBuilder
 * directly in a scene of its own.
 */
using System.Numerics;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Tests.Hud;

public class LevelHudLayoutTests
{
    public static TheoryData<int, int> Windows => new() { { 1920, 1080 }, { 1280, 720 } };

    /// <summary>HUD items that show at the same time in one situation of play.</summary>
    public static TheoryData<string> Situations => new()
    {
        "before start", "driving with the wheel", "driving with arrows", "crash with the wheel", "crash with arrows",
        "open world", "expert, wheel centred", "expert, wheel left", "expert, wheel right", "opening reward boxes", "banking the level",
    };

    /// <summary>
    /// Maps a situation name to the items to be compared. Each name in Situations needs an arm in
    /// the switch below, since an unmatched one throws ArgumentException and fails its row.
    /// </summary>
    private static IEnumerable<(string Name, RectTransform Rect)> ShownIn(string situation, LevelHud hud)
    {
        // Takes GameObjects and components mixed, and keeps each name for the failure messages.
        // The query is lazy, so groups that the chosen arm leaves out are never converted.
        IEnumerable<(string, RectTransform)> Items(params object[] items) => items.Select(RectOf).Select(r => (r.Name, r));
        var top = Items(hud.PauseObject, hud.BoxCountIndicators[0], hud.Timer, hud.DoubleLineWarning, hud.CameraTutorialPanel, hud.CameraButton);
        var pedals = Items(hud.BrakePedal, hud.GasPedal, hud.GearUp);
        var wheel = Items(hud.SteeringWithGas);
        var arrows = Items(hud.LeftArrow, hud.RightArrow);
        var parking = Items(hud.SpeedButtonsGroup, hud.ControlsButton);
        var rewind = Items(hud.RewindSlider, hud.RewindPlayButton);
        // GearUp is listed here because the expert arm leaves out the pedals group that also holds
        // it. Groups joined in one arm must not share an item: it would be compared with itself
        // and reported as an overlap.
        var expert = Items(hud.SteeringPositionButton, hud.SteeringPositionHand, hud.SpeedButtonsGroup, hud.GearUp);
        return situation switch
        {
            "before start" => Items(hud.Timer, hud.SpeedButtonsGroup, hud.ControlsButton, hud.BoxCountIndicators[0],
                hud.StartButton, hud.StartPanel.Transform.Find("Hint")!),
            "driving with the wheel" => top.Concat(parking).Concat(wheel).Concat(pedals),
            "driving with arrows" => top.Concat(parking).Concat(arrows).Concat(pedals),
            "crash with the wheel" => top.Concat(parking).Concat(wheel).Concat(pedals).Concat(rewind),
            "crash with arrows" => top.Concat(parking).Concat(arrows).Concat(pedals).Concat(rewind),
            "open world" => top.Concat(wheel).Concat(pedals).Concat(Items(hud.MusicControls, hud.HandlingButton, hud.ControlsButton, hud.BoostButton, hud.SpinButton)),
            "expert, wheel centred" or "expert, wheel left" or "expert, wheel right" => top.Concat(expert).Concat(wheel).Concat(rewind),
            "opening reward boxes" => Items(hud.Prizes[1], hud.Prizes[5], hud.CarImages[0], hud.CarUnlockedText, hud.TapToContinueButton, hud.BoxCoinsText),
            "banking the level" => Items(hud.LevelCompletePanel.Transform.Find("Card")!, hud.BoxCoinsText, hud.AnimatedCoins),
            _ => throw new ArgumentException(situation),
        };
    }

    [Theory]
    [MemberData(nameof(Situations))]
    public void Items_shown_together_lie_on_screen_and_do_not_overlap_in_both_window_sizes(string situation)
    {
        // The window size is set before the scene is loaded, so each size gets a freshly built
        // HUD.
        foreach (var (width, height) in new[] { (1920, 1080), (1280, 720) })
        {
            using var scene = HudScene.Build(width, height);
            // The wheel is moved before the rectangles are read, because the array below keeps the
            // boxes as they were at that moment.
            PlaceWheelFor(situation, scene.Hud);
            var items = ShownIn(situation, scene.Hud).Select(i => (i.Name, Box: i.Rect.ScreenRect)).ToArray();
            var screen = new UiRect(0f, 0f, width, height);
            foreach (var (name, box) in items)
                Assert.True(Inside(box, screen), $"{situation} at {width}x{height}: {name} {box} leaves the screen");
            // Starting b at a + 1 visits each pair once and never sets an item against itself;
            // four items give six comparisons.
            for (int a = 0; a < items.Length; a++)
                for (int b = a + 1; b < items.Length; b++)
                    Assert.False(Overlap(items[a].Box, items[b].Box), $"{situation} at {width}x{height}: {items[a].Name} overlaps {items[b].Name}");
        }
    }

    [Theory]
    [InlineData("PanelLevelPause")]
    [InlineData("PanelLevelComplete")]
    [InlineData("PanelLevelFail")]
    [InlineData("PanelRewardVideoDialogue")]
    [InlineData("PanelRewardVideoDialogueTime")]
    [InlineData("PanelControls")]
    [InlineData("PanelHandling")]
    [InlineData("PanelCarOffer")]
    [InlineData("PanelRateUs")]
    [InlineData("VideoNotAvailable")]
    public void A_dialogs_contents_sit_on_its_card_without_overlapping(string dialog)
    {
        using var scene = HudScene.Build(1280, 720);
        var panel = scene.Hud.Root.Transform.Find(dialog)!;
        var card = ((RectTransform)panel.Find("Card")!).ScreenRect;
        // The card is a sibling of the contents, so it is filtered out by name. Only direct
        // children are measured, which means a label inside a button is not compared with that
        // button.
        var contents = Enumerable.Range(0, panel.ChildCount).Select(panel.GetChild).Where(c => c.Name != "Card").Select(c => (c.Name, Box: ((RectTransform)c).ScreenRect)).ToArray();
        // Without this check a dialog holding nothing but its card would pass, as both loops below
        // would have nothing to test.
        Assert.NotEmpty(contents);
        foreach (var (name, box) in contents)
            Assert.True(Inside(box, card), $"{dialog}/{name} {box} leaves its card {card}");
        for (int a = 0; a < contents.Length; a++)
            for (int b = a + 1; b < contents.Length; b++)
                Assert.False(Overlap(contents[a].Box, contents[b].Box), $"{dialog}: {contents[a].Name} overlaps {contents[b].Name}");
    }

    [Fact]
    public void Every_label_draws_at_least_18_pixels_high_at_1280_by_720()
    {
        using var scene = HudScene.Build(1280, 720);
        // Font sizes are in canvas units, and this factor turns them into pixels. At a factor of
        // 0.5, for example, a label would need 36 units to reach the 18 pixel limit.
        float scale = scene.Hud.Canvas.ScaleFactor;
        // Inactive objects are included because many panels start hidden, and their labels must be
        // readable once shown.
        foreach (var text in scene.Hud.Root.GameObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            // Best fit may shrink text down to MinFontSize, so the worst case is tested: a label
            // of 40 that may shrink to 20 counts as 20.
            int smallest = text.BestFit ? Math.Min(text.MinFontSize, text.FontSize) : text.FontSize;
            Assert.True(smallest * scale >= 18f, $"'{text.Name}' ({text.Content}) can draw at {smallest * scale:0.#} px");
        }
    }

    [Fact]
    public void Buttons_and_pads_are_at_least_thumb_sized()
    {
        using var scene = HudScene.Build();
        var hud = scene.Hud;
        // The pads and the wheel are added by hand to the Button components found under the root.
        // A control in both lists is merely checked twice. ButtonOpenChest is exempt from the size
        // rule.
        var controls = hud.Root.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Select(b => (b.Name, b.Transform))
            .Concat(new[] { hud.LeftArrow, hud.RightArrow, hud.GasPedal, hud.BrakePedal, hud.BoostButton, hud.SteeringWheel }.Select(p => (p.Name, p.Transform)))
            .Where(c => c.Name != "ButtonOpenChest");
        foreach (var (name, transform) in controls)
        {
            // The size is in canvas units, so the limit does not depend on the window. The shorter
            // side decides: 200 x 90 fails although it is wide.
            var size = ((RectTransform)transform).Size;
            Assert.True(MathF.Min(size.X, size.Y) >= 96f, $"{name} is only {size.X} x {size.Y} units");
        }
    }

    [Fact]
    public void The_builder_refuses_labels_too_small_to_read()
    {
        // This callback runs when the scene is loaded, so the Throws check inside it is carried
        // out by LoadScene and not here.
        using var host = new Hitchyard.Testing.TestHost(new SceneBuildList().Add(0, "Ui", scene =>
        {
            var ui = new UiBuilder(scene);
            var canvas = ui.Canvas("Canvas");
            // The two labels test both sides of the limit: one below the minimum is refused, and
            // the minimum itself is accepted.
            Assert.Throws<ArgumentOutOfRangeException>(() => ui.Label("Tiny", canvas, UiLayout.Fill, "x", UiTheme.MinimumFontSize - 1));
            ui.Label("Smallest", canvas, UiLayout.Fill, "x", UiTheme.MinimumFontSize);
        }));
        host.LoadScene(0);
        host.Step();
        // Finding the second label shows that the callback ran through to its last statement.
        Assert.NotNull(host.World.Find("Canvas/Smallest"));
    }

    /// <summary>
    /// Accepts the two kinds of item that LevelHud exposes. The cast throws if an item has no
    /// RectTransform, so a non-UI object cannot slip into a comparison.
    /// </summary>
    private static RectTransform RectOf(object item) => (RectTransform)(item is GameObject go ? go.Transform : ((Component)item).Transform);

    // The position button's three places, at y 143 above the bottom centre.
    private static void PlaceWheelFor(string situation, LevelHud hud)
    {
        // Situations other than the three expert ones give null, which leaves the wheel where the
        // builder put it.
        float? x = situation switch { "expert, wheel centred" => 0f, "expert, wheel left" => -500f, "expert, wheel right" => 500f, _ => null };
        if (x is { } value) hud.SteeringWithGas.AnchoredPosition = new Vector2(value, 143f);
    }

    /// <summary>
    /// Allows half a pixel on each side for rounding: with an outer edge at 0, an inner edge at
    /// -0.4 passes and one at -0.6 does not.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Boxes must intrude by more than half a pixel on both axes to count. If one ends at X 100, a
    /// neighbour starting at 99.6 is accepted, while one starting at 99.4 overlaps if their Y
    /// ranges do too.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;
}
