using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>A procedural sky: a gradient from the ground through the horizon to the zenith, with a sun glow.</summary>
public sealed class Skybox
{
    /// <summary>Creates a sky from explicit colours.</summary>
    public Skybox(string name, Color zenith, Color horizon, Color ground, Vector3 sunDirection, Color sunColor)
    {
        Name = name;
        ZenithColor = zenith;
        HorizonColor = horizon;
        GroundColor = ground;
        SunDirection = sunDirection;
        SunColor = sunColor;
    }

    /// <summary>The sky's name.</summary>
    public string Name { get; set; }

    /// <summary>The colour straight up.</summary>
    public Color ZenithColor { get; set; }

    /// <summary>The colour at the horizon.</summary>
    public Color HorizonColor { get; set; }

    /// <summary>The colour below the horizon.</summary>
    public Color GroundColor { get; set; }

    /// <summary>The direction towards the sun (normalised when read).</summary>
    public Vector3 SunDirection
    {
        get => field;
        set => field = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : Vector3.UnitY;
    }

    /// <summary>The colour of the sun glow (black for none).</summary>
    public Color SunColor { get; set; }

    /// <summary>The colour of the sun or moon light that goes with this sky.</summary>
    public Color LightColor { get; set; } = new(1f, 0.97f, 0.9f);

    /// <summary>The intensity of that light.</summary>
    public float LightIntensity { get; set; } = 1f;

    /// <summary>The light this sky sheds on every surface from all around.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.42f, 0.46f);

    /// <summary>Gives a scene this sky together with its ambient light, and a light (when given) its colour and intensity.</summary>
    public void ApplyTo(RenderSettings settings, Light? light = null)
    {
        settings.Skybox = this;
        settings.AmbientColor = AmbientColor;
        if (light is null) return;
        light.Color = LightColor;
        light.Intensity = LightIntensity;
    }

    /// <summary>A new sky of one of the four presets.</summary>
    public static Skybox FromPreset(SkyPreset preset) => preset switch
    {
        SkyPreset.Sunset => new Skybox("Sunset", new Color(0.25f, 0.3f, 0.55f), new Color(0.98f, 0.6f, 0.35f), new Color(0.3f, 0.22f, 0.2f), new Vector3(-0.6f, 0.12f, 0.8f), new Color(1f, 0.65f, 0.35f))
        {
            // A warm low sun under a blue sky overhead: the grading warms the picture again.
            LightColor = new Color(1f, 0.86f, 0.7f), LightIntensity = 0.9f, AmbientColor = new Color(0.38f, 0.4f, 0.5f),
        },
        SkyPreset.Overcast => new Skybox("Overcast", new Color(0.55f, 0.58f, 0.62f), new Color(0.78f, 0.8f, 0.82f), new Color(0.35f, 0.36f, 0.37f), new Vector3(0.2f, 0.8f, 0.3f), Color.Black)
        {
            LightColor = new Color(0.9f, 0.92f, 0.95f), LightIntensity = 0.7f,
        },
        // A yard under floodlights at night: a cool, strong moon and a bright blue ambient keep the
        // ground, the cars and the slot readable; the sky stays dark.
        SkyPreset.Night => new Skybox("Night", new Color(0.02f, 0.03f, 0.1f), new Color(0.1f, 0.14f, 0.28f), new Color(0.03f, 0.03f, 0.05f), new Vector3(0.3f, 0.5f, -0.6f), new Color(0.55f, 0.6f, 0.75f))
        {
            LightColor = new Color(0.7f, 0.78f, 1f), LightIntensity = 0.6f, AmbientColor = new Color(0.36f, 0.4f, 0.52f),
        },
        _ => new Skybox("ClearDay", new Color(0.2f, 0.45f, 0.85f), new Color(0.75f, 0.87f, 0.98f), new Color(0.36f, 0.34f, 0.3f), new Vector3(0.4f, 0.75f, 0.5f), new Color(1f, 0.95f, 0.8f))
        {
            LightColor = new Color(1f, 0.97f, 0.9f), LightIntensity = 1.05f,
        },
    };

    /// <summary>The colour seen along a direction, the same gradient the renderer draws (no sun glow).</summary>
    public Color ColorTowards(Vector3 direction)
    {
        float len = direction.Length();
        float h = len > 1e-12f ? direction.Y / len : 0f;
        return h >= 0f
            ? Color.Lerp(HorizonColor, ZenithColor, MathF.Pow(h, 0.6f))
            : Color.Lerp(HorizonColor, GroundColor, -h * 4f);
    }
}
