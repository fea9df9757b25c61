namespace Hitchyard.Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/>, one material a sub-mesh. The shared
/// materials are the ones given (clones share them); reading <see cref="Materials"/> or
/// <see cref="Material"/> swaps in this renderer's own copies, made on first read, so that setting
/// their colour touches no other object.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    [SerializeField] private Material[] _sharedMaterials = [];
    [SerializeField] private bool _castShadows = true;
    [SerializeField] private bool _receiveShadows = true;
    [SerializeField] private bool _isStatic;
    private Material?[]? _own; // per-slot copies (or materials given through the non-shared setters)
    private MeshFilter? _filter;

    /// <summary>The materials as given, possibly used by other renderers. Setting them drops this renderer's own copies.</summary>
    public Material[] SharedMaterials
    {
        get => _sharedMaterials;
        set { _sharedMaterials = value == null ? [] : (Material[])value.Clone(); _own = null; }
    }

    /// <summary>The first shared material, or null.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
        set => SetSlot(value, owned: false);
    }

    /// <summary>This renderer's own materials: each slot gets a copy of its shared material on first read.</summary>
    public Material[] Materials
    {
        get
        {
            if (_own == null || _own.Length != _sharedMaterials.Length) _own = ResizedOwn();
            for (int i = 0; i < _own.Length; i++)
                if (_own[i] == null && _sharedMaterials[i] != null)
                    _own[i] = new Material(_sharedMaterials[i]) { Name = _sharedMaterials[i].Name + " (Instance)" };
            return _own!;
        }
        set
        {
            _sharedMaterials = value == null ? [] : (Material[])value.Clone();
            _own = value == null ? null : (Material?[])value.Clone();
        }
    }

    /// <summary>This renderer's own first material (a copy made on first read); setting it puts the given material in slot 0 as is.</summary>
    public Material? Material
    {
        get => _sharedMaterials.Length > 0 ? Materials[0] : null;
        set => SetSlot(value, owned: true);
    }

    /// <summary>The number of material slots.</summary>
    public int MaterialCount => _sharedMaterials.Length;

    /// <summary>Whether the object casts shadows.</summary>
    public bool CastShadows { get => _castShadows; set => _castShadows = value; }

    /// <summary>Whether shadows fall on the object.</summary>
    public bool ReceiveShadows { get => _receiveShadows; set => _receiveShadows = value; }

    /// <summary>Level geometry that never moves: the renderer may merge it with other static geometry.</summary>
    public bool IsStatic { get => _isStatic; set => _isStatic = value; }

    /// <summary>The material drawn in a slot: this renderer's own one when made, else the shared one; null when empty.</summary>
    public Material? DrawnMaterial(int slot)
    {
        if ((uint)slot >= (uint)_sharedMaterials.Length) return null;
        return _own != null && slot < _own.Length && _own[slot] != null ? _own[slot] : _sharedMaterials[slot];
    }

    /// <summary>The mesh drawn, from the object's mesh filter.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_filter == null || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            return _filter?.DrawnMesh;
        }
    }

    /// <summary>The world-space box around the drawn mesh (empty at the object's position without one).</summary>
    public Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            return mesh == null ? new Bounds(Transform.Position, default) : mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => World.Graphics.Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => World.Graphics.Unregister(this);

    private void SetSlot(Material? value, bool owned)
    {
        if (value == null && _sharedMaterials.Length == 0) return;
        if (_sharedMaterials.Length == 0) _sharedMaterials = new Material[1];
        _sharedMaterials[0] = value!;
        if (_own == null || _own.Length != _sharedMaterials.Length) _own = ResizedOwn();
        _own[0] = owned ? value : null;
    }

    private Material?[] ResizedOwn()
    {
        var own = new Material?[_sharedMaterials.Length];
        if (_own != null) Array.Copy(_own, own, Math.Min(_own.Length, own.Length));
        return own;
    }
}
