using Raylib_cs;
using Topple.Platform.Rendering;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The graphics card's copies of pictures: uploaded on first use with mipmaps and repeat wrapping (patterns tile),
/// refreshed when the picture's version moves. Pictures without a texture draw with a plain white one. One per
/// engine, shared by the 3D materials and the overlays; call it only while drawing in the window.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly Dictionary<Picture, (Texture2D Gpu, int Version)> uploaded = [];

    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public static GpuTextureCache Of(Scenes.Engine engine) => engine.Global<GpuTextureCache>();

    public Texture2D Get(Picture? picture)
    {
        if (picture is null)
        {
            return White;
        }

        if (uploaded.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version)
            {
                return entry.Gpu;
            }

            Raylib.UnloadTexture(entry.Gpu);
        }

        var gpu = Upload(picture);
        uploaded[picture] = (gpu, picture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values)
        {
            Raylib.UnloadTexture(gpu);
        }

        uploaded.Clear();
    }

    private static Texture2D Upload(Picture picture)
    {
        Texture2D texture;
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        picture.LetGoOfPixels();
        return texture;
    }
}
