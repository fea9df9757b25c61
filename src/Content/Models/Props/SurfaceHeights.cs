namespace Hitchyard.Content.Models;

/// <summary>
/// How far flat layers sit above the ground so they never flicker against each other: ground, then
/// road, then paint, then the target slot's marker.
/// </summary>
public static class SurfaceHeights
{
    public const float Ground = 0f;
    public const float Road = 0.005f;
    public const float Paint = 0.012f;
    public const float Marker = 0.02f;
}
