using System.Numerics;

namespace Hitchyard.Desktop.Rendering;

/// <summary>The colours of a procedural sky (linear 0..1 RGB).</summary>
public readonly record struct SkyColors(Vector3 Zenith, Vector3 Horizon, Vector3 Ground, Vector3 Sun)
{
    /// <summary>A clear midday sky.</summary>
    public static SkyColors Day => new(new Vector3(0.22f, 0.45f, 0.85f), new Vector3(0.72f, 0.83f, 0.95f), new Vector3(0.32f, 0.33f, 0.30f), new Vector3(1f, 0.95f, 0.8f));
}
