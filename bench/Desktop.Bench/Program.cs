/*
 * Benchmarks the desktop renderer and prints Markdown tables to standard output. The top-level
 * code reads the arguments, opens the window and creates the renderers, which the local functions
 * below share. Measure times the synthetic scene, MeasureLevel times a real level through Frame
 * and can alternate it with NaiveFrame, and CountingLabels covers changing text. Renderer switches
 * outlive a call, so a measurement sets the ones it varies before drawing.
 */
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
// geometry merged and drawn one by one, at the highest (shadows) and lowest quality level (left out
// with --level-only); then a real level (--level N, default 39) at its start panel: with everything
// on, side by side with a naive Raylib-cs loop drawing the same meshes, then without the cached
// static shadows, without skipping hidden cameras and culling, and at quality 0.
// Run it under a virtual X server:  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Desktop.Bench

int frames = ArgValue(args, "--frames", 600);
int warmup = ArgValue(args, "--warmup", 120);
// ArgValue accepts only positive numbers, so "--level 0" measures level 39.
int level = ArgValue(args, "--level", 39);
// Frames in one turn of the game or the naive scene; 600 frames make 12 turns each.
const int Block = 50;
// --profile waits for the GPU after the 3D and the UI passes (slower frames, but each part's own cost).
PhaseTimes? profile = HasFlag(args, "--profile") ? new PhaseTimes(frames) : null;
string? shots = ArgText(args, "--shots"); // a folder for one game and one naive frame, to compare by eye
// Checked before the window is opened, so a missing display ends with a message and its own exit
// code.
if (DisplayDetector.Problem() is string noDisplay)
{
    Console.Error.WriteLine(noDisplay.Replace("hitchyard:", "desktop bench:"));
    return ExitCodes.NoDisplay;
}

var log = new DebugLog();
// Log lines go to standard error, which keeps the tables on standard output clean; those starting
// with "Scene " are dropped.
log.AddSink(line => { if (!line.StartsWith("Scene ", StringComparison.Ordinal)) Console.Error.WriteLine(line); });
var size = WindowSize.Default;
// Without a --size value the parse is skipped and the default size stays.
if (ArgText(args, "--size") is { } sizeText && !WindowSize.TryParse(sizeText, out size, out string sizeError))
{
    Console.Error.WriteLine($"desktop bench: {sizeError}");
    return ExitCodes.BadUsage;
}
// With vsync on, EndDrawing would wait for the display and hide the real cost of a frame. The
// window is declared before the renderers because using variables are disposed in reverse order,
// so it closes after they have released their resources.
using var window = GameWindow.Open(size, false, "Hitchyard desktop bench", vsync: false);
if (window is null) return ExitCodes.StartupFailed;
using var fonts = new FontLocator(log.Warning);
using var text = new TextRasterizer(fonts);
using var renderer = new SceneRenderer(log.Warning) { ProfilePasses = profile is not null };
using var ui = new UiRenderer(text);
var uiList = new UiDrawList();
var feeder = new InputFeeder();
var input = new RaylibInputSource();

Console.WriteLine($"{window.Width}x{window.Height}, {warmup} warm-up and {frames} measured frames each; {Environment.ProcessorCount} cores; GL: {Rlgl.GetVersion()}");
if (!HasFlag(args, "--level-only"))
{
    Console.WriteLine();
    Console.WriteLine($"A yard of {BenchScene.MeshCount} lit meshes and {BenchScene.UiElementCount} UI elements:");
    Console.WriteLine();
    Console.WriteLine("| static geometry | quality | draw calls | shadow draws | median fps | median ms | p99 ms | alloc B/frame |");
    Console.WriteLine("|---|---|---|---|---|---|---|---|");
    // Four rows: quality 2 merged, 2 one by one, 0 merged, 0 one by one.
    foreach (int quality in new[] { 2, 0 })
        foreach (bool merged in new[] { true, false })
            Measure(quality, merged);
}

Console.WriteLine();
Console.WriteLine($"Level scene {level} at its start panel (the level shell around it), {warmup} warm-up frames after it is up.");
Console.WriteLine("The naive scene is the same camera's draws (same meshes, draw calls and triangles) drawn by a bare Raylib-cs loop:");
Console.WriteLine("a 2048 px depth pass of every caster each frame, then every draw lit with a 3x3 shadow filter, no UI; it runs in");
Console.WriteLine($"blocks of {Block} frames taking turns with the game's frames of the first row, so both see the same load.");
Console.WriteLine();
Console.WriteLine("| renderer | quality | cameras drawn | hidden | draw calls | triangles | shadow draws | static shadow redraws | culled | shadow culled | median fps | median ms | p99 ms | alloc B/frame |");
Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
// Only this row runs the naive scene, and only its medians feed the ratio printed at the end.
var (gameMs, naiveMs) = MeasureLevel(level, 2, skipUnseen: true, cacheShadows: true, withNaive: true);
MeasureLevel(level, 2, skipUnseen: true, cacheShadows: false, withNaive: false);
MeasureLevel(level, 2, skipUnseen: false, cacheShadows: false, withNaive: false);
MeasureLevel(level, 0, skipUnseen: true, cacheShadows: true, withNaive: false);
renderer.SkipUnseen = true;
renderer.CacheShadows = true;
Console.WriteLine();
// Above 1 the game is faster: 10 ms naive against 5 ms game prints 2.00x. With no camera to copy,
// the naive median is 0 and so is the ratio.
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Game against the naive scene (median frame times, same run): {naiveMs / gameMs:0.00}x"));
if (!HasFlag(args, "--level-only")) CountingLabels.Measure(ui, log, window.Width, window.Height, warmup, frames);
return ExitCodes.Ok;

(double Game, double Naive) MeasureLevel(int scene, int quality, bool skipUnseen, bool cacheShadows, bool withNaive)
{
    var scenes = SceneCatalog.Load(log);
    // Each row gets its own world with the same seed, so it does not start from the simulation
    // state another row left.
    using var world = new World(new WorldOptions { Scenes = scenes.BuildList, Preferences = PreferencesStore.InMemory(), Log = log, RandomSeed = 1 });
    Hitchyard.Game.PlatformServices.UseDesktop(world, null);
    DesktopApp.StartScene(world, scenes, scene, log);
    renderer.MergeStatic = true;
    renderer.SkipUnseen = skipUnseen;
    renderer.CacheShadows = cacheShadows;
    var times = new FrameTimes(frames);
    var clock = Stopwatch.StartNew();
    double last = 0;
    // Frame steps 1/60 s, so the limit of 1200 frames is 20 simulated seconds.
    int loading = 0;
    // Until the level scene has come in and had its warm-up; a level that never does still ends.
    while (loading < 1200 && world.Scenes.GetSceneByBuildIndex(scene) is null) { Frame(world, ref last, clock); loading++; }
    for (int i = 0; i < warmup; i++)
    {
        // Set halfway through, so the remaining warm-up frames absorb the cost of the change. With
        // a warm-up of 1 this is frame 0, so the level is still applied.
        if (i == warmup / 2) world.Graphics.Quality.SetLevel(quality);
        Frame(world, ref last, clock);
    }
    var stats = renderer.Stats;
    NaiveScene? naive = null;
    FrameTimes? naiveTimes = null;
    Camera? naiveCamera = null;
    RenderList? naiveList = null;
    if (withNaive && LastDrawnCamera(world) is { } camera)
    {
        var list = naiveList = new RenderList();
        naiveCamera = camera;
        // The list has to be filled first: the NaiveScene constructor reads its draws, lights,
        // settings and camera.
        RenderList.Collect(world, camera, list);
        naive = new NaiveScene(list, window.Width, window.Height) { Profile = profile is not null };
        naiveTimes = new FrameTimes(frames);
        // The naive scene is created after the game's warm-up, so it needs one of its own.
        for (int i = 0; i < warmup; i++) NaiveFrame(naive, null);
        // Taken before the counters below are read, which keeps the cost of saving images out of
        // the figures.
        if (shots is not null)
        {
            NaiveFrame(naive, Path.Combine(shots, "naive.png"));
            Frame(world, ref last, clock, Path.Combine(shots, "game.png"));
        }
    }
    long allocated = 0;
    // The renderer's bake count runs on across rows, so the row prints the difference.
    int bakesBefore = renderer.ShadowCache.BakeCount;
    var naiveShadow = new FrameTimes(frames);
    var naiveMain = new FrameTimes(frames);
    // Frame also records while loading, warming up and taking the screenshot; those samples go
    // here.
    profile?.Clear();
    for (int done = 0; done < frames; done += Block)
    {
        // The last block may be shorter: 120 frames run as 50, 50 and 20.
        int n = Math.Min(Block, frames - done);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < n; i++)
        {
            double start = clock.Elapsed.TotalMilliseconds;
            Frame(world, ref last, clock);
            times.Add(clock.Elapsed.TotalMilliseconds - start);
        }
        // Summed around the game's frames only, so collecting for and drawing the naive scene does
        // not count as the game's allocation.
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        if (naive is null) continue;
        // The game's camera may have moved during the block. Aim takes over the new pose, while
        // the meshes and their transforms stay as collected at construction.
        RenderList.Collect(world, naiveCamera!, naiveList!);
        naive.Aim(naiveList!, window.Width, window.Height);
        for (int i = 0; i < n; i++)
        {
            double start = clock.Elapsed.TotalMilliseconds;
            NaiveFrame(naive, null);
            naiveTimes!.Add(clock.Elapsed.TotalMilliseconds - start);
            // These stay 0 unless profiling is on, and are printed only then.
            naiveShadow.Add(naive.ShadowMs);
            naiveMain.Add(naive.MainMs);
        }
    }
    // Counts in the row describe the last game frame, while the times cover all measured ones.
    stats = renderer.Stats;
    string name = !skipUnseen ? "game, nothing skipped or cached" : cacheShadows ? "game" : "game, shadows not cached";
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {name} | {quality} | {stats.Cameras} | {stats.HiddenCameras} | {stats.DrawCalls} | {stats.Triangles} | {stats.ShadowDrawCalls} | {renderer.ShadowCache.BakeCount - bakesBefore} | {stats.Culled} | {stats.ShadowCulled} | {1000.0 / times.Median:0} | {times.Median:0.00} | {times.P99:0.00} | {allocated / frames} |"));
    if (profile is not null) Console.WriteLine($"|  | median ms: {profile.Line()} |");
    if (naive is not null)
    {
        // Fixed columns follow from how the naive scene works: one camera, nothing hidden or
        // culled, and a depth map redrawn each frame, hence the frame count as redraws. Its
        // allocations are not measured.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| naive | 2 | 1 | 0 | {naive.DrawCalls} | {naive.Triangles} | {naive.ShadowDrawCalls} | {frames} | 0 | 0 | {1000.0 / naiveTimes!.Median:0} | {naiveTimes.Median:0.00} | {naiveTimes.P99:0.00} | - |"));
        if (profile is not null) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"|  | median ms: shadows {naiveShadow.Median:0.00}, main pass {naiveMain.Median:0.00} |"));
        // Has to be asked before Dispose, which releases the mesh cache.
        if (!naive.MeshesLoaded) Console.WriteLine("|  | the naive scene lost meshes while it was measured: its figures mean nothing |");
        naive.Dispose();
    }
    world.Shutdown();
    return (times.Median, naiveTimes?.Median ?? 0);
}

void NaiveFrame(NaiveScene naive, string? screenshot)
{
    Raylib.BeginDrawing();
    naive.Render(window.Width, window.Height);
    // Saved before EndDrawing, which swaps the buffers and ends the picture just drawn.
    if (screenshot is not null) Screenshot.Save(screenshot);
    Raylib.EndDrawing();
}

// The camera the renderer drew last (the one on top), as the naive scene draws one camera.
static Camera? LastDrawnCamera(World world)
{
    var cameras = new List<Camera>();
    world.Graphics.GetCamerasInDrawOrder(cameras);
    // Null when no camera is enabled; the level row then goes without a naive comparison.
    for (int i = cameras.Count - 1; i >= 0; i--)
        if (cameras[i].IsActiveAndEnabled) return cameras[i];
    return null;
}

// Runs one game frame: input, simulation, 3D, UI and swap, in that order, so the step sees the
// fresh input and drawing sees the stepped world.
void Frame(World world, ref double last, Stopwatch clock, string? screenshot = null)
{
    double start = clock.Elapsed.TotalMilliseconds;
    feeder.Feed(input, world.Input);
    // A fixed step, so the camera (which follows the car and the level's opening) stands where it stood in the last run.
    world.Step(1f / 60f);
    last = start;
    double stepped = clock.Elapsed.TotalMilliseconds;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.Black);
    renderer.Render(world, window.Width, window.Height);
    // Without this wait, 3D work still queued on the GPU would be timed as UI or swap.
    if (profile is not null) GlFinish.Wait();
    double drawn3D = clock.Elapsed.TotalMilliseconds;
    world.Ui.CollectDrawList(uiList);
    ui.Draw(uiList, window.Width, window.Height, start / 1000.0);
    if (profile is not null) GlFinish.Wait();
    double drawnUi = clock.Elapsed.TotalMilliseconds;
    // Falls after the UI time is read, so a profiled frame books it under swap.
    if (screenshot is not null) Screenshot.Save(screenshot);
    Raylib.EndDrawing();
    profile?.Add(stepped - start, drawn3D - stepped, drawnUi - drawn3D, clock.Elapsed.TotalMilliseconds - drawnUi, renderer.Stats);
}

// Prints one row for the synthetic scene. Unlike Frame, it steps the world by the real time that
// passed.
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
        // Milliseconds between two frame starts become seconds: 1000 to 1016 steps 0.016. The
        // first step covers the time since the clock was started.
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

// Returns the argument after the first match, whatever it looks like, or null when the name is
// missing or comes last.
static string? ArgText(string[] args, string name)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

static bool HasFlag(string[] args, string name) => Array.IndexOf(args, name) >= 0;

// NumberStyles.None takes digits only, so signs, spaces and separators fail, as do zero and
// numbers too large for int; all of them give the fallback. This keeps the divisions by the frame
// count away from zero.
static int ArgValue(string[] args, string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;
}
