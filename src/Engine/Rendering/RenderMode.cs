namespace Hitchyard.Engine;

/// <summary>How a material is drawn.</summary>
public enum RenderMode
{
    /// <summary>Lit by the lights and ambient colour, no blending.</summary>
    Opaque,

    /// <summary>Lit, blended by alpha, drawn after the opaque pass.</summary>
    Transparent,

    /// <summary>Its colour as it is, no lighting, no blending.</summary>
    Unlit,

    /// <summary>Its colour as it is, blended by alpha (markers, glows).</summary>
    UnlitTransparent,
}
