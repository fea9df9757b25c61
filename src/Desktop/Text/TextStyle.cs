namespace Hitchyard.Desktop.Text;

/// <summary>How a text is rasterized: size in pixels, weight, line alignment and the wrap width (0: no wrapping).</summary>
public readonly record struct TextStyle(int PixelSize, bool Bold, HorizontalAlign Align, int WrapWidth)
{
    /// <summary>The largest glyph size drawn; bigger requests are clamped so a bad value cannot ask for a huge bitmap.</summary>
    public const int MaxPixelSize = 512;

    /// <summary>The size clamped to what the rasterizer draws.</summary>
    public int ClampedPixelSize => Math.Clamp(PixelSize, 1, MaxPixelSize);
}
