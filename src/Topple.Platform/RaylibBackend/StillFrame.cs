using System.Runtime.InteropServices;
using Raylib_cs;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// A copy of the window's 3D picture, taken straight after the 3D pass (before the interface is drawn) and
/// shown again in its place while nothing in the scene changes. The copy is a framebuffer blit, so a picture
/// drawn with multisampling keeps its smooth edges; shown again, it is one opaque full-window quad.
/// </summary>
internal sealed partial class StillFrame : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D target;

    /// <summary>Whether a picture is held; it is dropped as soon as the scene changes.</summary>
    public bool IsHeld { get; private set; }

    public void Drop() => IsHeld = false;

    /// <summary>Copies the window's picture as drawn so far.</summary>
    public void Take()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0)
        {
            return;
        }

        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(target))
            {
                target = default;
                return;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        IsHeld = true;
    }

    /// <summary>Paints the held picture over the whole window; the texture is upside down, as render textures are.</summary>
    public void Show()
    {
        var texture = target.Texture;
        var window = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), window, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    // The binding of this call in Raylib-cs takes no arguments, so it is declared here as raylib exports it.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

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
