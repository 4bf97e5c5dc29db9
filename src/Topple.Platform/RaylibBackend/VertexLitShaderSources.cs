namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The lit program of a software rasteriser, which pays for every pixel on the CPU. Sun, sky, rim and highlight
/// are worked out per vertex and blended across each triangle, leaving a pixel little more than its shadow lookups
/// and its picture. With <see cref="FlatFaces"/> defined (merged pieces, whose corners are stored once) they are not
/// blended but taken from each face's provoking vertex: a domino's faces are flat and cover a few dozen pixels, so
/// the light hardly changes across one. Only the colour, which runs from a piece's foot to its top, and the shadow
/// map's coordinates are blended then. The rasteriser's setup pays for every value a triangle hands on, so the
/// light travels as its four measures and the shadow's step and weight as one more four, and the pixel makes the
/// light's colours of them.
/// </summary>
internal static class VertexLitShaderSources
{
    /// <summary>Defined for meshes whose faces read their light from the provoking vertex.</summary>
    public const string FlatFaces = "FLAT_FACES";

    /// <summary>Defined for materials with a picture: its coordinates are then blended too.</summary>
    public const string Picture = "PICTURE";

    /// <summary>How the per-face values travel from the vertices: whole with flat faces, blended otherwise.</summary>
    private const string FaceQualifier = """
        #ifdef FLAT_FACES
        #define FACE flat
        #else
        #define FACE
        #endif
        """;

    public const string Vertex = """
        #version 330

        """ + ShaderSources.VertexInputs + """


        uniform vec4 baseColor;
        uniform vec4 gradientColor;
        uniform float gradientAmount;
        uniform float receiveShadows;
        uniform vec3 cameraPosition;
        uniform float shadowStrength;
        uniform float shadowEnabled;

        """ + ShaderSources.LightTerms + "\n" + FaceQualifier + """

        out vec3 surface;
        FACE out vec4 lightMeasured;
        // xyz: the step off the surface to look the shadow up at; w: how much of the sun a shadow takes away here.
        FACE out vec4 shadowNudge;
        out vec3 shadowPoint;
        #ifdef PICTURE
        out vec2 uv;
        #endif

        void main()
        {
            vec4 world4 = instanceTransform * vec4(vertexPosition, 1.0);
            vec3 world = world4.xyz;
            // Pieces and platforms are turned and evenly scaled, never squashed, so the instance matrix turns
            // normals as it turns the surface.
            vec3 n = normalize(mat3(instanceTransform) * vertexNormal);
            float height01 = clamp((vertexPosition.y - heightRange.x) * heightRange.y, 0.0, 1.0);
            surface = mix(baseColor.rgb, gradientColor.rgb, height01 * gradientAmount) * vertexColor.rgb;
            float facing = lightMeasures(n, normalize(cameraPosition - world), lightMeasured);
            shadowNudge.w = facing > 0.0 && shadowEnabled * receiveShadows > 0.5 ? shadowStrength : 0.0;
            // The sun's projection is orthographic, so its coordinates blend exactly across a triangle. A shared
            // corner serves faces that point different ways, so the step off the surface (which keeps a lit face
            // from shadowing itself) goes with the face and is added per pixel.
            shadowPoint = (lightViewProjection * vec4(world, 1.0)).xyz * 0.5 + 0.5;
            shadowNudge.xyz = mat3(lightViewProjection) * (n * shadowNormalOffset) * 0.5;
        #ifdef PICTURE
            uv = vertexTexCoord * uvTiling;
        #endif
            gl_Position = mvp * world4;
        }
        """;

    public const string Fragment = """
        #version 330

        """ + FaceQualifier + """

        in vec3 surface;
        FACE in vec4 lightMeasured;
        FACE in vec4 shadowNudge;
        in vec3 shadowPoint;
        #ifdef PICTURE
        in vec2 uv;
        uniform sampler2D texture0;
        #endif
        uniform vec4 baseColor;

        out vec4 finalColor;

        """ + ShaderSources.ShadowLookup + "\n" + ShaderSources.LightParts + """

        void main()
        {
            float shade = shadowNudge.w > 0.0 ? mix(1.0, sunlitAt(shadowPoint + shadowNudge.xyz), shadowNudge.w) : 1.0;
            vec3 steadyLight;
            vec3 sunLight;
            vec3 sunGloss;
            lightParts(lightMeasured, steadyLight, sunLight, sunGloss);
        #ifdef PICTURE
            vec4 picture = texture(texture0, uv);
            vec3 painted = surface * picture.rgb;
            float alpha = baseColor.a * picture.a;
        #else
            vec3 painted = surface;
            float alpha = baseColor.a;
        #endif
            // Gamma 2, as in the per-pixel lit program.
            vec3 color = painted * painted * (steadyLight + sunLight * shade) + sunGloss * shade;
            finalColor = vec4(sqrt(color), alpha);
        }
        """;
}
