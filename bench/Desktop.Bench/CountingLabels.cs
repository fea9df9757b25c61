/*
 * Measures what UI text that changes each frame costs in time, managed allocations and new
 * textures. Measure prints the table header and calls Run once for each way of setting the text.
 * Run makes a fresh world whose scene callback, Build, hands back three labels, then updates,
 * steps and draws them in a loop. The UiRenderer is shared by both runs, so texture counts are
 * taken as differences from the end of the warm-up.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hitchyard.Desktop.Ui;
using Hitchyard.Engine;
using Raylib_cs;

namespace Hitchyard.Desktop.Bench;

/// <summary>
/// Labels that change every frame, drawn by the real UI renderer: a clock ("mm:ss:ff") and two count-downs,
/// set from characters (drawn glyph by glyph) and, for comparison, the same numbers with a word (a new
/// string each frame, rasterized whole); prints the bytes a frame and the textures made.
/// </summary>
internal static class CountingLabels
{
    public static void Measure(UiRenderer ui, DebugLog log, int width, int height, int warmup, int frames)
    {
        Console.WriteLine();
        Console.WriteLine($"Three labels changing every frame, {warmup} warm-up and {frames} measured frames:");
        Console.WriteLine();
        Console.WriteLine("| labels | median ms | alloc B/frame | textures made |");
        Console.WriteLine("|---|---|---|---|");
        foreach (bool characters in new[] { true, false }) Run(ui, log, width, height, warmup, frames, characters);
    }

    private static void Run(UiRenderer ui, DebugLog log, int width, int height, int warmup, int frames, bool characters)
    {
        // Empty until the scene callback below replaces it, so the scene has to be loaded before
        // the loop indexes it.
        Hitchyard.Engine.Text[] labels = [];
        using var world = new World(new WorldOptions
        {
            Scenes = new SceneBuildList().Add(0, "Labels", scene => labels = Build(scene)),
            Log = log,
            RandomSeed = 1,
        });
        world.Scenes.LoadScene(0);
        world.Step(0f);
        var list = new UiDrawList();
        var times = new Headless.FrameTimes(frames);
        // Reserved once, outside the loop, because stackalloc memory is only given back when the
        // method returns.
        Span<char> clock = stackalloc char[16];
        long allocatedBefore = 0;
        int made = 0;
        for (int i = 0; i < warmup + frames; i++)
        {
            // Baselines are read at the first measured frame, so what the warm-up allocates and
            // rasterizes is left out.
            if (i == warmup)
            {
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                made = ui.Texts.RasterizedCount + ui.Glyphs.RasterizedCount;
            }
            long start = Stopwatch.GetTimestamp();
            // Frame 0 shows 5000 and -35000 in the two number labels; frame 719 shows 4281 and
            // -29967.
            int left = 5000 - i;
            if (characters)
            {
                // Frames become time at 60 a second: frame 3725 gives 3725 / 3600 = 1, 62 % 60 = 2
                // and 5 * 100 / 60 = 8, so "01:02:08".
                clock.TryWrite(CultureInfo.InvariantCulture, $"{i / 3600:00}:{i / 60 % 60:00}:{i % 60 * 100 / 60:00}", out int length);
                labels[0].SetContent(clock[..length]);
                labels[1].SetNumber(left);
                labels[2].SetNumber(-left * 7);
            }
            else
            {
                labels[0].Content = string.Create(CultureInfo.InvariantCulture, $"Time {i / 3600:00}:{i / 60 % 60:00}:{i % 60 * 100 / 60:00}");
                labels[1].Content = string.Create(CultureInfo.InvariantCulture, $"{left} coins");
                labels[2].Content = string.Create(CultureInfo.InvariantCulture, $"Cash {-left * 7}");
            }
            world.Step(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            world.Ui.CollectDrawList(list);
            ui.Draw(list, width, height, i / 60.0);
            Raylib.EndDrawing();
            if (i >= warmup) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        // Integer division drops the remainder: 599 bytes over 600 frames print as 0.
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / frames;
        made = ui.Texts.RasterizedCount + ui.Glyphs.RasterizedCount - made;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {(characters ? "digits, set from characters" : "with a word, a new string each frame")} | {times.Median:0.00} | {allocated} | {made} |"));
    }

    private static Hitchyard.Engine.Text[] Build(Scene scene)
    {
        var canvas = scene.CreateObject<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        var labels = new Hitchyard.Engine.Text[3];
        for (int i = 0; i < labels.Length; i++)
        {
            var rect = (RectTransform)scene.CreateObject<RectTransform>("Label " + i, canvas.Transform).Transform;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(400f, 90f);
            // Anchors and pivot are all zero, so positions count from one corner of the canvas: y
            // is 200, 340 and 480, which leaves 50 between rectangles 90 high.
            rect.AnchoredPosition = new Vector2(200f, 200f + i * 140f);
            var text = rect.GameObject.AddComponent<Hitchyard.Engine.Text>();
            text.FontSize = 60 + 10 * i;
            text.Alignment = (TextAlignment)(i * 4); // upper left, middle center, lower right
            text.BestFit = i == 2;
            text.Color = new Vector4(1f, 1f, 1f, 1f);
            labels[i] = text;
        }
        // Run relies on this order: the clock first, then the two numbers.
        return labels;
    }
}
