using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// Which of a mesh's forms to draw: its <see cref="Mesh.LowDetail"/> where the mesh's bounding sphere covers fewer
/// than <see cref="FarPixels"/> pixels across on screen, the mesh itself nearer, and the low detail always for
/// shadows. On llvmpipe every vertex is shaded and set up on one thread, so wheels far off cost as much as near ones.
/// </summary>
public static class LevelOfDetail
{
    /// <summary>The on-screen width in pixels of a mesh's bounding sphere below which its low detail is drawn.</summary>
    public const float FarPixels = 48f;

    /// <summary>
    /// The form to draw of <paramref name="mesh"/> at <paramref name="world"/> seen from <paramref name="cameraPosition"/>
    /// (engine space); <paramref name="focalPixels"/> is the viewport's height over twice the tangent of half the
    /// vertical view angle (a metre at a metre away covers that many pixels).
    /// </summary>
    public static Mesh For(Mesh mesh, in Matrix4x4 world, Vector3 cameraPosition, float focalPixels)
    {
        if (mesh.LowDetail is not { } low) return mesh;
        var bounds = mesh.Bounds.Transformed(world);
        float distance = Vector3.Distance(bounds.Center, cameraPosition);
        float diameter = 2f * bounds.Extents.Length();
        return diameter * focalPixels < FarPixels * distance ? low : mesh;
    }

    /// <summary>The form to draw into a shadow map.</summary>
    public static Mesh ForShadow(Mesh mesh) => mesh.LowDetail ?? mesh;
}
