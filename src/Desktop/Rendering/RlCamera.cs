using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// Starts and ends a 3D pass with given view and projection matrices (raylib layout), like BeginMode3D
/// without its fixed clip planes. The engine's front faces wind clockwise on screen, and mirroring Z in
/// both the world and the camera keeps the picture, so in 3D passes GL's counter-clockwise "front" is the
/// side to cull.
/// </summary>
internal static class RlCamera
{
    /// <summary>Culls GL's front side: the engine's back faces.</summary>
    public const int CullEngineBackFaces = 0;

    /// <summary>Culls GL's back side: the engine's front faces (for mirroring matrices); raylib's 2D default.</summary>
    public const int CullEngineFrontFaces = 1;

    public static void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullEngineBackFaces);
    }

    public static void End()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullEngineFrontFaces);
    }
}
