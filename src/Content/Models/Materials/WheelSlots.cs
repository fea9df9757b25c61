namespace Hitchyard.Content.Models;

/// <summary>The material slots (sub-meshes) of a wheel mesh.</summary>
public static class WheelSlots
{
    /// <summary>The rubber.</summary>
    public const int Tyre = 0;

    /// <summary>The rim and hub, coloured per vertex (a garage could tint it).</summary>
    public const int Rim = 1;

    /// <summary>The number of slots.</summary>
    public const int Count = 2;
}
