using System.Numerics;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Remembers the shadow casters drawn into the shadow map last time, so the map is redrawn only when a caster
/// moved, changed its mesh, appeared or went, or the sun turned. A field of standing dominoes then pays for its
/// shadows once instead of every frame.
/// </summary>
internal sealed class ShadowCasterHistory
{
    private Matrix4x4[] transforms = new Matrix4x4[256];
    private Rendering.Mesh?[] meshes = new Rendering.Mesh?[256];
    private int[] versions = new int[256];
    private int count;
    private int cursor;
    private bool changed = true;
    private Vector3 lightDirection;

    public void BeginFrame()
    {
        cursor = 0;
    }

    public void Record(in Matrix4x4 transform, Rendering.Mesh mesh)
    {
        if (cursor == transforms.Length)
        {
            Array.Resize(ref transforms, cursor * 2);
            Array.Resize(ref meshes, cursor * 2);
            Array.Resize(ref versions, cursor * 2);
        }

        if (!changed && (cursor >= count || transforms[cursor] != transform || !ReferenceEquals(meshes[cursor], mesh) || versions[cursor] != mesh.Version))
        {
            changed = true;
        }

        transforms[cursor] = transform;
        meshes[cursor] = mesh;
        versions[cursor] = mesh.Version;
        cursor++;
    }

    /// <summary>True when the shadow map no longer matches this frame's casters and sun.</summary>
    public bool EndFrame(Vector3 sun)
    {
        changed |= cursor != count || sun != lightDirection;
        Array.Clear(meshes, cursor, count > cursor ? count - cursor : 0);
        count = cursor;
        lightDirection = sun;
        return changed;
    }

    /// <summary>Called once the map has been redrawn.</summary>
    public void MarkDrawn() => changed = false;

    /// <summary>Forces a redraw, for when the map was not drawn (shadows were off).</summary>
    public void Invalidate() => changed = true;
}
