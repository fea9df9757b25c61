namespace Hitchyard.Desktop.Text;

/// <summary>One laid-out line: words with their x offsets and the line's width without trailing spaces.</summary>
internal sealed class TextLine
{
    public List<(ShapedWord Word, float X)> Words { get; } = new();

    public float Width { get; set; }
}
