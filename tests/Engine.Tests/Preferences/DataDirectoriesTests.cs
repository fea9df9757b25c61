/*
 * Checks where the data, config and state directories are placed on each platform. Resolve passes
 * the platform and a made-up environment to the code under test, so the rules for Linux, Windows
 * and macOS can be checked on any machine. Only the test of the defaults uses the machine's real
 * settings.
 */
using System.Runtime.InteropServices;

namespace Hitchyard.Engine.Tests.Preferences;

public sealed class DataDirectoriesTests
{
    private const string Home = "/home/ann";

    public static TheoryData<string, string, string> LinuxCases => new()
    {
        // which, XDG variable's value, expected
        { "data", "/xdg/data", "/xdg/data/hitchyard" },
        { "data", "", "/home/ann/.local/share/hitchyard" },
        { "data", "relative/data", "/home/ann/.local/share/hitchyard" },
        { "config", "/xdg/config", "/xdg/config/hitchyard" },
        { "config", "", "/home/ann/.config/hitchyard" },
        { "state", "/xdg/state", "/xdg/state/hitchyard" },
        { "state", "", "/home/ann/.local/state/hitchyard" },
    };

    [Theory]
    [MemberData(nameof(LinuxCases))]
    public void LinuxFollowsXdgAndIgnoresEmptyOrRelativeValues(string which, string xdg, string expected)
    {
        // Only the variable for the requested directory is set, so reading the wrong one would
        // fall back to the path under home and fail the case.
        string variable = which switch { "data" => "XDG_DATA_HOME", "config" => "XDG_CONFIG_HOME", _ => "XDG_STATE_HOME" };
        var env = new Dictionary<string, string?> { ["HOME"] = Home, [variable] = xdg };

        Assert.Equal(expected, Resolve(which, OSPlatform.Linux, env));
    }

    [Fact]
    public void WindowsAndMacUseTheirOwnFoldersWhateverXdgSays()
    {
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = Home, ["XDG_DATA_HOME"] = "/xdg/data", ["XDG_CONFIG_HOME"] = "/xdg/config",
            ["LOCALAPPDATA"] = @"C:\Users\ann\AppData\Local", ["APPDATA"] = @"C:\Users\ann\AppData\Roaming",
        };

        // Path.Combine uses the separator of the machine running the test, so a literal with
        // backslashes would match only on Windows.
        Assert.Equal(Path.Combine(@"C:\Users\ann\AppData\Local", "Hitchyard"), Resolve("data", OSPlatform.Windows, env));
        Assert.Equal(Path.Combine(@"C:\Users\ann\AppData\Roaming", "Hitchyard"), Resolve("config", OSPlatform.Windows, env));
        Assert.Equal("/home/ann/Library/Application Support/Hitchyard", Resolve("data", OSPlatform.OSX, env));
        Assert.Equal("/home/ann/Library/Preferences/Hitchyard", Resolve("config", OSPlatform.OSX, env));
    }

    [Fact]
    public void TheDefaultsAreAbsoluteAndDistinct()
    {
        string[] all = { DataDirectories.DefaultDataDirectory(), DataDirectories.DefaultConfigDirectory(), DataDirectories.DefaultStateDirectory() };

        Assert.All(all, d => Assert.True(Path.IsPathFullyQualified(d), d));
        // Three different paths, so that no two kinds of file share a directory by default.
        Assert.Equal(3, all.Distinct().Count());
    }

    private static string Resolve(string which, OSPlatform os, Dictionary<string, string?> env)
    {
        // A name missing from the dictionary gives null, just as
        // Environment.GetEnvironmentVariable does for an unset variable.
        Func<string, string?> lookup = name => env.GetValueOrDefault(name);
        return which switch
        {
            "data" => DataDirectories.DefaultDataDirectory(os, lookup),
            "config" => DataDirectories.DefaultConfigDirectory(os, lookup),
            _ => DataDirectories.DefaultStateDirectory(os, lookup),
        };
    }
}
