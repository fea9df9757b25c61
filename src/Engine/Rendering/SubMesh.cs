namespace Hitchyard.Engine;

/// <summary>A run of a mesh's index list drawn with one material: where it starts and how many indices it has.</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);
