using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Rendering;

/// <summary>Fills the background with a gradient sky computed per pixel from the view ray.</summary>
internal sealed class SkyRenderer : IDisposable
{
    private readonly Shader _shader;
    /// <summary>
    /// Raylib gives -1 for a name the compiled program lacks, and setting that location has no
    /// effect.
    /// </summary>
    private readonly int _inverseViewProjection, _viewport, _gradeTint, _gradeParams, _zenith, _horizon, _ground, _sunDirection, _sunColor;

    public SkyRenderer()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _inverseViewProjection = Raylib.GetShaderLocation(_shader, "inverseViewProjection");
        _viewport = Raylib.GetShaderLocation(_shader, "viewport");
        _gradeTint = Raylib.GetShaderLocation(_shader, "gradeTint");
        _gradeParams = Raylib.GetShaderLocation(_shader, "gradeParams");
        _zenith = Raylib.GetShaderLocation(_shader, "zenithColor");
        _horizon = Raylib.GetShaderLocation(_shader, "horizonColor");
        _ground = Raylib.GetShaderLocation(_shader, "groundColor");
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
    }

    /// <summary>
    /// Draws the sky over a viewport (pixels, origin bottom-left) of a screen <paramref name="screenHeight"/> high;
    /// call in 2D mode, after the opaque pass with the depth test on so only uncovered pixels are shaded.
    /// <paramref name="sunDirection"/> points towards the sun, in raylib space.
    /// </summary>
    public void Draw(in SkyColors sky, in Matrix4x4 view, in Matrix4x4 projection, Vector3 sunDirection, Vector4 viewport, int screenHeight, in ColorGrade grade)
    {
        // Raylib multiplies in the order of application, view and then projection. The inverse
        // takes screen points back to world space, where the shader subtracts a near point from a
        // far one to get the ray.
        var inverse = Raymath.MatrixInvert(Raymath.MatrixMultiply(view, projection));
        Raylib.SetShaderValueMatrix(_shader, _inverseViewProjection, inverse);
        Raylib.SetShaderValue(_shader, _viewport, viewport, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _gradeTint, grade.Tint, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _gradeParams, grade.Parameters, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _zenith, sky.Zenith, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, sky.Horizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, sky.Ground, ShaderUniformDataType.Vec3);
        // Must have unit length, because the shader raises its dot product to the power 600: a
        // length of 1.01 would scale the sun's core by about 390.
        Raylib.SetShaderValue(_shader, _sunDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, sky.Sun, ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(_shader);
        // Flips the bottom-left origin to raylib's top-left one. The shader ignores the white.
        Raylib.DrawRectangleRec(new Rectangle(viewport.X, screenHeight - viewport.Y - viewport.W, viewport.Z, viewport.W), Color.White);
        // Flushes the rectangle while the sky shader is still active.
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
