/*
 * Draws particles as textured quads that all share one soft disc texture, made once in the
 * constructor, which needs an open window. Draw takes the camera's right and up axes from the view
 * matrix and spans each quad along them, so it faces the camera. It brackets its state changes
 * with batch flushes, and ends with depth writes and culling enabled whatever they were before.
 */
using System.Numerics;
using Hitchyard.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hitchyard.Desktop.Rendering;

/// <summary>Draws live particles as soft, camera-facing quads through raylib's batch, after the transparent pass.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Texture2D _disc;

    public ParticleRenderer()
    {
        // A density of 0 starts the fade at the centre, from opaque white to transparent, so the
        // particle's colour tints it.
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, RlColor.White, new RlColor(255, 255, 255, 0));
        _disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_disc, TextureFilter.Bilinear);
    }

    /// <summary>Particles drawn in the last call.</summary>
    public int LastCount { get; private set; }

    /// <summary>Draws every emitter; <paramref name="view"/> is raylib's view matrix, which holds the camera's axes.</summary>
    public void Draw(IReadOnlyList<ParticleEmitter> emitters, in Matrix4x4 view)
    {
        // Reset before the early return, so a frame without emitters reports 0.
        LastCount = 0;
        if (emitters.Count == 0) return;
        // The axes are the rows of raylib's matrix; a view built by System.Numerics holds them in
        // columns and would need transposing.
        var right = new Vector3(view.M11, view.M12, view.M13);
        var up = new Vector3(view.M21, view.M22, view.M23);

        // Batched geometry is drawn with the state in force at the flush, so earlier draws must go
        // out before it changes.
        Rlgl.DrawRenderBatchActive();
        // Without depth writes, overlapping quads do not cut holes in each other.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_disc.Id);
        for (int e = 0; e < emitters.Count; e++)
        {
            var particles = emitters[e].Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (p.Size <= 0f || p.Color.A <= 0f) continue;
                // Makes room for all four corners before Begin, so a flush cannot split a quad.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                // Size is the full edge: a size of 2 puts the edges 1 unit from the centre.
                Quad(RaylibSpace.ToRaylib(p.Position), right * (p.Size * 0.5f), up * (p.Size * 0.5f), p.Color);
                Rlgl.End();
                LastCount++;
            }
        }
        Rlgl.SetTexture(0);
        // The quads must be flushed before culling and depth writes return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(_disc);

    private static void Quad(Vector3 center, Vector3 right, Vector3 up, Hitchyard.Engine.Color color)
    {
        Rlgl.Color4ub(Hitchyard.Engine.Color.ToByte(color.R), Hitchyard.Engine.Color.ToByte(color.G), Hitchyard.Engine.Color.ToByte(color.B), Hitchyard.Engine.Color.ToByte(color.A));
        Corner(center - right + up, 0f, 0f);
        Corner(center - right - up, 0f, 1f);
        Corner(center + right - up, 1f, 1f);
        Corner(center + right + up, 1f, 0f);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // Vertex3f records the current texture coordinate and colour, so both have to be set
        // before it.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
