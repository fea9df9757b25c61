/*
 * Lays out the level menu and hands its buttons to a LevelPicker, which adds the click listeners
 * when it starts. Buttons and scene indices travel in two parallel arrays, so entry i of one must
 * belong to entry i of the other.
 */
using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Scenes;

/// <summary>Scene 1 until the main menu is built: a title and a grid of the levels that exist.</summary>
public static class LevelPickerSceneBuilder
{
    private const int Columns = 4;
    private static readonly Vector2 ButtonSize = new(360f, 150f);
    private static readonly Vector2 Gap = new(40f, 40f);

    /// <summary>Builds the stand-in menu for the given level scene indices and their names.</summary>
    public static void Build(Scene scene, IReadOnlyList<(int SceneIndex, string Name)> levels)
    {
        var ui = new UiBuilder(scene);
        SceneLook.PlainCamera(scene, ui.Theme.Opaque);
        var canvas = ui.Canvas("MenuCanvas");
        ui.Label("Title", canvas, UiLayout.At(UiAnchor.TopCentre, new(0f, -60f), new(1400f, 140f)), "Hitchyard", 110, bold: true, color: ui.Theme.Gold);
        ui.Label("Hint", canvas, UiLayout.At(UiAnchor.TopCentre, new(0f, -200f), new(1600f, 70f)), "Choose a level", ui.Theme.HeadingSize, color: ui.Theme.TextMuted);

        var picker = scene.CreateObject("LevelPicker").AddComponent<LevelPicker>();
        var buttons = new Button[levels.Count];
        var scenes = new int[levels.Count];
        // Integer division rounded up: 9 levels give (9 + 3) / 4 = 3 rows, and no levels give 0.
        int rows = (levels.Count + Columns - 1) / Columns;
        for (int i = 0; i < levels.Count; i++)
        {
            int row = i / Columns, column = i % Columns;
            // The last row may be short; its own count centres it. With 9 levels, row 2 holds 9 -
            // 8 = 1 button.
            int inRow = Math.Min(Columns, levels.Count - row * Columns);
            // A full row starts at (0 - 1.5) * 400 = -600; a lone button sits at 0.
            float x = (column - (inRow - 1) * 0.5f) * (ButtonSize.X + Gap.X);
            // Row 0 is the top one: of 3 rows it lies at 1 * 190 - 60 = 130.
            float y = ((rows - 1) * 0.5f - row) * (ButtonSize.Y + Gap.Y) - 60f;
            buttons[i] = ui.Button("Level" + levels[i].SceneIndex, canvas, UiLayout.Centred(new(x, y), ButtonSize), levels[i].Name);
            scenes[i] = levels[i].SceneIndex;
        }
        picker.levelButtons = buttons;
        picker.levelScenes = scenes;
    }
}
