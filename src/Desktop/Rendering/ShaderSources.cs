namespace Hitchyard.Desktop.Rendering;

/// <summary>The GLSL 330 programs: the lit surface shader, the shadow depth pass and the sky.</summary>
internal static class ShaderSources
{
    /// <summary>The colour grading both the lit and the sky fragment shaders end with.</summary>
    private const string Grading = """
        uniform vec3 gradeTint;
        uniform vec4 gradeParams;      // contrast, saturation, brightness, intensity (0: off)
        vec3 grade(vec3 c)
        {
            if (gradeParams.w <= 0.0) return c;
            vec3 g = (c * gradeTint - 0.5) * gradeParams.x + 0.5;
            float luma = dot(g, vec3(0.2126, 0.7152, 0.0722));
            g = clamp((luma + (g - luma) * gradeParams.y) * gradeParams.z, 0.0, 1.0);
            return mix(c, g, gradeParams.w);
        }
        """;

    /// <summary>Put before a lit program's source: the surface takes the sun's shadow map into account.</summary>
    public const string ShadowsDefine = "#define SHADOWS\n";

    /// <summary>Put before a lit program's source: the surface has a texture.</summary>
    public const string TexturedDefine = "#define TEXTURED\n";

    // The lit programs come in variants made with the defines above rather than with uniform switches: llvmpipe
    // runs both sides of a branch for the pixels it shades together, so a switched-off shadow lookup still costs.
    // The sun's light is worked out per vertex (facing), the shadow map is read with the hardware's depth compare
    // (one bilinear tap filters four texels), and the fog distance comes from the pixel's own depth, so few
    // values are interpolated per pixel: on a software rasteriser those are what a pixel costs.
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;   // the way the light travels
        out vec4 fragColor;            // the vertex colour times the material's
        out float fragFacing;          // how squarely the surface faces the sun, 0 when it faces away
        #ifdef SHADOWS
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;
        out vec3 fragShadowCoord;      // where the pixel falls in the shadow map, and its depth less the bias
        #endif
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        void main()
        {
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            float facing = dot(n, -lightDirection);
            fragFacing = max(facing, 0.0);
            fragColor = vertexColor * colDiffuse;
        #ifdef SHADOWS
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            // The light's projection is orthographic (w is 1).
            vec3 p = (lightViewProjection * vec4(world.xyz + n * shadowNormalOffset, 1.0)).xyz * 0.5 + 0.5;
            fragShadowCoord = vec3(p.xy, p.z - max(0.002 * (1.0 - facing), 0.0005));
        #endif
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = $$"""
        in vec4 fragColor;
        in float fragFacing;
        #ifdef SHADOWS
        in vec3 fragShadowCoord;
        uniform sampler2DShadow shadowMap;
        #endif
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fog;              // start distance, 1 / (end - start); 0, 0 turns fog off
        uniform vec4 viewport;         // x, y, width, height in pixels
        uniform vec2 tanHalfFov;       // horizontal, vertical
        uniform float unlit;           // 1: the material's colour as it is
        {{Grading}}
        out vec4 finalColor;

        void main()
        {
            vec4 base = fragColor;
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
            float direct = fragFacing;
        #ifdef SHADOWS
            // Past the box's far side nothing was drawn that could shade it: lit. Outside its sides the map's
            // border (the far depth) says lit.
            direct *= fragShadowCoord.z >= 1.0 ? 1.0 : texture(shadowMap, fragShadowCoord);
        #endif
            vec3 color = base.rgb * mix(ambientColor + lightColor * direct, vec3(1.0), unlit);
            // The distance to the eye, from the pixel's depth and where it lies on the screen.
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            float distance = length(vec3(ndc * tanHalfFov, 1.0)) / gl_FragCoord.w;
            color = mix(color, fogColor, clamp((distance - fog.x) * fog.y, 0.0, 1.0));
            finalColor = vec4(grade(color), base.a);
        }
        """;

    /// <summary>
    /// Needs positions only; raylib builds mvp from the light's view and projection that are active
    /// during the shadow pass.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The colour goes nowhere, since the shadow framebuffer has just a depth attachment; the GPU
    /// writes the depth by itself.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    // The sky's rectangle sits just in front of the far plane, so drawn after the opaque pass it shades only
    // the pixels nothing covers.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(p.xy, p.w * 0.999999, p.w);
        }
        """;

    // A gradient by the height of the view ray: ground, horizon, zenith, and a soft sun glow.
    public const string SkyFragment = $$"""
        #version 330
        uniform mat4 inverseViewProjection;
        uniform vec4 viewport;        // x, y, width, height in pixels
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec3 sunDirection;    // towards the sun
        uniform vec3 sunColor;
        {{Grading}}
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec4 nearPoint = inverseViewProjection * vec4(ndc, -1.0, 1.0);
            vec4 farPoint = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec3 dir = normalize(farPoint.xyz / farPoint.w - nearPoint.xyz / nearPoint.w);
            float h = dir.y;
            vec3 color = h >= 0.0
                ? mix(horizonColor, zenithColor, pow(clamp(h, 0.0, 1.0), 0.6))
                : mix(horizonColor, groundColor, clamp(-h * 4.0, 0.0, 1.0));
            float sun = max(dot(dir, sunDirection), 0.0);
            color += sunColor * (pow(sun, 600.0) * 1.5 + pow(sun, 12.0) * 0.15);
            finalColor = vec4(grade(color), 1.0);
        }
        """;
}
