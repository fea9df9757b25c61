namespace Hitchyard.Content.Models;

/// <summary>Where cars and trailers meet.</summary>
public static class TowHitch
{
    /// <summary>The height of every car's tow ball and every trailer's coupler, so a hitched trailer stands level.</summary>
    public const float Height = 0.45f;
}
