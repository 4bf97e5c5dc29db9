/// <summary>
/// The look's programs, as raylib's shadow-map and instancing examples write them: a depth pass from the sun, and a
/// per-pixel lit pass (sky and ground ambient, the sun's diffuse light and a highlight) whose sun is taken away where
/// four lookups in the shadow map find a caster nearer to the sun.
/// </summary>
internal static class FeatureShaders
{
    /// <summary>
    /// Serves both the lit and the depth program, so boxes land in the shadow map exactly where
    /// they are drawn. The instance's matrix is applied here and mvp afterwards; the caller must
    /// point the matrix-model location at instanceTransform.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// For meshes drawn one at a time. Here mvp already contains the model matrix, so it multiplies
    /// the raw vertex; multiplying the world position would apply the model twice. matModel only
    /// feeds the lighting.
    /// </summary>
    public const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = mat3(matModel) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light-space position is moved from -1..1 to 0..1 to match texture coordinates and stored
    /// depth. The bias stops a surface shadowing itself and grows as it turns from the sun: 0.0002
    /// facing it, 0.0008 edge-on. Each of the four lookups, half a texel off centre, adds a
    /// quarter, so one blocked lookup leaves lit at 0.75. Shadow removes diffuse light and
    /// highlight but leaves the ambient part.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 viewPos;
        uniform mat4 lightVP;
        uniform sampler2D shadowMap;
        uniform int shadowMapResolution;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            vec3 toSun = -normalize(lightDir);
            float diffuse = max(dot(normal, toSun), 0.0);
            vec3 toEye = normalize(viewPos - fragPosition);
            float highlight = pow(max(dot(normal, normalize(toSun + toEye)), 0.0), 24.0) * 0.3;

            vec4 inLight = lightVP * vec4(fragPosition, 1.0);
            inLight.xyz /= inLight.w;
            inLight.xyz = inLight.xyz * 0.5 + 0.5;
            float bias = max(0.0008 * (1.0 - dot(normal, toSun)), 0.0002);
            vec2 texel = vec2(1.0 / float(shadowMapResolution));
            float lit = 0.0;
            for (int x = 0; x < 2; x++)
            {
                for (int y = 0; y < 2; y++)
                {
                    float nearest = texture(shadowMap, inLight.xy + (vec2(x, y) - 0.5) * texel).r;
                    lit += inLight.z - bias > nearest ? 0.0 : 1.0;
                }
            }
            lit *= 0.25;

            vec3 ambient = mix(vec3(0.22, 0.2, 0.19), vec3(0.36, 0.38, 0.44), normal.y * 0.5 + 0.5);
            vec3 colour = colDiffuse.rgb * (ambient + lit * diffuse * vec3(0.62, 0.58, 0.52)) + lit * highlight;
            finalColor = vec4(colour, 1.0);
        }
        """;

    /// <summary>
    /// Depth is written by the rasteriser without help from this code. The colour goes nowhere, as
    /// the shadow framebuffer has only a depth texture attached.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
