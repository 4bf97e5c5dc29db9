/// <summary>The plainest lit instancing shader: a sun and an even ambient light, normals turned by the instance matrix.</summary>
internal static class BaselineShaders
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        void main()
        {
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 normal;
        out vec4 finalColor;
        void main()
        {
            float light = max(dot(normalize(normal), normalize(vec3(0.45, 1.0, -0.55))), 0.0);
            finalColor = vec4(vec3(0.93, 0.9, 0.85) * (0.35 + 0.65 * light), 1.0);
        }
        """;
}
