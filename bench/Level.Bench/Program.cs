using System.Diagnostics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Scenes;
using Hitchyard.Desktop.Headless;
using Hitchyard.Engine;
using Hitchyard.Game;

// Plays each built level with the autopilot at a fixed 1/60 s and reports the simulation time per frame
// and the bytes a frame allocates while the car drives (from the end of the level's start-up frames to the park).
// Arguments: scene indices, "e45" for scene 45 in expert mode (default: every built level, then expert levels 41 to 50).
// Expert scenes (54 and on) always play in expert mode, as the menu starts them.
const float frameTime = 1f / 60f;
const int startupFrames = 120, limit = 60 * 180;
(int Scene, bool Expert)[] runs = args.Length > 0
    ? [.. args.Select(a => a.StartsWith('e') ? (int.Parse(a[1..]), true) : (int.Parse(a), false))]
    : [.. new Hitchyard.Content.Levels.LevelCatalog().SceneIndices.Select(s => (s, false)),
       .. Enumerable.Range(Hitchyard.Content.Levels.LevelSceneRules.FirstSharedExpertScene, 10).Select(s => (s, true))];
var kit = new ContentKit();
foreach (var (scene, expertRun) in runs)
{
    bool expert = expertRun || scene >= SceneIndex.FirstExpertLevel;
    GameClassState.ResetAll();
    using var world = new World(new WorldOptions { Scenes = GameScenes.Build(kit), Preferences = PreferencesStore.InMemory() });
    var driver = world.CreateObject("Autoplay");
    world.KeepAcrossLoads(driver);
    var autoplay = driver.AddComponent<LevelAutoplay>();
    world.Preferences.SetInt(PrefKeys.LevelLoadDB, scene);
    // In expert mode the autopilot drives with the one-touch wheel.
    world.Preferences.SetInt(PrefKeys.ModeSelection, expert ? GameMode.Expert : GameMode.Beginner);
    world.Scenes.LoadScene(SceneIndex.Shell);

    var times = new FrameTimes(limit);
    var clock = new Stopwatch();
    long allocatedFrom = 0, allocatedTo = 0;
    int frames = 0, completedAt = -1;
    for (; frames < limit && !autoplay.Finished; frames++)
    {
        if (frames == startupFrames) allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        world.Step(frameTime);
        if (frames >= startupFrames && completedAt < 0) times.Add(clock.Elapsed.TotalMilliseconds);
        if (completedAt < 0 && autoplay.LevelCompleted)
        {
            completedAt = frames;
            allocatedTo = GC.GetAllocatedBytesForCurrentThread();
        }
    }
    int driven = (completedAt < 0 ? frames : completedAt) - startupFrames;
    long bytes = (completedAt < 0 ? GC.GetAllocatedBytesForCurrentThread() : allocatedTo) - allocatedFrom;
    Console.WriteLine($"scene {scene}{(expert ? " (expert)" : "")}: completed {(completedAt >= 0 ? $"at frame {completedAt}" : "no")}; {times.Mean:0.000} ms mean, {times.P99:0.000} ms p99 per frame while driving; {bytes / (double)Math.Max(1, driven):0.0} B/frame while driving");
}
