namespace Hitchyard.Content.Levels;

/// <summary>
/// A trailer as the validator sees it: its body's length and width, and how far behind the coupler
/// its body centre and its axle lie.
/// </summary>
public sealed record TrailerFootprint(string Name, float Length, float Width, float HitchToCentre, float HitchToAxle);
