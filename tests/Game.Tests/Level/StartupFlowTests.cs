/*
 * Runs the start of the game on a small scene list: the splash sorts the device by memory and
 * leads to the menu, the shell adds the level scene beside itself, and a persistent object keeps a
 * single instance. Host resets the static state before it builds a TestHost, and preferences must
 * be written before the scene that reads them loads. The waits count from a scene's first frame,
 * so the timing tests step once before they advance the clock.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

public class StartupFlowTests
{
    /// <summary>
    /// The menu and level scenes hold just a named object, enough for Find to tell whether a scene
    /// is loaded.
    /// </summary>
    private static SceneBuildList Scenes() => new SceneBuildList()
        .Add(SceneIndex.Splash, "Splash", s => s.CreateObject("Splash").AddComponent<SplashScript>())
        .Add(SceneIndex.Menu, "Menu", s => s.CreateObject("Menu"))
        .Add(SceneIndex.Shell, "Shell", s => s.CreateObject("Loader").AddComponent<LevelLoaderScript>())
        .Add(6, "Level", s => s.CreateObject("GameManager"));

    private static TestHost Host(int memoryMb = 4096)
    {
        GameClassState.ResetAll();
        return new TestHost(Scenes(), new FakeDeviceInfo { SystemMemoryMb = memoryMb });
    }

    /// <summary>
    /// Up to 1024 MB gives class 1, 1025 to 2048 gives 2 and anything above gives 0, so the values
    /// sit on both sides of each threshold.
    /// </summary>
    [Theory]
    [InlineData(512, 1)]
    [InlineData(1024, 1)]
    [InlineData(1025, 2)]
    [InlineData(2048, 2)]
    [InlineData(2049, 0)]
    public void The_splash_records_the_memory_class_with_inclusive_thresholds(int memoryMb, int expected)
    {
        using var host = Host(memoryMb);
        host.LoadScene(SceneIndex.Splash);
        host.Step();
        Assert.Equal(expected, host.Preferences.GetInt(PrefKeys.LowerDvc));
    }

    [Fact]
    public void The_menu_starts_loading_one_second_after_the_splash_first_frame_and_replaces_it()
    {
        using var host = Host();
        host.LoadScene(SceneIndex.Splash);
        host.Step();
        Assert.True(host.World.ActivityIndicator.IsVisible);
        // Stops 0.05 s short of the full second, so a load that starts early is caught.
        host.Advance(0.95f);
        Assert.Equal(SceneIndex.Splash, host.World.Scenes.ActiveScene!.BuildIndex);
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene!.BuildIndex == SceneIndex.Menu, 30));
        // The splash object is gone, so the menu took the scene's place and was not added to it.
        Assert.Null(host.World.Find("Splash"));
    }

    [Fact]
    public void The_shell_adds_the_level_one_second_after_its_first_frame_and_stays_active()
    {
        using var host = Host();
        host.Preferences.SetInt(PrefKeys.LevelLoadDB, 6);
        host.LoadScene(SceneIndex.Shell);
        host.Step();
        host.Advance(0.95f);
        Assert.Null(host.World.Find("GameManager"));
        // Brings the wait to 1.05 s, just past the second; the step gives the started load a frame
        // to finish.
        host.Advance(0.1f);
        host.Step();
        Assert.NotNull(host.World.Find("GameManager"));
        Assert.Equal(SceneIndex.Shell, host.World.Scenes.ActiveScene!.BuildIndex);
        // The shell writes the scene index it loads, alone on its line, before the engine reports the load.
        var lines = host.LogLines.ToList();
        int shell = lines.IndexOf("6");
        Assert.True(shell >= 0, "the shell did not log the scene index: " + string.Join(" | ", lines));
        Assert.Single(lines, l => l == "6");
        // FindIndex gives -1 when the engine's line is missing, and that fails too, since shell is
        // at least 0.
        Assert.True(shell < lines.FindIndex(l => l.StartsWith("Scene 6 ", StringComparison.Ordinal) && l.EndsWith("(additive).", StringComparison.Ordinal)));
        Assert.True(host.World.ActivityIndicator.IsVisible);
    }

    [Fact]
    public void A_second_persistent_object_removes_itself_and_the_first_survives_loads()
    {
        var scenes = new SceneBuildList()
            .Add(0, "A", s => s.CreateObject("Keeper").AddComponent<GmeObjNotDesScriptt>())
            .Add(1, "B", s => s.CreateObject("Keeper").AddComponent<GmeObjNotDesScriptt>());
        // Instance is static, so one left by another test would make the first keeper here look
        // like the second.
        GameClassState.ResetAll();
        using var host = new TestHost(scenes);
        host.LoadScene(0);
        host.Step();
        var first = GmeObjNotDesScriptt.Instance!;
        host.LoadScene(1);
        host.Step();
        Assert.Same(first, GmeObjNotDesScriptt.Instance);
        Assert.Single(host.World.FindObjectsOfType<GmeObjNotDesScriptt>());
    }
}
