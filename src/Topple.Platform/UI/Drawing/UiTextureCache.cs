/*
 * Keeps one raylib texture per picture, with the picture version it was uploaded from. Get returns
 * the stored texture while the versions match, overwrites its pixels when they differ, and creates
 * it on first request. The cache owns the textures until Dispose unloads them, so callers must not
 * unload what Get returns.
 */
using Raylib_cs;
using Topple.Platform.Rendering;

namespace Topple.Platform.UI.Drawing;

/// <summary>The graphics card's copies of the interface's pictures, uploaded on first use and again after a change.</summary>
internal sealed class UiTextureCache : IDisposable
{
    /// <summary>
    /// Keys compare by reference, so two pictures with identical pixels still get a texture each.
    /// </summary>
    private readonly Dictionary<Picture, (Texture2D Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(Picture picture)
    {
        if (textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version)
            {
                return entry.Texture;
            }

            fixed (byte* pixels = picture.Pixels)
            {
                Raylib.UpdateTexture(entry.Texture, pixels);
            }

            // The handle stays the same and only the version moves, say from 3 to 4, so the next
            // Get returns early.
            textures[picture] = (entry.Texture, picture.Version);
            picture.LetGoOfPixels();
            return entry.Texture;
        }

        Texture2D texture;
        fixed (byte* pixels = picture.Pixels)
        {
            // This image borrows the pinned pointer, so it must not be unloaded or outlive the
            // fixed block.
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture] = (texture, picture.Version);
        picture.LetGoOfPixels();
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        // Emptying the map lets a second Dispose unload nothing.
        textures.Clear();
    }
}
