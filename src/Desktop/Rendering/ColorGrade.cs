using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Rendering;

/// <summary>A colour-grading look as shader uniforms: the tint, and contrast, saturation, brightness and intensity.</summary>
public readonly record struct ColorGrade(Vector3 Tint, Vector4 Parameters)
{
    /// <summary>No grading.</summary>
    public static ColorGrade None => new(Vector3.One, new Vector4(1f, 1f, 1f, 0f));

    /// <summary>The uniforms for a look at an intensity (null: none).</summary>
    public static ColorGrade From(ColorLookup? lookup, float intensity) => lookup is null || intensity <= 0f
        ? None
        : new(new Vector3(lookup.Tint.R, lookup.Tint.G, lookup.Tint.B), new Vector4(lookup.Contrast, lookup.Saturation, lookup.Brightness, Math.Clamp(intensity, 0f, 1f)));
}
