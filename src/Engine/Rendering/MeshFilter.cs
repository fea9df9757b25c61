namespace Hitchyard.Engine;

/// <summary>Holds the mesh an object's renderer draws.</summary>
public sealed class MeshFilter : Component
{
    [SerializeField] private Mesh? _sharedMesh;
    private Mesh? _ownMesh;

    /// <summary>The mesh as given, possibly shared with other objects; clones share it too.</summary>
    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set { _sharedMesh = value; _ownMesh = null; }
    }

    /// <summary>This object's own copy of the mesh, made on first read so that edits touch no other object.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_ownMesh == null && _sharedMesh != null) _ownMesh = _sharedMesh.Clone(_sharedMesh.Name + " (Instance)");
            return _ownMesh;
        }
        set { _sharedMesh = value; _ownMesh = value; }
    }

    /// <summary>The mesh that is drawn: the own copy once made, else the shared one.</summary>
    public Mesh? DrawnMesh => _ownMesh ?? _sharedMesh;
}
