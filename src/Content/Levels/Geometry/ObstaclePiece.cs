namespace Hitchyard.Content.Levels;

/// <summary>One solid obstacle as placed: its kind, its footprint on the ground, its height and a label for messages.</summary>
public sealed record ObstaclePiece(ObstacleKind Kind, FlatRect Footprint, float Height, string Label);
