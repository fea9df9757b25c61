using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>One draw: a sub-mesh of a mesh with a material at a world matrix (row vectors, engine space).</summary>
public readonly record struct RenderItem(
    Mesh Mesh,
    int SubMesh,
    Material Material,
    Matrix4x4 WorldMatrix,
    int Layer,
    bool CastShadows,
    bool ReceiveShadows,
    bool IsStatic,
    MeshRenderer Renderer);
