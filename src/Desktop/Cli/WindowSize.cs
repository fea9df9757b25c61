using System.Globalization;

namespace Hitchyard.Desktop.Cli;

/// <summary>A window size in pixels, as written on the command line ("1280x720").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest window the UI still fits in.</summary>
    public const int MinWidth = 320, MinHeight = 200;

    /// <summary>Larger than any display; a typo like 12800x720 should not try to allocate it.</summary>
    public const int MaxSide = 16384;

    /// <summary>The window the game opens when nothing else was chosen.</summary>
    public static WindowSize Default => new(1280, 720);

    /// <summary>Reads "WxH"; on failure <paramref name="error"/> says why in words.</summary>
    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = default;
        error = "";
        string value = (text ?? "").Trim();
        int x = value.IndexOfAny(['x', 'X']);
        if (x <= 0 || x == value.Length - 1
            || !int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            error = $"'{text}' is not a size; write it as WIDTHxHEIGHT, for example 1280x720.";
            return false;
        }
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
        {
            error = $"{w}x{h} is out of range; the width must be {MinWidth}..{MaxSide} and the height {MinHeight}..{MaxSide}.";
            return false;
        }
        size = new WindowSize(w, h);
        return true;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Width}x{Height}";
}
