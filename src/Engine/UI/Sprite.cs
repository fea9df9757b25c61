namespace Hitchyard.Engine;

/// <summary>
/// A picture an image shows: a name, a size in pixels and, for pictures made in code, RGBA pixels
/// (8 bits a channel, rows from the bottom up). Without pixels the renderer resolves the picture by name.
/// </summary>
public sealed class Sprite
{
    /// <summary>Makes a sprite from RGBA pixels (four bytes a pixel, width x height pixels, bottom row first).</summary>
    public Sprite(string name, int width, int height, byte[]? pixels = null)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs a positive size, not {width} x {height}.");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' is {width} x {height}, so it needs {width * height * 4} bytes of RGBA, not {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The sprite's name, which the renderer can resolve when there are no pixels.</summary>
    public string Name { get; }

    /// <summary>The width in pixels.</summary>
    public int Width { get; }

    /// <summary>The height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA pixels, bottom row first, or null.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Grows whenever the pixels are changed in place, so a renderer knows to upload them again.</summary>
    public int Version { get; private set; }

    /// <summary>Tells renderers that the pixel array was edited.</summary>
    public void MarkPixelsChanged() => Version++;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Width} x {Height})";
}
