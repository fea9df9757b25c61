using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Rendering;

/// <summary>The lit surface shader's four variants (shadowed or not, textured or not) and the choice between them per draw.</summary>
internal sealed class LitShader : IDisposable
{
    // Indexed by (shadows ? 2 : 0) + (textured ? 1 : 0).
    private readonly LitProgram[] _programs =
    [
        new LitProgram(shadows: false, textured: false),
        new LitProgram(shadows: false, textured: true),
        new LitProgram(shadows: true, textured: false),
        new LitProgram(shadows: true, textured: true),
    ];

    public LitShader() => IsValid = Array.TrueForAll(_programs, program => program.IsValid);

    public bool IsValid { get; }

    /// <summary>The texture unit the shadow map is bound to, out of the way of the material's maps.</summary>
    public const int ShadowTextureUnit = 10;

    /// <summary>
    /// The camera's lighting, fog and grading for every variant; <paramref name="viewport"/> is in pixels (origin
    /// bottom-left) and <paramref name="tanHalfFov"/> the tangents of half the horizontal and vertical view angles.
    /// </summary>
    public void SetFrame(in FrameLighting lighting, in ColorGrade grade, Vector4 viewport, Vector2 tanHalfFov)
    {
        foreach (var program in _programs) program.SetFrame(lighting, grade, viewport, tanHalfFov);
    }

    /// <summary>The frame's shadow box for the shadowed variants.</summary>
    public void SetShadows(in Matrix4x4 lightViewProjection, float normalOffset)
    {
        for (int i = 2; i < _programs.Length; i++) _programs[i].SetShadows(lightViewProjection, normalOffset);
    }

    /// <summary>The variant for a draw, with its unlit switch set.</summary>
    public Shader For(bool shadows, bool textured, bool unlit)
    {
        var program = _programs[(shadows ? 2 : 0) + (textured ? 1 : 0)];
        program.SetUnlit(unlit);
        return program.Shader;
    }

    public void Dispose()
    {
        foreach (var program in _programs) program.Dispose();
    }
}
