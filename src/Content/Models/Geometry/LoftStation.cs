using System.Numerics;

namespace Hitchyard.Content.Models;

/// <summary>
/// One cross-section of a <see cref="Loft"/>: where it sits along the loft's axis and its outline,
/// counter-clockwise seen with +X right and +Y up.
/// </summary>
public readonly record struct LoftStation(float Z, Vector2[] Section);
