namespace Hitchyard.Engine;

/// <summary>Static geometry merged for one material: a world-space mesh drawn with an identity matrix.</summary>
public sealed record StaticBatchGroup(Material Material, Mesh Mesh, int Layer, bool CastShadows, bool ReceiveShadows, int ItemCount);
