using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// A flag: the pole (at the root) and the cloth part, hinged at the pole and running along +X. The
/// cloth's texture coordinates run 0 to 1 across and up, so a flag picture maps straight on.
/// </summary>
public sealed record FlagModel(Mesh Pole, ModelPart Cloth);
