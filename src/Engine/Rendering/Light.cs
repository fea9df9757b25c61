namespace Hitchyard.Engine;

/// <summary>A light: directional (along the object's forward axis) or point, with a colour, an intensity and shadows.</summary>
public sealed class Light : Behaviour
{
    [SerializeField] private LightType _type = LightType.Directional;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private float _intensity = 1f;
    [SerializeField] private float _range = 10f;
    [SerializeField] private LightShadows _shadows = LightShadows.None;
    [SerializeField] private float _shadowStrength = 1f;

    /// <summary>Directional or point.</summary>
    public LightType Type { get => _type; set => _type = value; }

    /// <summary>The light's colour.</summary>
    public Color Color { get => _color; set => _color = value; }

    /// <summary>A factor on the colour (0 or more).</summary>
    public float Intensity { get => _intensity; set => _intensity = float.IsFinite(value) ? MathF.Max(0f, value) : _intensity; }

    /// <summary>How far a point light reaches.</summary>
    public float Range { get => _range; set => _range = float.IsFinite(value) ? MathF.Max(0f, value) : _range; }

    /// <summary>Whether the light casts shadows (the quality level may still turn them off).</summary>
    public LightShadows Shadows { get => _shadows; set => _shadows = value; }

    /// <summary>How dark the shadows are, 0 to 1.</summary>
    public float ShadowStrength { get => _shadowStrength; set => _shadowStrength = MathX.Clamp01(value); }

    /// <inheritdoc />
    protected override void OnEnable() => World.Graphics.Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => World.Graphics.Unregister(this);
}
