namespace Hitchyard.Content.Models;

/// <summary>
/// A reward box as three children, in child order: 0 the box, 1 the lid, 2 the ribbon and bow.
/// Picked up, the box shows child 0 alone, an opened box.
/// </summary>
public sealed record RewardBoxModel(ModelPart Box, ModelPart Lid, ModelPart Ribbon)
{
    /// <summary>The parts in child order.</summary>
    public IReadOnlyList<ModelPart> Parts => [Box, Lid, Ribbon];
}
