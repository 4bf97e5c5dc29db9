using Raylib_cs;
using Topple.Platform.Diagnostics;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.UI.Drawing;

/// <summary>
/// The window's fonts: each typeface loaded with the game's characters (Latin, Cyrillic and a few marks) at a
/// few sizes; text is drawn from the smallest that is at least its own size, filtered bilinearly. An
/// atlas holds every character, so its memory grows with the square of its size: one made at twice the drawn size
/// cost four times as much for text that looks the same. The glyphs' own pictures are let go once the atlas is
/// built, since text is drawn from the atlas alone. It also measures text for layout, from one reference size, so
/// layout does not depend on the window.
/// Without any font file it falls back to raylib's built-in font and says so once.
/// Needs the window's graphics context; make it after the window opens, dispose it before the window closes.
/// </summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private const int ReferenceSize = 64;
    private static readonly int[] Buckets = [24, 32, 48, 64, 96, 128, 192, 256];
    private static readonly int[] Codepoints = [.. DrawableCharacters.Codepoints];

    private readonly ILog log;
    private readonly Dictionary<UiFont, Task<string?>> files = [];
    private readonly Dictionary<(UiFont, int), Font> loaded = [];
    private readonly Dictionary<(UiFont, char), float> advances = [];
    private bool warned;

    /// <summary>
    /// Looks up the game's two faces on a worker at once: asking fontconfig starts a process, which took tens of
    /// milliseconds of the first frame.
    /// </summary>
    public FontLibrary(ILog log)
    {
        this.log = log;
        foreach (var face in new[] { UiFont.Regular, UiFont.Bold })
        {
            files[face] = Task.Run(() => FontFinder.Find(face));
        }
    }

    /// <summary>The distance from a line's top to the baseline of DejaVu-like faces; raylib places glyphs by the ascent.</summary>
    public float AscentRatio => 0.8f;

    /// <summary>The font to draw text of the given pixel size with.</summary>
    public Font Get(UiFont font, float pixelSize)
    {
        var bucket = Buckets[^1];
        foreach (var size in Buckets)
        {
            if (size >= pixelSize)
            {
                bucket = size;
                break;
            }
        }

        return Load(font, bucket);
    }

    public float Advance(UiFont font, char character, float fontSize)
    {
        if (!advances.TryGetValue((font, character), out var perUnit))
        {
            var reference = Load(font, ReferenceSize);
            var glyph = Raylib.GetGlyphInfo(reference, character);
            var width = glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(reference, character).Width;
            perUnit = width / reference.BaseSize;
            advances[(font, character)] = perUnit;
        }

        return perUnit * fontSize;
    }

    public void Dispose()
    {
        foreach (var font in loaded.Values)
        {
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.UnloadFont(font);
            }
        }

        loaded.Clear();
    }

    private Font Load(UiFont font, int size)
    {
        if (loaded.TryGetValue((font, size), out var cached))
        {
            return cached;
        }

        if (!files.TryGetValue(font, out var lookup))
        {
            lookup = Task.FromResult(FontFinder.Find(font));
            files[font] = lookup;
        }

        var path = lookup.GetAwaiter().GetResult();

        var result = path is null ? default : Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (path is null || !Raylib.IsFontValid(result) || result.GlyphCount == 0)
        {
            if (!warned)
            {
                warned = true;
                log.Error($"No font with Cyrillic letters was found (tried fontconfig and the usual DejaVu, Noto and Liberation paths); texts use the built-in font, which shows only Latin letters. Installing fonts-dejavu fixes this.");
            }

            result = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(result.Texture, TextureFilter.Bilinear);
            ReleaseGlyphPictures(result);
        }

        loaded[(font, size)] = result;
        return result;
    }

    /// <summary>raylib keeps each glyph's picture beside the atlas; unloading the font later frees what is left.</summary>
    private static unsafe void ReleaseGlyphPictures(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }
}
