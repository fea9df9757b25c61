using System.Diagnostics;
using System.Globalization;
using Hitchyard.Desktop.Bench;
using Hitchyard.Desktop.Cli;
using Hitchyard.Desktop.Headless;
using Hitchyard.Desktop.Input;
using Hitchyard.Desktop.Platform;
using Hitchyard.Desktop.Rendering;
using Hitchyard.Desktop.Scenes;
using Hitchyard.Desktop.Text;
using Hitchyard.Desktop.Ui;
using Hitchyard.Engine;
using Raylib_cs;

// Rendered frame times at 1280x720 for 200 lit static meshes and 40 UI elements, with the static
// geometry merged and drawn one by one, at the highest (shadows) and lowest quality level; then a
// real level (--level N, default 39) at its start panel, with the renderer's skipping of hidden
// cameras and culling on and off, measured in the same run.
// Run it under a virtual X server:  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Desktop.Bench

int frames = ArgValue(args, "--frames", 600);
int warmup = ArgValue(args, "--warmup", 120);
int level = ArgValue(args, "--level", 39);
if (DisplayDetector.Problem() is string noDisplay)
{
    Console.Error.WriteLine(noDisplay.Replace("hitchyard:", "desktop bench:"));
    return ExitCodes.NoDisplay;
}

var log = new DebugLog();
log.AddSink(line => { if (!line.StartsWith("Scene ", StringComparison.Ordinal)) Console.Error.WriteLine(line); });
using var window = GameWindow.Open(new WindowSize(1280, 720), false, "Hitchyard desktop bench", vsync: false);
if (window is null) return ExitCodes.StartupFailed;
using var fonts = new FontLocator(log.Warning);
using var text = new TextRasterizer(fonts);
using var renderer = new SceneRenderer(log.Warning);
using var ui = new UiRenderer(text);
var uiList = new UiDrawList();
var feeder = new InputFeeder();
var input = new RaylibInputSource();

Console.WriteLine($"{BenchScene.MeshCount} lit meshes, {BenchScene.UiElementCount} UI elements, {window.Width}x{window.Height}, {warmup} warm-up and {frames} measured frames each");
Console.WriteLine($"{Environment.ProcessorCount} cores; GL: {Rlgl.GetVersion()}");
Console.WriteLine();
Console.WriteLine("| static geometry | quality | draw calls | shadow draws | median fps | median ms | p99 ms | alloc B/frame |");
Console.WriteLine("|---|---|---|---|---|---|---|---|");
foreach (int quality in new[] { 2, 0 })
    foreach (bool merged in new[] { true, false })
        Measure(quality, merged);

Console.WriteLine();
Console.WriteLine($"Level scene {level} at its start panel (the level shell around it), {warmup} warm-up frames after it is up:");
Console.WriteLine();
Console.WriteLine("| unseen work | quality | cameras drawn | hidden | draw calls | shadow draws | culled | shadow culled | median fps | median ms | p99 ms | alloc B/frame |");
Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
foreach (int quality in new[] { 2, 0 })
    foreach (bool skip in new[] { true, false })
        MeasureLevel(level, quality, skip);
renderer.SkipUnseen = true;
CountingLabels.Measure(ui, log, window.Width, window.Height, warmup, frames);
return ExitCodes.Ok;

void MeasureLevel(int scene, int quality, bool skipUnseen)
{
    var scenes = SceneCatalog.Load(log);
    using var world = new World(new WorldOptions { Scenes = scenes.BuildList, Preferences = PreferencesStore.InMemory(), Log = log, RandomSeed = 1 });
    Hitchyard.Game.PlatformServices.UseDesktop(world, null);
    DesktopApp.StartScene(world, scenes, scene, log);
    renderer.MergeStatic = true;
    renderer.SkipUnseen = skipUnseen;
    var times = new FrameTimes(frames);
    var clock = Stopwatch.StartNew();
    double last = 0;
    long allocatedBefore = 0;
    int loading = 0;
    // Until the level scene has come in and had its warm-up; a level that never does still ends.
    while (loading < 1200 && world.Scenes.GetSceneByBuildIndex(scene) is null) { Frame(world, ref last, clock); loading++; }
    for (int i = 0; i < warmup + frames; i++)
    {
        if (i == warmup / 2) world.Graphics.Quality.SetLevel(quality);
        if (i == warmup) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        double start = clock.Elapsed.TotalMilliseconds;
        Frame(world, ref last, clock);
        if (i >= warmup) times.Add(clock.Elapsed.TotalMilliseconds - start);
    }
    long allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / frames;
    var s = renderer.Stats;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {(skipUnseen ? "skipped" : "drawn")} | {quality} | {s.Cameras} | {s.HiddenCameras} | {s.DrawCalls} | {s.ShadowDrawCalls} | {s.Culled} | {s.ShadowCulled} | {1000.0 / times.Median:0} | {times.Median:0.00} | {times.P99:0.00} | {allocated} |"));
    world.Shutdown();
}

void Frame(World world, ref double last, Stopwatch clock)
{
    double start = clock.Elapsed.TotalMilliseconds;
    feeder.Feed(input, world.Input);
    world.Step((float)((start - last) / 1000.0));
    last = start;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.Black);
    renderer.Render(world, window.Width, window.Height);
    world.Ui.CollectDrawList(uiList);
    ui.Draw(uiList, window.Width, window.Height, start / 1000.0);
    Raylib.EndDrawing();
}

void Measure(int quality, bool merged)
{
    using var world = new World(new WorldOptions { Scenes = new SceneBuildList().Add(0, "Bench", BenchScene.Build), Log = log, RandomSeed = 1 });
    world.Graphics.Quality.SetLevel(quality);
    world.Scenes.LoadScene(0);
    renderer.MergeStatic = merged;

    var times = new FrameTimes(frames);
    var clock = Stopwatch.StartNew();
    double last = 0;
    long allocatedBefore = 0;
    for (int i = 0; i < warmup + frames; i++)
    {
        if (i == warmup) allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        double start = clock.Elapsed.TotalMilliseconds;
        feeder.Feed(input, world.Input);
        world.Step((float)((start - last) / 1000.0));
        last = start;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(world, window.Width, window.Height);
        world.Ui.CollectDrawList(uiList);
        ui.Draw(uiList, window.Width, window.Height, start / 1000.0);
        Raylib.EndDrawing();
        if (i >= warmup) times.Add(clock.Elapsed.TotalMilliseconds - start);
    }
    long allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / frames;
    var stats = renderer.Stats;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {(merged ? "merged" : "one by one")} | {quality} | {stats.DrawCalls} | {stats.ShadowDrawCalls} | {1000.0 / times.Median:0} | {times.Median:0.00} | {times.P99:0.00} | {allocated} |"));
}

static int ArgValue(string[] args, string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;
}
