using Hitchyard.Engine;

namespace Hitchyard.Desktop.Cli;

/// <summary>Keys to tap one after another, as written on the command line ("Tab,Tab,Enter").</summary>
public readonly record struct KeyScript(IReadOnlyList<Key> Keys)
{
    /// <summary>The most keys one script may hold.</summary>
    public const int MaxKeys = 32;

    /// <summary>Reads comma-separated key names (Tab, Enter, Escape, A, F1, ...); case does not matter.</summary>
    public static bool TryParse(string? text, out KeyScript script, out string error)
    {
        script = default;
        error = "";
        var names = (text ?? "").Split(',', StringSplitOptions.TrimEntries);
        var keys = new List<Key>();
        foreach (var name in names)
        {
            // Enum.TryParse takes numbers too; only names are keys here.
            if (name.Length == 0 || char.IsAsciiDigit(name[0]) || name[0] is '-' or '+'
                || !Enum.TryParse(name, ignoreCase: true, out Key key) || key == Key.None || !Enum.IsDefined(key))
            {
                error = $"'{name}' is not a key; write key names such as Tab, Enter or Escape, separated by commas.";
                return false;
            }
            keys.Add(key);
        }
        if (keys.Count > MaxKeys)
        {
            error = $"{keys.Count} keys are too many; give at most {MaxKeys}.";
            return false;
        }
        script = new KeyScript(keys);
        return true;
    }

    /// <inheritdoc />
    public override string ToString() => string.Join(',', Keys);
}
