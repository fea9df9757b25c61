using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>A light as drawn this frame; <see cref="CastsShadows"/> already folds in the quality level.</summary>
public readonly record struct RenderLight(
    Light Light,
    LightType Type,
    Color Color,
    float Intensity,
    Vector3 Position,
    Vector3 Direction,
    float Range,
    bool CastsShadows,
    float ShadowStrength);
