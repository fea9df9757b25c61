using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>
/// A mesh and its materials as the builder places it. Meshes stand on y = 0 and are centred; a
/// piece that <see cref="RunsAlongX"/> is long along its local X axis (the builder turns it a quarter).
/// </summary>
public sealed record ArtPiece(Mesh Mesh, Material[] Materials, bool RunsAlongX = false);
