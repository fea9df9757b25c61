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

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLightSpace;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragColor = vertexColor;
            fragLightSpace = lightViewProjection * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = $$"""
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLightSpace;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;   // the way the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;         // start, end; end <= start turns fog off
        uniform int unlit;
        uniform int textured;          // 0: no texture (white), skip the lookup
        uniform int shadowsOn;
        uniform float shadowTexel;
        {{Grading}}
        out vec4 finalColor;

        float lightReaching(vec3 n)
        {
            if (shadowsOn == 0) return 1.0;
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.002 * (1.0 - dot(n, -lightDirection)), 0.0005);
            float depth = p.z - bias;
            // A plain 3x3 filter: on llvmpipe a fixed loop of nine taps costs less than reading four corners
            // first and the rest only near an edge, whose branch diverges across the pixels shaded together.
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += depth > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r ? 0.0 : 1.0;
            return lit / 9.0;
        }

        void main()
        {
            vec4 base = textured != 0 ? texture(texture0, fragTexCoord) * colDiffuse * fragColor : colDiffuse * fragColor;
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                float facing = max(dot(n, -lightDirection), 0.0);
                float direct = facing > 0.0 ? facing * lightReaching(n) : 0.0;
                color = base.rgb * (ambientColor + lightColor * direct);
            }
            if (fogRange.y > fogRange.x)
            {
                float f = clamp((length(fragPosition - viewPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                color = mix(color, fogColor, f);
            }
            finalColor = vec4(grade(color), base.a);
        }
        """;

    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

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
