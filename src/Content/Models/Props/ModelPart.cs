using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// One child of a model made of several objects: its name, its mesh (built around the child's own
/// pivot) and where that pivot sits in the parent's space.
/// </summary>
public sealed record ModelPart(string Name, Mesh Mesh, Vector3 Position);
