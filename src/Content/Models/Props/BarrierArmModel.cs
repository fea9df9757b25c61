using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// A barrier arm: the post (at the root) and the arm part, whose pivot is at its hinged end and which
/// runs along +X. Turning the arm +90° about its Z axis raises it.
/// </summary>
public sealed record BarrierArmModel(Mesh Post, ModelPart Arm, float Length);
