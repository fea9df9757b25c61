using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>A car shown in a level (parked or in traffic): its body, one wheel mesh for all four wheels, and its size.</summary>
public sealed record CarArt(ArtPiece Body, ArtPiece Wheel, IReadOnlyList<Vector3> WheelCentres, Bounds Bounds);
