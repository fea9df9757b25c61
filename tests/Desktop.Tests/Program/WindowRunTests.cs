/*
 * Plays the real game under a virtual X server and judges it from outside, by exit code, log,
 * settings file, saves and recorded sound. Click positions come from the layout that the shared
 * check scene run logged, so no coordinates are written into the tests. Runs normally get a fresh
 * home; only the window size test starts the game twice in one home, because there the leftover
 * settings are the subject.
 */
using Hitchyard.Desktop.Tests.Support;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Tests.Program;

/// <summary>Runs of the real window under Xvfb: a scripted click, remembered settings, the level option.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRunTests
{
    /// <summary>
    /// The fixture is lazy: the check scene starts when a test first reads Result, so tests that
    /// need no layout do not cause that run.
    /// </summary>
    private readonly CheckSceneRun _layout;

    public WindowRunTests(CheckSceneRun layout) => _layout = layout;

    [XvfbFact]
    public void A_click_on_the_button_reaches_its_listener_and_a_click_beside_it_does_not()
    {
        // This rectangle was measured in another process, so the click hits only while both runs
        // lay the scene out alike.
        var button = _layout.Result.Rects["Button"];
        var onIt = DesktopProgram.RunUnderXvfb(DesktopProgram.NewHome(), ["--check-scene", "--frames", "20", "--script-click", $"{button.MidX},{button.MidY}"]);
        Assert.Equal(0, onIt.ExitCode);
        Assert.Contains("Check scene: button clicked", onIt.Log);

        // Same height, but 60 pixels left of the button's edge: only the horizontal position can
        // make the outcome differ.
        var beside = DesktopProgram.RunUnderXvfb(DesktopProgram.NewHome(), ["--check-scene", "--frames", "20", "--script-click", $"{button.Left - 60},{button.MidY}"]);
        Assert.Equal(0, beside.ExitCode);
        Assert.DoesNotContain("button clicked", beside.Log);
    }

    [XvfbFact]
    public void The_window_size_is_remembered_for_the_next_start()
    {
        string home = DesktopProgram.NewHome();
        var first = DesktopProgram.RunUnderXvfb(home, ["--frames", "3", "--size", "800x600"]);
        Assert.Equal(0, first.ExitCode);
        Assert.Contains("\"windowWidth\": 800", File.ReadAllText(first.SettingsPath));

        // Same home and no --size, so 800x600 can only come from what the first run saved.
        var second = DesktopProgram.RunUnderXvfb(home, ["--frames", "3"]);
        Assert.Equal(0, second.ExitCode);
        Assert.Contains("Window: 800x600", second.Log);
    }

    [XvfbFact]
    public void The_level_option_writes_the_level_to_the_saves_it_is_pointed_at()
    {
        string home = DesktopProgram.NewHome();
        string saves = Path.Combine(home, "elsewhere");
        var run = DesktopProgram.RunUnderXvfb(home, ["--frames", "3", "--level", "7", "--data-dir", saves]);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"Saves folder: {saves}", run.Log);

        // The store is opened after the game has exited, so the value is read back from disk and
        // not from a live process.
        using var store = PreferencesStore.Open(saves, new DebugLog());
        Assert.Equal(7, store.GetInt("LevelLoadDB"));
    }

    [SoundFact]
    public void The_button_click_sound_reaches_the_sound_card()
    {
        string home = DesktopProgram.NewHome();
        using var card = new NullSoundCard(Path.Combine(home, "pulse"));
        card.StartRecording();
        var button = _layout.Result.Rects["Button"];
        // Enough frames after the click for the sound to pass the server's buffer before the game closes its stream.
        var run = DesktopProgram.RunUnderXvfb(home, ["--check-scene", "--frames", "150", "--script-click", $"{button.MidX},{button.MidY}"],
            env => env["PULSE_SERVER"] = "unix:" + card.Socket);
        // The peak is a fraction of full 16-bit scale, so the 0.2 limit below means a sample above
        // about 6554 of 32768.
        double peak = card.StopRecordingAndMeasurePeak();

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Audio: playing at 48000 Hz", run.Log);
        Assert.Contains("button clicked", run.Log);
        Assert.True(peak > 0.2, $"the loudest recorded sample was {peak:0.000}");
    }

    [XvfbFact]
    public void The_sound_card_or_its_absence_is_reported_once_and_never_stops_the_game()
    {
        // On a machine without a sound card (CI) this is the silent path.
        var run = DesktopProgram.RunUnderXvfb(DesktopProgram.NewHome(), ["--frames", "3"], env => env["PULSE_SERVER"] = "unix:/nonexistent");
        Assert.Equal(0, run.ExitCode);
        // Single fails on no match as well as on two, which covers both a silent omission and a
        // repeated report.
        var line = Assert.Single(run.Log.Split('\n'), l => l.Contains("Audio:"));
        Assert.Matches("playing at|no audio device", line);
        Assert.DoesNotContain("ALSA lib", run.Stderr);
    }
}
