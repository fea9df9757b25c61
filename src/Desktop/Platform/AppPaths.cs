using Hitchyard.Engine;

namespace Hitchyard.Desktop.Platform;

/// <summary>The game's three folders: settings, saves and state (the log).</summary>
public sealed record AppPaths(string ConfigDirectory, string DataDirectory, string StateDirectory)
{
    /// <summary>The settings file inside the settings folder.</summary>
    public string SettingsFile => Path.Combine(ConfigDirectory, "settings.json");

    /// <summary>The log file inside the state folder.</summary>
    public string LogFile => Path.Combine(StateDirectory, "hitchyard.log");

    /// <summary>Why the saves folder cannot be used (it is a file), or null.</summary>
    public string? DataDirectoryProblem => File.Exists(DataDirectory) ? $"--data-dir {DataDirectory} is a file, not a folder." : null;

    /// <summary>The usual folders of this machine, with the saves folder replaced when one is given.</summary>
    public static AppPaths Resolve(string? dataDirectoryOverride) => new(
        DataDirectories.DefaultConfigDirectory(),
        string.IsNullOrWhiteSpace(dataDirectoryOverride) ? DataDirectories.DefaultDataDirectory() : Path.GetFullPath(dataDirectoryOverride),
        DataDirectories.DefaultStateDirectory());
}
