using System.Numerics;

namespace Hitchyard.Desktop.Rendering;

/// <summary>The frame's light and fog, already in raylib space.</summary>
public struct FrameLighting
{
    /// <summary>The way the sun's light travels (normalised).</summary>
    public Vector3 LightDirection;

    /// <summary>The sun's colour times its intensity.</summary>
    public Vector3 LightColor;

    /// <summary>Light that reaches every surface.</summary>
    public Vector3 AmbientColor;

    /// <summary>The colour far things fade to.</summary>
    public Vector3 FogColor;

    /// <summary>Fog start and end distances; an end not beyond the start means no fog.</summary>
    public Vector2 FogRange;

    /// <summary>True when the sun casts shadows (and the quality level allows them).</summary>
    public bool Shadows;

    /// <summary>A plain daylight setting.</summary>
    public static FrameLighting Default => new()
    {
        LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)),
        LightColor = new Vector3(0.85f, 0.82f, 0.75f),
        AmbientColor = new Vector3(0.38f, 0.40f, 0.45f),
        FogColor = new Vector3(0.75f, 0.82f, 0.9f),
        FogRange = Vector2.Zero,
        Shadows = false,
    };
}
