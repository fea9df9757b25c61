using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Rendering;

/// <summary>A see-through draw waiting to be sorted back to front.</summary>
/// <summary>A transparent draw waiting for the back-to-front pass.</summary>
public readonly record struct TransparentDraw(Mesh Mesh, int SubMesh, Hitchyard.Engine.Material Material, Matrix4x4 WorldMatrix, bool ReceiveShadows, float DistanceSquared);
