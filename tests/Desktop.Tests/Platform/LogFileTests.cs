/*
 * Checks that LogFile keeps one earlier run beside the current log, and that a log which cannot be
 * opened still accepts writes. Each test works in a home folder from DesktopProgram.NewHome.
 */
using Hitchyard.Desktop.Platform;

namespace Hitchyard.Desktop.Tests.Platform;

public sealed class LogFileTests
{
    [Fact]
    public void Each_start_keeps_the_last_run_aside_and_starts_empty()
    {
        string path = Path.Combine(Support.DesktopProgram.NewHome(), "state", "hitchyard.log");
        // The first log is disposed before the second opens, so its text is complete when it is
        // set aside under the name ending in .1.
        using (var first = LogFile.Open(path)) first.Write("first run");
        using (var second = LogFile.Open(path))
        {
            second.Write("second run");
            Assert.Null(second.Problem);
        }
        Assert.Contains("first run", File.ReadAllText(path + ".1"));
        string current = File.ReadAllText(path);
        Assert.Contains("second run", current);
        Assert.DoesNotContain("first run", current);
    }

    [Fact]
    public void An_unwritable_place_gives_a_log_that_drops_lines_instead_of_throwing()
    {
        string file = Path.Combine(Support.DesktopProgram.NewHome(), "not-a-folder");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "a file where a folder should be");
        // The log's parent is an ordinary file, so no folder can be made there whatever rights the
        // user has.
        using var log = LogFile.Open(Path.Combine(file, "hitchyard.log"));
        Assert.NotNull(log.Problem);
        // There is nothing to assert: the test passes if this call does not throw.
        log.Write("dropped");
    }
}
