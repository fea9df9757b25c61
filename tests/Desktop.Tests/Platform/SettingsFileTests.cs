/*
 * Checks the round trip of window settings through a JSON file and what loading gives when that
 * file is absent, malformed or out of range. Tests share a path under a home folder and a list
 * that collects log lines, so an empty or single-entry list shows whether a problem was reported.
 * xUnit builds a new instance for each case, so neither carries over.
 */
using Hitchyard.Desktop.Platform;

namespace Hitchyard.Desktop.Tests.Platform;

public sealed class SettingsFileTests
{
    private readonly string _path = Path.Combine(Support.DesktopProgram.NewHome(), "config", "settings.json");
    private readonly List<string> _log = new();

    [Fact]
    public void Saved_settings_come_back()
    {
        var saved = new DesktopSettings { WindowWidth = 1024, WindowHeight = 640, Fullscreen = true };
        SettingsFile.Save(_path, saved, _log.Add);
        Assert.Equal(saved, SettingsFile.Load(_path, _log.Add));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"windowWidth\": -5, \"windowHeight\": 720}")]
    [InlineData("{\"windowWidth\": 1280, \"windowHeight\": 999999}")]
    public void A_broken_file_gives_the_default_window_and_one_log_line(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllText(_path, content);
        var settings = SettingsFile.Load(_path, _log.Add);
        Assert.Equal((1280, 720), (settings.WindowWidth, settings.WindowHeight));
        Assert.Single(_log);
    }

    [Fact]
    public void No_file_means_the_defaults_without_complaint()
    {
        Assert.Equal(new DesktopSettings(), SettingsFile.Load(_path, _log.Add));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_file_that_is_not_settings_is_kept_aside_byte_for_byte_and_not_overwritten_at_exit(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        File.WriteAllText(_path, content);
        // Loading has to come first, as at start-up: the save that follows must write beside the
        // unreadable content, not over it.
        SettingsFile.Load(_path, _log.Add);
        SettingsFile.Save(_path, new DesktopSettings(), _log.Add);

        string kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(_path)!, "settings.json.broken-*"));
        Assert.Equal(content, File.ReadAllText(kept));
        // The single line covers both the load and the save, so the bad file is reported once.
        Assert.Contains("kept as " + kept, Assert.Single(_log));
        Assert.Equal(new DesktopSettings(), SettingsFile.Load(_path, _log.Add));
    }
}
