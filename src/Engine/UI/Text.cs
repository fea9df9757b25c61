namespace Hitchyard.Engine;

/// <summary>A label: a string drawn inside the rectangle in a font, size, colour and alignment. The renderer shapes and wraps it.</summary>
public sealed class Text : Graphic
{
    [SerializeField] private string _content = "";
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
        get => _content;
        set => _content = value ?? "";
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
