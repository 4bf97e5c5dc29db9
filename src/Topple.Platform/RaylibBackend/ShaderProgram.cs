using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// A compiled program with its instance-matrix slot wired where raylib's instanced draw looks for it, and the
/// raylib material (texture slots) the draws go through.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>raylib walks this many texture slots of a material on every draw.</summary>
    private const int MaterialMapCount = 12;

    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader did not compile on this graphics driver (OpenGL 3.3 is needed).");
        }

        // raylib's instanced draw binds the per-instance matrices at the location kept in the model-matrix slot;
        // left at −1, nothing would draw.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = ShaderSources.InstanceTransformLocation;
        var maps = (MaterialMap*)NativeMemory.AllocZeroed(MaterialMapCount, (nuint)sizeof(MaterialMap));
        Material = new Material { Shader = Shader, Maps = maps };
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = GpuTextureCache.White;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
    }

    public Shader Shader { get; }

    public Material Material { get; }

    /// <summary>Puts a texture in a material slot and points the slot's sampler at the named uniform.</summary>
    public void BindSampler(MaterialMapIndex slot, string uniform)
    {
        Shader.Locs[(int)ShaderLocationIndex.MapAlbedo + (int)slot] = Location(uniform);
    }

    public void SetTexture(MaterialMapIndex slot, Texture2D texture) => Material.Maps[(int)slot].Texture = texture;

    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            location = Raylib.GetShaderLocation(Shader, uniform);
            locations[uniform] = location;
        }

        return location;
    }

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Set(int location, in Matrix4x4 raylibMatrix) => Raylib.SetShaderValueMatrix(Shader, location, raylibMatrix);

    public void Dispose()
    {
        NativeMemory.Free(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
