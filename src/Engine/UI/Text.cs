using System.Globalization;

namespace Hitchyard.Engine;

/// <summary>A label: a string drawn inside the rectangle in a font, size, colour and alignment. The renderer shapes and wraps it.</summary>
/// <remarks>
/// A label that changes every frame (a clock, a count-down) is set with <see cref="SetContent"/> or
/// <see cref="SetNumber"/>: the characters go into a buffer the label keeps, and a string is made only
/// when someone reads <see cref="Content"/>.
/// </remarks>
public sealed class Text : Graphic
{
    [SerializeField] private string? _content = ""; // null while the content is held only in _chars
    [SerializeField] private char[] _chars = [];
    [SerializeField] private int _charCount;
    [SerializeField] private string _font = "";
    [SerializeField] private int _fontSize = 14;
    [SerializeField] private TextAlignment _alignment = TextAlignment.UpperLeft;
    [SerializeField] private bool _wrap = true;
    [SerializeField] private bool _bestFit;
    [SerializeField] private int _minFontSize = 10;
    [SerializeField] private int _maxFontSize = 40;

    /// <summary>Creates a label in dark grey.</summary>
    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>The string shown; null becomes empty.</summary>
    public string Content
    {
        get => _content ??= new string(_chars, 0, _charCount);
        set => _content = value ?? "";
    }

    /// <summary>The characters shown, read without making a string.</summary>
    public ReadOnlyMemory<char> Characters => _content is { } content ? content.AsMemory() : _chars.AsMemory(0, _charCount);

    /// <summary>Shows these characters; nothing is allocated once the label's buffer is long enough, and nothing changes when they are the ones shown.</summary>
    public void SetContent(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(Characters.Span)) return;
        if (_chars.Length < characters.Length) _chars = new char[Math.Max(characters.Length, 2 * _chars.Length)];
        characters.CopyTo(_chars);
        _charCount = characters.Length;
        _content = null;
    }

    /// <summary>Shows a whole number in invariant digits ("-12", "1500"), without making a string.</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        SetContent(digits[..length]);
    }

    /// <summary>The font's name or file (empty for the renderer's default); the renderer picks a fallback for scripts it lacks.</summary>
    public string Font
    {
        get => _font;
        set => _font = value ?? "";
    }

    /// <summary>The size in canvas units (at least 1).</summary>
    public int FontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(1, value);
    }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    /// <summary>Whether long lines wrap at the rectangle's width (otherwise they overflow).</summary>
    public bool Wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    /// <summary>Whether the renderer shrinks or grows the size, between the minimum and maximum, to fit the rectangle.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => _bestFit = value;
    }

    /// <summary>The smallest size best fit may use.</summary>
    public int MinFontSize
    {
        get => _minFontSize;
        set => _minFontSize = Math.Max(1, value);
    }

    /// <summary>The largest size best fit may use.</summary>
    public int MaxFontSize
    {
        get => _maxFontSize;
        set => _maxFontSize = Math.Max(1, value);
    }
}
