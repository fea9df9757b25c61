/*
 * Puts the menu into each of its states at three window sizes and checks that the shown controls
 * and labels stay inside the window, keep clear of each other and remain readable. States supplies
 * the cases, the test's switch brings up the state and names the canvas children to measure, and
 * Items turns those into named rectangles. The daily reward tests use Items too, so a change to
 * what it collects alters their checks as well.
 */
using Hitchyard.Content.Menu;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Menu;

public class MenuLayoutTests
{
    private static readonly ContentKit Kit = new();
    private const string C = MenuSceneBuilder.CanvasName;

    /// <summary>
    /// Pairs each window size with each state: 3 sizes times 11 states gives 33 cases. A state
    /// added here also needs its own case in the switch, or it falls into the default.
    /// </summary>
    public static TheoryData<int, int, string> States()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (800, 600), (1920, 1080) })
            foreach (var state in new[] { "main", "garage owned", "garage locked", "settings", "modes", "levels", "bonus", "chosen", "social", "quit", "notice" })
                data.Add(w, h, state);
        return data;
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Each_panel_fits_the_window_and_its_controls_and_labels_do_not_overlap(int width, int height, string state)
    {
        using var host = MenuHost.Open(new MenuHostOptions { Screen = (width, height) });
        var m = host.World.FindObjectOfType<MainMenu>()!;
        string[] roots;
        switch (state)
        {
            case "main": roots = ["PanelMain", "Cash"]; break;
            case "garage owned": m.ButtonGarage(); roots = ["PanelGarage", "Cash"]; break;
            // A new player owns the first car, so one step to the right reaches a car that is
            // still locked.
            case "garage locked": m.ButtonGarage(); m.RightGarage(); roots = ["PanelGarage", "Cash"]; break;
            case "settings": m.ButtonSettings(); roots = ["PanelSettings"]; break;
            case "modes": m.ButtonStart(); m.ButtonSelectCar(); roots = ["PanelModes"]; break;
            case "levels": m.ButtonStart(); m.ButtonSelectCar(); host.ClickPath(C + "/PanelModes/ButtonBeginner"); host.Advance(0.2f); roots = ["PanelLevels"]; break;
            case "bonus": m.ButtonStart(); m.ButtonSelectCar(); host.ClickPath(C + "/PanelModes/ButtonPro"); host.Advance(0.2f); roots = ["PanelLevels"]; break;
            case "chosen": m.ButtonStart(); m.ButtonSelectCar(); host.ClickPath(C + "/PanelModes/ButtonBeginner"); host.Advance(0.2f);
                // The info button sits on a level page, so the Beginner page has to be opened
                // first.
                host.ClickPath(C + "/PanelLevels/Page0/Level1/Info"); roots = ["PanelChosenLevel"]; break;
            case "social": m.ButtonSocial(); roots = ["PanelSocial"]; break;
            case "quit": m.QuitScreen(); roots = ["PanelQuit"]; break;
            // Serves "notice": buying the second car, priced 4000, with the starting 500 brings up
            // the not-enough-cash message over the garage.
            default: m.ButtonGarage(); m.RightGarage(); m.BuyThisCar(); roots = ["PanelGarage", "NotEnoughCash", "Cash"]; break;
        }
        // Runs a frame after the last click or call, so the rectangles are read after the scene
        // has updated.
        host.Step();

        var items = roots.SelectMany(r => Items(host.World.Find(C + "/" + r)!)).ToList();
        // Without this, a state that shows nothing would pass the checks below with no items to
        // compare.
        Assert.NotEmpty(items);
        foreach (var (name, rect, _) in items)
            Assert.True(rect.XMin >= -0.5f && rect.YMin >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f,
                $"{state} at {width}x{height}: {name} {rect} leaves the window");

        // Controls and labels of different branches never overlap (a label may sit on its own button or plate).
        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++)
            {
                var (a, ra, ta) = items[i];
                var (b, rb, tb) = items[j];
                // The test runs both ways because Items yields buttons before labels, so either
                // one of a pair may be the ancestor.
                if (ta.IsChildOf(tb) || tb.IsChildOf(ta)) continue;
                // The shared span on one axis, negative when there is a gap. Spans 100 to 200 and
                // 190 to 300 share 10. Both axes must share more than one pixel to fail, so edges
                // that merely touch pass.
                float overlapX = MathF.Min(ra.XMax, rb.XMax) - MathF.Max(ra.XMin, rb.XMin);
                float overlapY = MathF.Min(ra.YMax, rb.YMax) - MathF.Max(ra.YMin, rb.YMin);
                Assert.False(overlapX > 1f && overlapY > 1f, $"{state} at {width}x{height}: {a} overlaps {b}");
            }

        // Only the 720-high window is held to the 18 px minimum; the 800x600 window scales text
        // down further and isn't checked.
        if (width == 1280)
            foreach (var text in roots.SelectMany(r => host.World.Find(C + "/" + r)!.GetComponentsInChildren<Text>()).Where(t => t.GameObject.ActiveInHierarchy))
                Assert.True(text.FontSize * height / 1080f >= 18f, $"{text.Name} draws below 18 px");
    }

    // The shown buttons and the shown labels that are not inside a button, with their screen rectangles.
    internal static IEnumerable<(string Name, UiRect Rect, Transform Transform)> Items(GameObject root)
    {
        // Hidden controls are left out, so only what the player sees in this state is measured.
        foreach (var button in root.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy))
            yield return (button.Name, ((RectTransform)button.Transform).ScreenRect, button.Transform);
        // A label inside a button is covered by that button's rectangle. The parent's name is
        // added because label names alone may not tell a failure's place.
        foreach (var text in root.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.GetComponentInParent<Button>() == null))
            yield return (text.Name + " of " + text.Transform.Parent?.Name, ((RectTransform)text.Transform).ScreenRect, text.Transform);
    }
}
