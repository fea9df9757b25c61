namespace Hitchyard.Content.Models;

/// <summary>
/// The material slots of prop, marking and scenery meshes. Both slots take their colour from the
/// vertices, so one shared material pair draws every prop (and lets static batching merge them).
/// </summary>
public static class PropSlots
{
    /// <summary>Ordinary lit surfaces.</summary>
    public const int Surface = 0;

    /// <summary>Lamps, lit windows and markers: drawn unlit so they glow.</summary>
    public const int Glow = 1;

    /// <summary>The number of slots.</summary>
    public const int Count = 2;
}
