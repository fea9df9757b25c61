namespace Hitchyard.Engine;

/// <summary>How a surface looks: a main colour, an optional texture and a render mode. <see cref="Version"/> grows on every change.</summary>
public sealed class Material
{
    private Color _mainColor = Color.White;
    private Texture? _mainTexture;
    private RenderMode _mode;

    /// <summary>Creates a white opaque material.</summary>
    public Material(string name = "Material") => Name = name;

    /// <summary>Creates a material of one colour.</summary>
    public Material(string name, Color mainColor, RenderMode mode = RenderMode.Opaque)
    {
        Name = name;
        _mainColor = mainColor;
        _mode = mode;
    }

    /// <summary>Copies another material (the texture is shared, not copied).</summary>
    public Material(Material other)
    {
        Name = other.Name;
        _mainColor = other._mainColor;
        _mainTexture = other._mainTexture;
        _mode = other._mode;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The main colour, multiplied into the texture and the vertex colours.</summary>
    public Color MainColor
    {
        get => _mainColor;
        set { if (_mainColor != value) { _mainColor = value; Version++; } }
    }

    /// <summary>The main texture, or null for plain colour.</summary>
    public Texture? MainTexture
    {
        get => _mainTexture;
        set { if (_mainTexture != value) { _mainTexture = value; Version++; } }
    }

    /// <summary>Lit or unlit, opaque or blended.</summary>
    public RenderMode Mode
    {
        get => _mode;
        set { if (_mode != value) { _mode = value; Version++; } }
    }

    /// <summary>True for the blended modes, drawn after the opaque pass.</summary>
    public bool IsTransparent => _mode is RenderMode.Transparent or RenderMode.UnlitTransparent;

    /// <summary>True for the modes that ignore lights.</summary>
    public bool IsUnlit => _mode is RenderMode.Unlit or RenderMode.UnlitTransparent;

    /// <summary>Grows by one on every change.</summary>
    public int Version { get; private set; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
