using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The renderers that share a mesh, a material and shadow settings: drawn by one instanced call. The matrix
/// array is kept between frames and only grows, so a steady scene allocates nothing.
/// </summary>
internal sealed class InstanceBatch(Rendering.Mesh mesh, Rendering.Material material, bool castShadows, bool receiveShadows)
{
    private Matrix4x4[] transforms = new Matrix4x4[64];

    public Rendering.Mesh Mesh { get; } = mesh;

    public Rendering.Material Material { get; } = material;

    public bool CastShadows { get; } = castShadows;

    public bool ReceiveShadows { get; } = receiveShadows;

    /// <summary>The instance matrices, in raylib's (column-vector) convention.</summary>
    public Matrix4x4[] Transforms => transforms;

    public int Count { get; private set; }

    /// <summary>Frames in a row this batch drew nothing; long-idle batches are dropped.</summary>
    public int IdleFrames { get; set; }

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 raylibTransform)
    {
        if (Count == transforms.Length)
        {
            Array.Resize(ref transforms, transforms.Length * 2);
        }

        transforms[Count++] = raylibTransform;
    }
}
