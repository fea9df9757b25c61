using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Rendering;

/// <summary>The lit surface shader and its uniform locations; values are only sent when they change.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _lightDirection, _lightColor, _ambientColor, _viewPosition, _fogColor, _fogRange;
    private readonly int _unlit, _textured, _shadowsOn, _shadowTexel, _lightViewProjection, _shadowMap, _gradeTint, _gradeParams, _shadowNormalOffset;
    private int _lastUnlit = -1;
    private int _lastTextured = -1;
    private int _lastShadows = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        IsValid = Raylib.IsShaderValid(Shader);
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _unlit = Location("unlit");
        _textured = Location("textured");
        _shadowsOn = Location("shadowsOn");
        _shadowTexel = Location("shadowTexel");
        _lightViewProjection = Location("lightViewProjection");
        _shadowMap = Location("shadowMap");
        _gradeTint = Location("gradeTint");
        _shadowNormalOffset = Location("shadowNormalOffset");
        _gradeParams = Location("gradeParams");
        unsafe
        {
            // raylib fills the model and normal matrices only where the shader says it has them.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Location("matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Location("matNormal");
        }
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// <summary>The texture unit the shadow map is bound to, out of the way of the material's maps.</summary>
    public const int ShadowTextureUnit = 10;

    public void SetFrame(in FrameLighting lighting, Vector3 viewPosition, in ColorGrade grade)
    {
        Set(_gradeTint, grade.Tint);
        Raylib.SetShaderValue(Shader, _gradeParams, grade.Parameters, ShaderUniformDataType.Vec4);
        Set(_lightDirection, lighting.LightDirection);
        Set(_lightColor, lighting.LightColor);
        Set(_ambientColor, lighting.AmbientColor);
        Set(_viewPosition, viewPosition);
        Set(_fogColor, lighting.FogColor);
        Raylib.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Shadow settings for the frame; <paramref name="normalOffset"/> (metres) pushes the lookup off the surface against acne.</summary>
    public void SetShadows(bool on, in Matrix4x4 lightViewProjection, float texel, float normalOffset)
    {
        Raylib.SetShaderValue(Shader, _shadowNormalOffset, normalOffset, ShaderUniformDataType.Float);
        _lastShadows = -1;
        SetShadowsOn(on);
        Raylib.SetShaderValue(Shader, _shadowTexel, texel, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shadowMap, ShadowTextureUnit, ShaderUniformDataType.Int);
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, lightViewProjection);
    }

    public void SetShadowsOn(bool on)
    {
        int value = on ? 1 : 0;
        if (value == _lastShadows) return;
        _lastShadows = value;
        Raylib.SetShaderValue(Shader, _shadowsOn, value, ShaderUniformDataType.Int);
    }

    public void SetTextured(bool textured)
    {
        int value = textured ? 1 : 0;
        if (value == _lastTextured) return;
        _lastTextured = value;
        Raylib.SetShaderValue(Shader, _textured, value, ShaderUniformDataType.Int);
    }

    public void SetUnlit(bool unlit)
    {
        int value = unlit ? 1 : 0;
        if (value == _lastUnlit) return;
        _lastUnlit = value;
        Raylib.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
