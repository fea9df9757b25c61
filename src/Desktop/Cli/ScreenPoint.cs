using System.Globalization;

namespace Hitchyard.Desktop.Cli;

/// <summary>A point in window pixels, as written on the command line ("640,360").</summary>
public readonly record struct ScreenPoint(int X, int Y)
{
    /// <summary>Reads "X,Y" with non-negative whole numbers.</summary>
    public static bool TryParse(string? text, out ScreenPoint point, out string error)
    {
        point = default;
        error = "";
        var parts = (text ?? "").Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int x)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int y))
        {
            error = $"'{text}' is not a point; write it as X,Y in window pixels, for example 640,360.";
            return false;
        }
        point = new ScreenPoint(x, y);
        return true;
    }
}
