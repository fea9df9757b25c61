using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>A built traffic zone: what it does, its trigger object, and for a start zone the traffic cars it starts.</summary>
public sealed record ZoneRefs(ZoneKind Kind, GameObject Zone, IReadOnlyList<GameObject> Cars);
