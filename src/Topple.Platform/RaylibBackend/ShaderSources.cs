namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The renderer's GLSL 330 programs. Instance matrices arrive in attribute slots 10–13, fixed in the source so
/// that the lit and the depth program agree: both draw the same mesh arrays, and a slot the other program used for
/// a vertex stream would otherwise be rebound to instance data.
/// </summary>
internal static class ShaderSources
{
    public const int InstanceTransformLocation = 10;

    /// <summary>The vertex streams and the matrices every lit program's vertex stage reads.</summary>
    public const string VertexInputs = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;

        uniform mat4 mvp;
        uniform mat4 lightViewProjection;
        uniform vec2 heightRange;
        uniform vec2 uvTiling;
        uniform float shadowNormalOffset;
        """;

    public const string LitVertex = """
        #version 330

        """ + VertexInputs + """


        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;
        out float height01;
        out vec4 lightSpace;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // Pieces and platforms are turned and evenly scaled, never squashed, so the instance matrix turns
            // normals as it turns the surface.
            vec3 n = normalize(mat3(instanceTransform) * vertexNormal);
            worldPosition = world.xyz;
            worldNormal = n;
            uv = vertexTexCoord * uvTiling;
            tint = vertexColor;
            height01 = clamp((vertexPosition.y - heightRange.x) * heightRange.y, 0.0, 1.0);
            // Looking the shadow up a little off the surface keeps lit faces from shadowing themselves.
            lightSpace = lightViewProjection * vec4(world.xyz + n * shadowNormalOffset, 1.0);
            gl_Position = mvp * world;
        }
        """;

    private const string LitFragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;
        in float height01;
        in vec4 lightSpace;

        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec4 gradientColor;
        uniform float gradientAmount;
        uniform float receiveShadows;
        uniform vec3 cameraPosition;
        uniform float shadowStrength;
        uniform float shadowEnabled;

        out vec4 finalColor;

        // Gamma 2 instead of 2.2: a square and a square root are far cheaper on a software rasteriser, and look alike.
        vec3 toLinear(vec3 c) { return c * c; }

        """ + LightTerms + "\n" + ShadowLookup + """

        void main()
        {
            vec4 picture = texture(texture0, uv);
            vec3 surface = mix(baseColor.rgb, gradientColor.rgb, height01 * gradientAmount) * picture.rgb * tint.rgb;
            vec3 albedo = toLinear(surface);
            vec3 n = normalize(worldNormal);
            vec3 steady;
            vec3 sun;
            vec3 gloss;
            float facing = lightTerms(n, normalize(cameraPosition - worldPosition), steady, sun, gloss);
            float shade = 1.0;
            if (facing > 0.0 && shadowEnabled * receiveShadows > 0.5) shade = mix(1.0, sunlitAt(lightSpace.xyz / lightSpace.w * 0.5 + 0.5), shadowStrength);
            vec3 color = albedo * (steady + sun * shade) + gloss * shade;
            finalColor = vec4(sqrt(color), baseColor.a * picture.a);
        }
        """;

    /// <summary>
    /// The sky's and the sun's colours and how the three parts of the light are made of them: what no shadow takes
    /// away (sky and rim), the sun's diffuse light and its highlight, the last two to be dimmed where the surface lies
    /// in shadow. Each part is an even blend of these colours by the light's measures, so measures blended across a
    /// triangle give the light blended across it, in four numbers instead of nine.
    /// </summary>
    public const string LightParts = """
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;

        // Measures: x how far the surface turns to the sky, y its rim, z the sun's diffuse light, w its highlight.
        void lightParts(vec4 measures, out vec3 steady, out vec3 sun, out vec3 gloss)
        {
            steady = mix(groundAmbient, skyAmbient, measures.x) + skyAmbient * measures.y;
            sun = lightColor * measures.z;
            gloss = lightColor * measures.w;
        }
        """;

    /// <summary>
    /// The light reaching a surface that faces <c>n</c>, seen along <c>v</c>, shared by every lit program: its
    /// measures (<see cref="LightParts"/>) and the parts made of them; both return how squarely the surface faces the
    /// sun.
    /// </summary>
    public const string LightTerms = LightParts + """

        uniform float glossiness;
        uniform vec3 lightDirection;

        float lightMeasures(vec3 n, vec3 v, out vec4 measures)
        {
            vec3 l = -lightDirection;
            float facing = dot(n, l);
            float direct = max(facing, 0.0);
            vec3 h = normalize(l + v);
            float shininess = mix(8.0, 90.0, glossiness);
            float specular = pow(max(dot(n, h), 0.0), shininess) * glossiness * 0.5 * direct;
            float rim = pow(1.0 - max(dot(n, v), 0.0), 4.0) * 0.25;
            measures = vec4(n.y * 0.5 + 0.5, rim, direct, specular);
            return facing;
        }

        float lightTerms(vec3 n, vec3 v, out vec3 steady, out vec3 sun, out vec3 gloss)
        {
            vec4 measures;
            float facing = lightMeasures(n, v, measures);
            lightParts(measures, steady, sun, gloss);
            return facing;
        }
        """;

    /// <summary>
    /// How much sunlight reaches a point given in the shadow map's space (0 to 1 on each axis): bilinearly weighted
    /// depth tests over the map, shared by every lit program.
    /// </summary>
    public const string ShadowLookup = """
        uniform sampler2D shadowMap;
        uniform vec2 shadowStep;
        uniform float shadowBias;

        #ifdef SOFT_SHADOWS
        // Sixteen depth tests over a 4×4 block, weighted bilinearly: a soft edge three steps wide with no banding.
        const int first = -1;
        const int last = 2;
        const float spread = 9.0;
        #else
        // Four depth tests, weighted bilinearly: an edge one step wide, still without stair steps.
        const int first = 0;
        const int last = 1;
        const float spread = 1.0;
        #endif

        float sunlitAt(vec3 p)
        {
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float depth = p.z - shadowBias;
            vec2 st = p.xy / shadowStep - 0.5;
            vec2 f = fract(st);
            vec2 base = (floor(st) + 0.5) * shadowStep;
            float lit = 0.0;
            for (int j = first; j <= last; j++)
            {
                float wy = j == first ? 1.0 - f.y : (j == last ? f.y : 1.0);
                for (int i = first; i <= last; i++)
                {
                    float wx = i == first ? 1.0 - f.x : (i == last ? f.x : 1.0);
                    float stored = texture(shadowMap, base + vec2(float(i), float(j)) * shadowStep).r;
                    lit += wx * wy * step(depth, stored);
                }
            }
            return lit / spread;
        }
        """;

    /// <summary>The lit program, with sixteen shadow lookups a pixel for soft edges or four for a cheaper, firmer edge.</summary>
    public static string LitFragment(bool softShadows) => WithDefine(LitFragmentSource, softShadows ? "SOFT_SHADOWS" : null);

    /// <summary>A program's source with switches defined right under its version line (nulls are left out).</summary>
    public static string WithDefine(string source, params ReadOnlySpan<string?> defines)
    {
        foreach (var define in defines)
        {
            if (define is not null)
            {
                source = source.Replace("#version 330\n", $"#version 330\n#define {define}\n", StringComparison.Ordinal);
            }
        }

        return source;
    }

    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// Copies a depth picture into the bound depth target, texel for texel: drawn over the whole target, each pixel
    /// takes the depth stored at its own place.
    /// </summary>
    public const string DepthCopyVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthCopyFragment = """
        #version 330
        uniform sampler2D texture0;
        void main()
        {
            gl_FragDepth = texelFetch(texture0, ivec2(gl_FragCoord.xy), 0).r;
        }
        """;
}
