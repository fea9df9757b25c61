namespace Hitchyard.Engine;

/// <summary>A colour-grading look: a tint, then contrast, saturation and brightness, applied to the whole picture.</summary>
public sealed class ColorLookup
{
    /// <summary>Creates a look; the defaults change nothing.</summary>
    public ColorLookup(string name, Color? tint = null, float contrast = 1f, float saturation = 1f, float brightness = 1f)
    {
        Name = name;
        Tint = tint ?? Color.White;
        Contrast = contrast;
        Saturation = saturation;
        Brightness = brightness;
    }

    /// <summary>The look's name.</summary>
    public string Name { get; set; }

    /// <summary>Multiplied into every pixel.</summary>
    public Color Tint { get; set; }

    /// <summary>1 leaves contrast alone; above 1 spreads values from mid grey, below 1 pulls them in.</summary>
    public float Contrast { get; set; }

    /// <summary>1 leaves colours alone; 0 is grey.</summary>
    public float Saturation { get; set; }

    /// <summary>A factor on the result.</summary>
    public float Brightness { get; set; }

    /// <summary>The graded colour of one pixel (alpha kept), blended with the original by <paramref name="intensity"/>.</summary>
    public Color Apply(Color c, float intensity = 1f)
    {
        float r = c.R * Tint.R, g = c.G * Tint.G, b = c.B * Tint.B;
        r = (r - 0.5f) * Contrast + 0.5f;
        g = (g - 0.5f) * Contrast + 0.5f;
        b = (b - 0.5f) * Contrast + 0.5f;
        float luma = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        r = (luma + (r - luma) * Saturation) * Brightness;
        g = (luma + (g - luma) * Saturation) * Brightness;
        b = (luma + (b - luma) * Saturation) * Brightness;
        var graded = new Color(MathX.Clamp01(r), MathX.Clamp01(g), MathX.Clamp01(b), c.A);
        return Color.Lerp(c, graded, intensity);
    }
}
