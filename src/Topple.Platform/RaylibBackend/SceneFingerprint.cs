using System.Numerics;
using Topple.Platform.Rendering;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// Remembers everything the 3D picture was drawn from last frame (the window size, the camera, the sun, every
/// batch with its mesh, material and instance matrices) and counts the frames in a row that would draw the very
/// same picture. A field standing still while the player chooses, under a busy interface, then repeats its
/// last picture instead of drawing it again.
/// </summary>
internal sealed class SceneFingerprint
{
    private readonly List<BatchState> batches = [];
    private Matrix4x4[] transforms = new Matrix4x4[256];
    private int transformCount;
    private ViewState view;
    private bool hasFrame;

    /// <summary>Frames in a row, up to this one, that matched the one before.</summary>
    public int UnchangedFrames { get; private set; }

    /// <summary>Compares this frame with the last one, then remembers this one.</summary>
    public void Update(in ViewState frameView, List<InstanceBatch> drawList)
    {
        var same = hasFrame && frameView == view && drawList.Count == batches.Count;
        var total = 0;
        foreach (var batch in drawList)
        {
            total += batch.Count;
        }

        same &= total == transformCount;
        if (transforms.Length < total)
        {
            Array.Resize(ref transforms, Math.Max(total, transforms.Length * 2));
            same = false;
        }

        var at = 0;
        for (var i = 0; i < drawList.Count; i++)
        {
            var batch = drawList[i];
            var state = BatchState.Of(batch);
            if (same && (batches[i] != state || !batch.Transforms.AsSpan(0, batch.Count).SequenceEqual(transforms.AsSpan(at, batch.Count))))
            {
                same = false;
            }

            if (i < batches.Count)
            {
                batches[i] = state;
            }
            else
            {
                batches.Add(state);
            }

            batch.Transforms.AsSpan(0, batch.Count).CopyTo(transforms.AsSpan(at));
            at += batch.Count;
        }

        batches.RemoveRange(drawList.Count, batches.Count - drawList.Count);
        transformCount = total;
        view = frameView;
        hasFrame = true;
        UnchangedFrames = same ? UnchangedFrames + 1 : 0;
    }

    /// <summary>Forgets the last frame, so the next one counts as changed.</summary>
    public void Invalidate()
    {
        hasFrame = false;
        UnchangedFrames = 0;
    }

    /// <summary>What a batch draws with, other than its matrices. Materials are compared by value: their fields can change in place.</summary>
    private readonly record struct BatchState(
        Rendering.Mesh Mesh,
        int MeshVersion,
        Material Material,
        Color Color,
        Color? GradientTop,
        Picture? Texture,
        int TextureVersion,
        Vector2 TextureTiling,
        float Glossiness,
        bool CastShadows,
        bool ReceiveShadows,
        int Count)
    {
        public static BatchState Of(InstanceBatch b) => new(
            b.Mesh,
            b.Mesh.Version,
            b.Material,
            b.Material.Color,
            b.Material.GradientTop,
            b.Material.Texture,
            b.Material.Texture?.Version ?? 0,
            b.Material.TextureTiling,
            b.Material.Glossiness,
            b.CastShadows,
            b.ReceiveShadows,
            b.Count);
    }
}
