/*
 * Brings a level or the menu into one state after another and lets Measure count the bytes
 * allocated over a run of frames. A state that allocates is noted in _states instead of failing at
 * once, so AssertNone can report them all together at the end of the test. Where a state should be
 * moving, the test also checks that something changed, since an idle scene would pass without
 * proving anything.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Menu;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Reliability;

/// <summary>
/// The real scenes in each steady state allocate nothing a frame once warmed up: the world's step, the UI
/// draw list and the 3D render lists of every camera, which is what a window runs each frame before drawing.
/// </summary>
public sealed class FrameAllocationTests
{
    private const string C = MenuSceneBuilder.CanvasName;
    private const string Levels = C + "/PanelLevels";

    /// <summary>
    /// The lists are kept between frames because new ones would be counted as allocations
    /// themselves. They grow to their working size during the warm-up.
    /// </summary>
    private readonly UiDrawList _ui = new();
    private readonly RenderList _render = new();
    private readonly List<Camera> _cameras = new();
    /// <summary>
    /// xUnit creates an instance per test, so notes from different tests do not mix.
    /// </summary>
    private readonly List<string> _states = new();

    [Fact]
    public void A_level_waiting_to_start_driven_and_paused_allocates_nothing_a_frame()
    {
        using var host = LevelHost.HostAtLevel(39);
        Measure(host, "waiting for start");
        host.ClickPath("VehicleCanvas/PanelStart/ButtonStart");
        // The key stays down through the whole measurement and is released before the pause.
        host.PressKey(Key.Up);
        var car = LevelHost.PlayerCar(host)!.Transform;
        var from = car.Position;
        Measure(host, "driving", warmUpFrames: 60); // ends before the car reaches the first thing it could hit
        // Covers the 60 warm-up and 120 measured frames together; a car that stood still would
        // have been measured as driving.
        Assert.True((car.Position - from).Length() > 1f, "the car did not move");
        host.ReleaseKey(Key.Up);
        host.ClickPath("VehicleCanvas/PauseObject/ButtonPause");
        Assert.True(GameControllerParking.isPause);
        Measure(host, "paused");
        AssertNone();
    }

    [Fact]
    public void The_clock_of_a_timed_level_allocates_nothing_while_it_runs()
    {
        using var host = LevelHost.HostAtLevel(6, new() { Mode = GameMode.Pro });
        host.ClickPath("VehicleCanvas/PanelStart/ButtonStart");
        // Pro mode starts with no time left; the more-time video's grant sets the clock going.
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        controller.GiveTimerhere();
        host.Step();
        var clock = controller.TimeShow!;
        string before = clock.Content;
        Measure(host, "clock running");
        // An unchanged text would mean the clock was not running, and the zero would say nothing
        // about it.
        Assert.NotEqual(before, clock.Content);
        AssertNone();
    }

    [Fact]
    public void The_level_complete_panel_allocates_nothing_while_its_coins_count_down_or_after()
    {
        // KeepAcrossLoads carries the autoplay object through the loading of the level, so that it
        // can be found below and play the level to its end.
        using var host = LevelHost.HostAtLevel(6, new() { Before = h => h.World.KeepAcrossLoads(h.World.CreateObject("Autoplay").AddComponent<LevelAutoplay>().GameObject) });
        var autoplay = host.World.FindObjectOfType<LevelAutoplay>()!;
        Assert.True(host.RunUntil(() => autoplay.LevelCompleted, 60 * 90), "the level did not complete");
        MysteryBoxManager? boxes = null;
        // The manager can exist before its coin text is set, so the wait asks for both, and the
        // assignment inside the condition keeps the instance found.
        Assert.True(host.RunUntil(() => (boxes = host.World.FindObjectOfType<MysteryBoxManager>()) is { coinsTextGamePlay: not null }, 60 * 10));
        var coins = boxes!.coinsTextGamePlay!;
        coins.Content = "5000"; // a long count-down: 20 s at 250 coins a second
        Assert.True(host.RunUntil(() => boxes.animatedCoinsFinalSet is { ActiveInHierarchy: true }, 60 * 10), "the coins did not count down");
        string before = coins.Content;
        // A short warm-up leaves more of the count-down to measure. The checks after it make sure
        // that the coins moved and that the count-down was still on at the last frame.
        Measure(host, "coins counting down", warmUpFrames: 10);
        Assert.NotEqual(before, coins.Content);
        Assert.True(boxes.animatedCoinsFinalSet!.ActiveInHierarchy, "the count-down ended while measured");

        Assert.True(host.RunUntil(() => autoplay.Finished, 60 * 30), "the reward-box sequence did not finish");
        Measure(host, "level complete");
        AssertNone();
    }

    [Fact]
    public void The_menu_garage_and_level_select_pages_allocate_nothing_a_frame()
    {
        using var host = MenuHost.Open();
        Measure(host, "menu");
        host.ClickPath(C + "/PanelMain/ButtonPlay");
        Measure(host, "garage");
        host.ClickPath(C + "/PanelGarage/ButtonSelect");
        Measure(host, "modes");
        host.ClickPath(C + "/PanelModes/ButtonExpert");
        Measure(host, "level select page 1");
        host.ClickPath(Levels + "/ButtonRight");
        Measure(host, "level select page 2");
        AssertNone();
    }

    // Runs the warm-up frames, then the measured ones, and notes the state when those allocated.
    private void Measure(TestHost host, string state, int warmUpFrames = 120, int frames = 120)
    {
        for (int i = 0; i < warmUpFrames; i++) Frame(host);
        // This counter belongs to the current thread and only grows, so a garbage collection does
        // not lower it, but work on other threads is not seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Frame(host);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The note is built after the difference is taken, so its own string stays out of the
        // count. 2400 B in 120 frames would mean 20 B a frame on average.
        if (allocated != 0) _states.Add($"{state}: {allocated} B in {frames} frames");
    }

    /// <summary>
    /// The step comes first, so the lists collect the state it leaves behind.
    /// </summary>
    private void Frame(TestHost host)
    {
        host.Step();
        host.World.Ui.CollectDrawList(_ui);
        host.World.Graphics.GetCamerasInDrawOrder(_cameras);
        // Looping over the List itself uses its struct enumerator; through an interface the
        // enumerator would be boxed and counted. The cameras fill the same render list in turn.
        foreach (var camera in _cameras) RenderList.Collect(host.World, camera, _render);
    }

    /// <summary>
    /// Each test has to end with this call, because Measure only takes notes and does not fail.
    /// </summary>
    private void AssertNone() => Assert.True(_states.Count == 0, string.Join("; ", _states));
}
