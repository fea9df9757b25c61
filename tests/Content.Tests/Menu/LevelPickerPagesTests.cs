/*
 * Opens the modes panel of the menu built from the full scene list and walks the LevelPicker
 * forward through its pages, collecting the scene index behind each visible button. The collected
 * indices are then compared with the LevelCatalog, and the page buttons are tried at the far end.
 * The picker's buttons and levelScenes run in parallel, so one slot number serves both.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Menu;

/// <summary>The modes panel lists the levels a page at a time, and the page buttons reach every level.</summary>
public class LevelPickerPagesTests
{
    [Fact]
    public void Turning_the_pages_shows_every_level_once_and_only_the_page_buttons_that_lead_on()
    {
        GameClassState.ResetAll();
        using var host = new TestHost(GameScenes.Build(LevelHost.Kit));
        host.LoadScene(SceneIndex.Menu);
        host.Step(2);
        var m = host.World.FindObjectOfType<MainMenu>()!;
        m.ButtonStart();
        m.ButtonSelectCar();
        host.Step();
        var picker = host.World.FindObjectOfType<LevelPicker>()!;
        var levels = new LevelCatalog().SceneIndices.ToList();
        Assert.True(picker.PageCount > 1, "the test needs more levels than one page holds");

        var seen = new List<int>();
        for (int page = 0; page < picker.PageCount; page++)
        {
            // Works with slot numbers, not buttons, because the same number looks up the scene in
            // levelScenes.
            var shown = Enumerable.Range(0, picker.levelButtons.Length).Where(i => picker.levelButtons[i].GameObject.ActiveInHierarchy).ToList();
            Assert.InRange(shown.Count, 1, picker.pageSize);
            seen.AddRange(shown.Select(i => picker.levelScenes[i]));
            Assert.Equal(page > 0, picker.previousPageButton!.GameObject.ActiveInHierarchy);
            Assert.Equal(page < picker.PageCount - 1, picker.nextPageButton!.GameObject.ActiveInHierarchy);
            // The last page isn't turned here, so the loop ends with the picker still on it for
            // the checks below.
            if (page < picker.PageCount - 1) picker.nextPageButton.OnClick.Invoke();
        }
        // Both lists are sorted and keep duplicates, so a level that is missing or shown twice
        // fails.
        Assert.Equal(levels.Order(), seen.Order());
        picker.nextPageButton!.OnClick.Invoke(); // past the last page stays on it
        Assert.Equal(picker.PageCount - 1, picker.Page);

        picker.previousPageButton!.OnClick.Invoke();
        Assert.Equal(picker.PageCount - 2, picker.Page);
        Assert.True(picker.nextPageButton.GameObject.ActiveInHierarchy);
    }
}
