using System.Runtime.InteropServices;

namespace Hitchyard.Engine;

/// <summary>Where the game keeps its files on each desktop system; pure functions of the environment.</summary>
public static class DataDirectories
{
    private const string UnixName = "hitchyard";
    private const string AppName = "Hitchyard";

    /// <summary>The folder for saved progress on this machine.</summary>
    public static string DefaultDataDirectory() => DefaultDataDirectory(CurrentOs(), Environment.GetEnvironmentVariable);

    /// <summary>The folder for user settings on this machine.</summary>
    public static string DefaultConfigDirectory() => DefaultConfigDirectory(CurrentOs(), Environment.GetEnvironmentVariable);

    /// <summary>The folder for logs and other state worth keeping between runs on this machine.</summary>
    public static string DefaultStateDirectory() => DefaultStateDirectory(CurrentOs(), Environment.GetEnvironmentVariable);

    /// <summary>The progress folder for the given system and environment variables.</summary>
    public static string DefaultDataDirectory(OSPlatform os, Func<string, string?> environment)
    {
        if (os == OSPlatform.Windows) return Path.Combine(LocalAppData(environment), AppName);
        if (os == OSPlatform.OSX) return Path.Combine(Home(environment), "Library", "Application Support", AppName);
        return Path.Combine(Xdg(environment, "XDG_DATA_HOME") ?? Path.Combine(Home(environment), ".local", "share"), UnixName);
    }

    /// <summary>The settings folder for the given system and environment variables.</summary>
    public static string DefaultConfigDirectory(OSPlatform os, Func<string, string?> environment)
    {
        if (os == OSPlatform.Windows)
        {
            string roaming = NonEmpty(environment("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return Path.Combine(roaming, AppName);
        }
        if (os == OSPlatform.OSX) return Path.Combine(Home(environment), "Library", "Preferences", AppName);
        return Path.Combine(Xdg(environment, "XDG_CONFIG_HOME") ?? Path.Combine(Home(environment), ".config"), UnixName);
    }

    /// <summary>The state folder for the given system and environment variables.</summary>
    public static string DefaultStateDirectory(OSPlatform os, Func<string, string?> environment)
    {
        if (os == OSPlatform.Windows) return Path.Combine(LocalAppData(environment), AppName, "State");
        if (os == OSPlatform.OSX) return Path.Combine(Home(environment), "Library", "Application Support", AppName, "State");
        return Path.Combine(Xdg(environment, "XDG_STATE_HOME") ?? Path.Combine(Home(environment), ".local", "state"), UnixName);
    }

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    // The XDG rules ignore unset, empty and relative values.
    private static string? Xdg(Func<string, string?> environment, string name) => Absolute(environment(name));

    private static string? Absolute(string? path) =>
        !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path) ? path : null;

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;

    private static string LocalAppData(Func<string, string?> environment) =>
        NonEmpty(environment("LOCALAPPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);

    private static string Home(Func<string, string?> environment)
    {
        string? home = Absolute(environment("HOME")) ?? Absolute(environment("USERPROFILE"));
        if (home is not null) return home;
        string profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With no home at all, a folder beside the game still beats a path relative to wherever it was started.
        return profile.Length > 0 ? profile : AppContext.BaseDirectory;
    }
}
