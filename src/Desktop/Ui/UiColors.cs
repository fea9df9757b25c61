using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Ui;

/// <summary>Colour conversions between the engine's floats and raylib's bytes.</summary>
public static class UiColors
{
    /// <summary>RGBA 0..1 to raylib bytes.</summary>
    public static Color ToRaylib(Vector4 c) => new(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
