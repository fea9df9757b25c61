namespace Hitchyard.Content.Models;

/// <summary>
/// A treasure chest: the open base with its gold, and the lid hinged along its back edge. Turning the
/// lid about its X axis by a negative angle (about −110°) opens it.
/// </summary>
public sealed record ChestModel(ModelPart Base, ModelPart Lid)
{
    /// <summary>The parts in child order.</summary>
    public IReadOnlyList<ModelPart> Parts => [Base, Lid];
}
