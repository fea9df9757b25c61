using System.Text.Json;
using Hitchyard.Desktop.Cli;

namespace Hitchyard.Desktop.Platform;

/// <summary>Reads and writes settings.json; a missing or broken file means the defaults (and one log line).</summary>
public static class SettingsFile
{
    /// <summary>
    /// Load and Save share these options: matching is case-sensitive, so reading "windowWidth"
    /// depends on the same camel-case policy that wrote it.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The settings in the file, or the defaults.</summary>
    public static DesktopSettings Load(string path, Action<string> log)
    {
        if (!File.Exists(path)) return new DesktopSettings();
        try
        {
            var settings = JsonSerializer.Deserialize<DesktopSettings>(File.ReadAllText(path), Json) ?? new DesktopSettings();
            return Sanitize(settings, path, log);
        }
        catch (JsonException ex)
        {
            // Kept aside like a broken store, so the save at exit does not write over what the player had.
            string? kept = MoveAside(path);
            log(kept is null
                ? $"Settings: {path} could not be read ({ex.Message}); using the defaults."
                : $"Settings: {path} could not be read ({ex.Message}); it was kept as {kept} and the defaults are used.");
            return new DesktopSettings();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"Settings: {path} could not be read ({ex.Message}); using the defaults.");
            return new DesktopSettings();
        }
    }

    // Moves a broken file to "<name>.broken-<time>"; null when it cannot be moved.
    private static string? MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.broken-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the settings; a failure is logged, never thrown.</summary>
    public static void Save(string path, DesktopSettings settings, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temp = path + ".tmp";
            // Writing beside the target and then moving means a failed write leaves the previous
            // settings intact.
            File.WriteAllText(temp, JsonSerializer.Serialize(settings, Json));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"Settings: {path} could not be written ({ex.Message}).");
        }
    }

    private static DesktopSettings Sanitize(DesktopSettings s, string path, Action<string> log)
    {
        // The size goes through the parser as text such as "1280x720", and only the verdict is
        // used.
        if (WindowSize.TryParse($"{s.WindowWidth}x{s.WindowHeight}", out _, out string error)) return s;
        log($"Settings: the window size in {path} is unusable ({error}); using {WindowSize.Default}.");
        // Only the size is reset; Fullscreen survives.
        return s with { WindowWidth = WindowSize.Default.Width, WindowHeight = WindowSize.Default.Height };
    }
}
