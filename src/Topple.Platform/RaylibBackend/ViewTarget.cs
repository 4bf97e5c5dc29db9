using System.Numerics;
using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The picture of the 3D view, drawn off-screen at a multiple of the window's size and then laid over the whole
/// window with bilinear filtering, under the interface, which is drawn at the window's own resolution and stays
/// crisp. Above 1 the view is supersampled (twice the size averages four samples a pixel, smoother edges than
/// the window's own multisampling); below 1, on a software rasteriser, it costs that share squared of the
/// pixels. The picture stays in the target, so a scene that did not change is shown again without being drawn.
/// </summary>
internal sealed class ViewTarget(float scale) : IDisposable
{
    private RenderTexture2D target;

    /// <summary>The view's size as a multiple of the window's (per side).</summary>
    public float Scale { get; } = scale;

    /// <summary>Whether the target holds the last picture drawn; lost when the window changes size.</summary>
    public bool IsHeld { get; private set; }

    public Vector2 Size => new(target.Texture.Width, target.Texture.Height);

    public void Drop() => IsHeld = false;

    /// <summary>Starts drawing into the target, sized for the window; false when no target could be made.</summary>
    public bool Begin(Vector2 windowSize)
    {
        var width = Math.Max(1, (int)MathF.Round(windowSize.X * Scale));
        var height = Math.Max(1, (int)MathF.Round(windowSize.Y * Scale));
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(target))
            {
                target = default;
                return false;
            }

            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(target);
        return true;
    }

    public void End()
    {
        Raylib.EndTextureMode();
        IsHeld = true;
    }

    /// <summary>Lays the picture over the window, opaque; render textures are upside down, so it is flipped.</summary>
    public void Show(Vector2 windowSize)
    {
        var texture = target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, windowSize.X, windowSize.Y), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }

        IsHeld = false;
    }
}
