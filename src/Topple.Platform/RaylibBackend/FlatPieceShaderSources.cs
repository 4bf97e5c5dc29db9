namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The program for merged pieces on a software rasteriser. A domino's faces are flat, so sun, sky and highlight
/// hardly change across one that covers a few dozen pixels: they are worked out once per face, at the face's
/// provoking vertex, and handed on unblended (<c>flat</c>). Only the colour (which runs from a piece's foot to its
/// top), the shadow map's coordinates and a picture's are interpolated, and each pixel does little more than its
/// shadow lookups. That cuts the per-triangle setup, the
/// cost that rules a field of thousands of small pieces, along with most of the per-pixel work. The vertices are
/// already in world space.
/// </summary>
internal static class FlatPieceShaderSources
{
    /// <summary>Defined for pieces whose material has a picture: the picture's coordinates are then interpolated.</summary>
    public const string PictureDefine = "PICTURE";

    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;
        uniform vec4 baseColor;
        uniform float glossiness;
        uniform float receiveShadows;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 cameraPosition;
        uniform float shadowStrength;
        uniform float shadowEnabled;
        uniform vec2 uvTiling;

        // Light that no shadow takes away (sky and rim), the sun's diffuse light and its highlight: the last two
        // are dimmed where the face lies in shadow.
        out vec3 surface;
        flat out vec3 steadyLight;
        flat out vec3 sunLight;
        flat out vec3 sunGloss;
        flat out float shadowWeight;
        flat out vec3 shadowNudge;
        out vec3 shadowPoint;
        #ifdef PICTURE
        out vec2 uv;
        #endif

        void main()
        {
            vec3 world = vertexPosition;
            vec3 n = normalize(vertexNormal);
            surface = baseColor.rgb * vertexColor.rgb;
            vec3 l = -lightDirection;
            vec3 v = normalize(cameraPosition - world);
            float facing = dot(n, l);
            float direct = max(facing, 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 h = normalize(l + v);
            float shininess = mix(8.0, 90.0, glossiness);
            float specular = pow(max(dot(n, h), 0.0), shininess) * glossiness * 0.5 * direct;
            float rim = pow(1.0 - max(dot(n, v), 0.0), 4.0) * 0.25;
            steadyLight = ambient + skyAmbient * rim;
            sunLight = lightColor * direct;
            sunGloss = lightColor * specular;
            shadowWeight = facing > 0.0 && shadowEnabled * receiveShadows > 0.5 ? shadowStrength : 0.0;
            // The sun's projection is orthographic, so its coordinates interpolate exactly across a face. A corner
            // serves faces that point different ways, so the step off the surface (which keeps a lit face from
            // shadowing itself) comes from the face's own normal and is added per pixel.
            shadowPoint = (lightViewProjection * vec4(world, 1.0)).xyz * 0.5 + 0.5;
            shadowNudge = mat3(lightViewProjection) * (n * shadowNormalOffset) * 0.5;
        #ifdef PICTURE
            uv = vertexTexCoord * uvTiling;
        #endif
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 surface;
        flat in vec3 steadyLight;
        flat in vec3 sunLight;
        flat in vec3 sunGloss;
        flat in float shadowWeight;
        flat in vec3 shadowNudge;
        in vec3 shadowPoint;
        #ifdef PICTURE
        in vec2 uv;
        uniform sampler2D texture0;
        #endif
        uniform vec4 baseColor;

        out vec4 finalColor;

        """ + ShaderSources.ShadowLookup + """

        void main()
        {
            float shade = shadowWeight > 0.0 ? mix(1.0, sunlitAt(shadowPoint + shadowNudge), shadowWeight) : 1.0;
        #ifdef PICTURE
            vec4 picture = texture(texture0, uv);
            vec3 painted = surface * picture.rgb;
            float alpha = baseColor.a * picture.a;
        #else
            vec3 painted = surface;
            float alpha = baseColor.a;
        #endif
            // Gamma 2, as in the other lit program.
            vec3 color = painted * painted * (steadyLight + sunLight * shade) + sunGloss * shade;
            finalColor = vec4(sqrt(color), alpha);
        }
        """;
}
