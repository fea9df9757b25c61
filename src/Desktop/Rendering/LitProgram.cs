/*
 * Compiles one shader variant, looks up its uniform locations once, and then pushes values to it
 * at three rates. SetFrame sends the camera-wide lighting, fog and grading, SetShadows the shadow
 * box, and SetUnlit a per-draw switch. LitShader owns the instances and calls SetFrame and
 * SetShadows before the draws, then SetUnlit as it picks a variant. Uniforms stay in the GPU
 * program until overwritten, so each camera has to send its own.
 */
using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// One compiled variant of the lit surface shader (with or without shadows, with or without a texture) and its
/// uniform locations; per-draw values are only sent when they change.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    /// <summary>
    /// A location is -1 when the compiled variant has no active uniform of that name; OpenGL
    /// ignores writes to -1.
    /// </summary>
    private readonly int _lightDirection, _lightColor, _ambientColor, _fogColor, _fog, _viewport, _tanHalfFov;
    private readonly int _unlit, _lightViewProjection, _shadowMap, _gradeTint, _gradeParams, _shadowNormalOffset;
    /// <summary>
    /// Starts at a value that is neither 0 nor 1, so the first SetUnlit call is sent whichever way
    /// it goes.
    /// </summary>
    private float _lastUnlit = -1f;

    public LitProgram(bool shadows, bool textured)
    {
        // GLSL wants the version line before any other code, so it leads and the defines follow,
        // ahead of both stages' source.
        string defines = "#version 330\n" + (shadows ? ShaderSources.ShadowsDefine : "") + (textured ? ShaderSources.TexturedDefine : "");
        Shader = Raylib.LoadShaderFromMemory(defines + ShaderSources.LitVertex, defines + ShaderSources.LitFragment);
        IsValid = Raylib.IsShaderValid(Shader);
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _fogColor = Location("fogColor");
        _fog = Location("fog");
        _viewport = Location("viewport");
        _tanHalfFov = Location("tanHalfFov");
        _unlit = Location("unlit");
        _lightViewProjection = Location("lightViewProjection");
        _shadowMap = Location("shadowMap");
        _gradeTint = Location("gradeTint");
        _shadowNormalOffset = Location("shadowNormalOffset");
        _gradeParams = Location("gradeParams");
        // Shader returns a copy of the struct, but Locs is a pointer, so these writes reach the
        // table raylib reads when drawing.
        unsafe
        {
            // raylib fills the model and normal matrices only where the shader says it has them.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("matNormal");
        }
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    public void SetFrame(in FrameLighting lighting, in ColorGrade grade, Vector4 viewport, Vector2 tanHalfFov)
    {
        Set(_gradeTint, grade.Tint);
        Raylib.SetShaderValue(Shader, _gradeParams, grade.Parameters, ShaderUniformDataType.Vec4);
        Set(_lightDirection, lighting.LightDirection);
        Set(_lightColor, lighting.LightColor);
        Set(_ambientColor, lighting.AmbientColor);
        Set(_fogColor, lighting.FogColor);
        var range = lighting.FogRange;
        // Sends the start and the inverse length: a range of 20 to 120 becomes (20, 0.01). An
        // empty or reversed range, including the (0, 0) used for disabled fog, becomes zero and
        // avoids dividing by zero.
        var fog = range.Y > range.X ? new Vector2(range.X, 1f / (range.Y - range.X)) : Vector2.Zero;
        Raylib.SetShaderValue(Shader, _fog, fog, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _viewport, viewport, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _tanHalfFov, tanHalfFov, ShaderUniformDataType.Vec2);
    }

    /// <summary>The frame's shadow box; <paramref name="normalOffset"/> (metres) pushes the lookup off the surface against acne.</summary>
    public void SetShadows(in Matrix4x4 lightViewProjection, float normalOffset)
    {
        if (_lightViewProjection < 0) return;
        Raylib.SetShaderValue(Shader, _shadowNormalOffset, normalOffset, ShaderUniformDataType.Float);
        // A sampler uniform takes a texture unit number, not a texture id, so the shadow map must
        // be bound to that same unit when drawing.
        Raylib.SetShaderValue(Shader, _shadowMap, LitShader.ShadowTextureUnit, ShaderUniformDataType.Int);
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, lightViewProjection);
    }

    public void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        // Holds only while this method is the sole writer of the uniform; another writer would
        // leave the remembered value stale.
        if (value == _lastUnlit) return;
        _lastUnlit = value;
        Raylib.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
