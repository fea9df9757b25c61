/*
 * Builds a menu scene with a made-up list of 7, 21 or 90 levels and checks that the level buttons
 * in the modes panel fit. The scene list holds just the menu, so the levels are never loaded and
 * only their buttons matter. The test reaches the panel through MainMenu's own methods and
 * compares screen rectangles by means of Overlap.
 */
using Hitchyard.Content.Menu;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Menu;

public class MenuLevelGridTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(21)]
    [InlineData(90)]
    public void The_level_buttons_shrink_to_fit_between_the_title_and_the_back_button_without_overlapping(int count)
    {
        GameClassState.ResetAll();
        // Indices start at 3 and names at 1, so a count of 7 gives (3, "Level 1") up to (9, "Level
        // 7").
        var levels = Enumerable.Range(3, count).Select(i => (i, $"Level {i - 2}")).ToArray();
        var menu = new MenuSceneBuilder(LevelHost.Kit, levels);
        using var host = new TestHost(new SceneBuildList().Add(SceneIndex.Menu, "Menu", scene => menu.Build(scene)));
        host.World.Input.SetScreenSize(1280, 720);
        host.LoadScene(SceneIndex.Menu);
        host.Step(2);
        var m = host.World.FindObjectOfType<MainMenu>()!;
        m.ButtonStart();
        m.ButtonSelectCar();
        host.Step();

        var panel = host.World.Find(MenuSceneBuilder.CanvasName + "/PanelModes")!;
        var back = ((RectTransform)panel.Transform.Find("ButtonBack")!).ScreenRect;
        var title = ((RectTransform)panel.Transform.Find("Title")!).ScreenRect;
        var rects = panel.GetComponentsInChildren<Button>().Where(b => b.Name.StartsWith("Level", StringComparison.Ordinal))
            .Select(b => ((RectTransform)b.Transform).ScreenRect).ToList();
        // Guards the name filter: a missing button, or another one whose name starts with "Level",
        // changes the count.
        Assert.Equal(count, rects.Count);
        foreach (var r in rects)
        {
            Assert.True(r.XMin >= 0f && r.XMax <= 1280f, $"{r} leaves the window");
            Assert.False(Overlap(r, back) || Overlap(r, title), $"{r} covers the title or the back button");
        }
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"level buttons {i} and {j} overlap");
        // A short list must not shrink: buttons keep their full 290 units, which is about 193.3 px
        // at 720 high. Of the three counts only 7 gets here.
        if (count <= 8) Assert.Equal(290f * 720f / 1080f, rects[0].Width, 1f);
    }

    /// <summary>
    /// True only if the shared span exceeds one pixel on both axes, so neighbours that touch are
    /// allowed.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.XMin, b.XMin) > 1f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin) > 1f;
}
