using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>A built barrier: the trigger zone and the animator of each arm (one or two).</summary>
public sealed record BarrierRefs(GameObject Zone, IReadOnlyList<Animator> Arms);
