using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// A traffic light: the pole and head as one mesh with dark lenses, and three lamp parts that glow.
/// A lamp is lit while its object is active; the dark lens shows when it is not. The lamps face +Z.
/// </summary>
public sealed record TrafficLightModel(Mesh Housing, ModelPart Red, ModelPart Yellow, ModelPart Green)
{
    /// <summary>The lamps from top to bottom: red, yellow, green.</summary>
    public IReadOnlyList<ModelPart> Lamps => [Red, Yellow, Green];
}
