using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>
/// All painted pictures side by side on one picture, each in a cell over a light and a dark half so that white
/// glyphs and transparent edges show: the page an artist reviews the whole set on.
/// </summary>
public static class ContactSheet
{
    public static Picture Compose(IEnumerable<Picture> pictures, int cell = 272, int columns = 8)
    {
        var list = pictures.ToList();
        var rows = Math.Max(1, (list.Count + columns - 1) / columns);
        var canvas = new Canvas(columns * cell, rows * cell);
        for (var i = 0; i < list.Count; i++)
        {
            var x = i % columns * cell;
            var y = i / columns * cell;
            canvas.Fill(RoundedBox.FromRect(x + 4, y + 4, cell - 8, cell - 8, 16), Palette.Sand);
            canvas.Fill(RoundedBox.FromRect(x + 4, y + (cell / 2), cell - 8, (cell / 2) - 4, 16)
                .Intersect(RoundedBox.FromRect(x, y + (cell / 2), cell, cell / 2, 0)), Palette.Slate);
            var picture = list[i];
            var scale = Math.Max(1, Math.Min((cell - 16) / picture.Width, (cell - 16) / picture.Height));
            var shown = scale == 1 ? picture : Enlarge(picture, scale);
            canvas.Draw(shown, x + ((cell - shown.Width) / 2), y + ((cell - shown.Height) / 2));
        }

        return canvas.ToPicture();
    }

    /// <summary>Writes the sheet of the pictures as a PNG file, making its folder if need be.</summary>
    public static void Export(IEnumerable<Picture> pictures, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        PngEncoder.Save(Compose(pictures), path);
    }

    /// <summary>Blows a small picture up by whole pixels, so small frames stay readable on the sheet.</summary>
    private static Picture Enlarge(Picture picture, int scale)
    {
        var enlarged = new Picture(picture.Width * scale, picture.Height * scale);
        for (var y = 0; y < enlarged.Height; y++)
        {
            for (var x = 0; x < enlarged.Width; x++)
            {
                Array.Copy(picture.Pixels, (((y / scale) * picture.Width) + (x / scale)) * 4, enlarged.Pixels, ((y * enlarged.Width) + x) * 4, 4);
            }
        }

        return enlarged;
    }
}
