using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>A lit program with its uniforms, reading the sun's shadow map from the material's spare slot.</summary>
internal sealed class LitProgram : IDisposable
{
    public LitProgram(string name, string vertexSource, string fragmentSource)
    {
        Program = new ShaderProgram(name, vertexSource, fragmentSource);
        Program.BindSampler(MaterialMapIndex.Metalness, "shadowMap");
        Uniforms = new LitUniforms(Program);
    }

    public ShaderProgram Program { get; }

    public LitUniforms Uniforms { get; }

    public Material Material => Program.Material;

    public void SetShadowMap(Texture2D map) => Program.SetTexture(MaterialMapIndex.Metalness, map);

    public void Dispose() => Program.Dispose();
}
