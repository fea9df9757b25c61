namespace Hitchyard.Engine;

/// <summary>A scene's look: its sky, fog and ambient light. Each loaded scene has its own, chosen anew at every load.</summary>
public sealed class RenderSettings
{
    /// <summary>The sky, or null for the camera's background colour.</summary>
    public Skybox? Skybox { get; set; }

    /// <summary>Whether linear fog is drawn.</summary>
    public bool FogEnabled { get; set; }

    /// <summary>The fog's colour.</summary>
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>The distance where the fog starts.</summary>
    public float FogStart { get; set; }

    /// <summary>The distance where the fog is total.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>The light that reaches every surface from all around.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.42f, 0.46f);

    /// <summary>Takes over another scene's sky, fog and ambient light (a scene added on top of the active one).</summary>
    public void CopyFrom(RenderSettings other)
    {
        Skybox = other.Skybox;
        FogEnabled = other.FogEnabled;
        FogColor = other.FogColor;
        FogStart = other.FogStart;
        FogEnd = other.FogEnd;
        AmbientColor = other.AmbientColor;
    }

    /// <summary>How much fog covers a point at a distance: 0 before the start, 1 after the end.</summary>
    public float FogFactor(float distance)
    {
        if (!FogEnabled) return 0f;
        if (FogEnd <= FogStart) return distance >= FogEnd ? 1f : 0f;
        return MathX.Clamp01((distance - FogStart) / (FogEnd - FogStart));
    }
}
