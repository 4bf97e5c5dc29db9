/*
 * Checks the pictures that GameArt paints: that the named ones exist, are drawn within their
 * bounds, tile or stretch properly, and can be painted again after their pixels are dropped. Most
 * tests read one set of art from the PaintedArt fixture, because xUnit creates that once for the
 * class. The test that drops pixels paints its own set, so the shared one stays untouched. The
 * checks work on raw RGBA bytes, four to a pixel with alpha last, or on GetPixel. The last test
 * also writes a contact sheet to disk for people to look at.
 */
using System.Buffers.Binary;
using Topple.App.Art;
using Topple.Platform.Rendering;
using Topple.Game.Composition.Art;

namespace Topple.App.Tests.Art;

public class GameArtTests(PaintedArt painted) : IClassFixture<PaintedArt>
{
    private readonly GameArt art = painted.Art;

    /// <summary>
    /// Counts pixels whose alpha byte is above 25, about a tenth of full opacity, so faint traces
    /// do not pass for a drawing.
    /// </summary>
    private static int VisiblePixels(Picture picture) =>
        Enumerable.Range(0, picture.Width * picture.Height).Count(i => picture.Pixels[(i * 4) + 3] > 25);

    /// <summary>How much a row (or column) of alpha differs from the next, on average per pixel, wrapping round.</summary>
    private static float Step(Picture p, int line, bool rows)
    {
        // The remainder makes the last line's neighbour the first one, which is the join that
        // shows when a pattern is tiled.
        var next = (line + 1) % (rows ? p.Height : p.Width);
        var sum = 0f;
        for (var i = 0; i < (rows ? p.Width : p.Height); i++)
        {
            sum += rows ? MathF.Abs(p.GetPixel(i, line).A - p.GetPixel(i, next).A) : MathF.Abs(p.GetPixel(line, i).A - p.GetPixel(next, i).A);
        }

        return sum / (rows ? p.Width : p.Height);
    }

    [Fact]
    public void Every_picture_the_game_paints_is_painted_again_exactly_once_its_pixels_are_let_go()
    {
        // Letting go of pixels changes the pictures, so this works on a fresh set and not on the
        // fixture's.
        var fresh = GameArt.Paint();
        var pictures = fresh.All()
            .Append(("skin icon", fresh.SkinIcon(new Color(0.2f, 0.5f, 0.9f), face: FaceNames.All[0])))
            .Append(("level card", fresh.LevelThumbnail([[new(0, 0), new(1, 0.5f), new(2, 0)]], null)))
            .ToList();
        // ToArray copies the bytes before they are dropped; keeping the pictures' own buffers
        // would leave nothing independent to compare with.
        var painted = pictures.Select(p => p.Item2.Pixels.ToArray()).ToList();

        foreach (var (_, picture) in pictures)
        {
            picture.LetGoOfPixels();
        }

        for (var i = 0; i < pictures.Count; i++)
        {
            // HoldsPixels has to be read before Pixels, since reading Pixels is what makes the
            // picture paint itself again.
            Assert.False(pictures[i].Item2.HoldsPixels, $"{pictures[i].Item1} kept its pixels.");
            Assert.True(painted[i].AsSpan().SequenceEqual(pictures[i].Item2.Pixels), $"{pictures[i].Item1} was painted again differently.");
        }
    }

    [Fact]
    public void Every_named_picture_is_painted_and_not_empty()
    {
        // The expected names come from the constants by reflection, so a constant without a
        // picture fails, and so does a picture without a constant. Sets are compared, so order
        // does not matter.
        var expected = Names(typeof(IconNames)).Concat(Names(typeof(PanelNames))).ToHashSet();
        Assert.Equal(expected, art.IconNames.Concat(art.PanelNames).ToHashSet());
        Assert.Equal(PatternNames.All, art.PatternNames);
        Assert.Equal(FaceNames.All, art.FaceNames);

        foreach (var (name, picture) in art.All())
        {
            // More than a fiftieth of the area must be visible: over 200 pixels in a picture of
            // 100 by 100.
            Assert.True(VisiblePixels(picture) > picture.Width * picture.Height / 50, $"{name} is (nearly) empty");
        }
    }

    [Fact]
    public void Icons_are_square_with_their_drawing_clear_of_the_edges()
    {
        foreach (var name in art.IconNames)
        {
            var picture = art.Icon(name).Picture;
            // The gifts screen's wheel is drawn large, so it is painted at four times the size.
            var size = name == IconNames.RouletteWheel ? 4 * ArtStyle.IconSize : ArtStyle.IconSize;
            // The edge loop below uses one index for both columns and rows, so it relies on the
            // picture being square.
            Assert.Equal((size, size), (picture.Width, picture.Height));
            for (var i = 0; i < picture.Width; i++)
            {
                foreach (var (x, y) in new[] { (i, 0), (i, picture.Height - 1), (0, i), (picture.Width - 1, i) })
                {
                    // Alpha below 128 lets a soft, less than half opaque rim touch the edge, while
                    // a solid shape there counts as cut off.
                    Assert.True(picture.Pixels[(((y * picture.Width) + x) * 4) + 3] < 128, $"{name} is cut off at ({x}, {y})");
                }
            }
        }
    }

    [Fact]
    public void Sliced_frames_leave_a_middle_to_stretch()
    {
        foreach (var name in art.PanelNames)
        {
            var sprite = art.Panel(name);
            Assert.True(sprite.BorderLeft + sprite.BorderRight < sprite.Picture.Width, $"{name} has no middle across");
            Assert.True(sprite.BorderTop + sprite.BorderBottom < sprite.Picture.Height, $"{name} has no middle down");
        }

        // A frame with no borders passes the loop above, as 0 is less than its width, so these two
        // are required to be sliced as well.
        Assert.True(art.Panel(PanelNames.Panel).IsSliced);
        Assert.True(art.Panel(PanelNames.ButtonPrimary).IsSliced);
    }

    [Fact]
    public void Patterns_tile_without_seams()
    {
        foreach (var name in art.PatternNames)
        {
            // Across the wrap from the last row to the first the picture changes no more than between any two
            // neighbouring rows inside it; a seam would stand out as the biggest step.
            var p = art.Pattern(name);
            foreach (var rows in new[] { true, false })
            {
                var inside = Enumerable.Range(0, p.Height - 1).Max(line => Step(p, line, rows));
                var wrap = Step(p, p.Height - 1, rows);
                // The wrap is measured against the pattern's own largest step, so a hard-edged
                // pattern is not blamed for its edges; 0.02 leaves room for small differences.
                Assert.True(wrap <= inside + 0.02f, $"{name} shows a seam ({wrap:F2} across the wrap, at most {inside:F2} inside)");
            }
        }
    }

    [Fact]
    public void A_skin_icon_shows_its_colour_and_its_pattern_or_face()
    {
        var plain = art.SkinIcon(Palette.Leaf);
        var middle = plain.GetPixel(64, 64);
        Assert.True(middle.G > middle.R && middle.G > middle.B, "the skin's colour does not show");

        foreach (var other in new[] { art.SkinIcon(Palette.Leaf, pattern: PatternNames.Dots), art.SkinIcon(Palette.Leaf, face: FaceNames.Happy) })
        {
            // This counts bytes, not pixels. One pixel has four of them, so more than 500 changed
            // bytes means at least 126 changed pixels.
            var changed = Enumerable.Range(0, plain.Pixels.Length).Count(i => Math.Abs(plain.Pixels[i] - other.Pixels[i]) > 40);
            Assert.True(changed > 500, "the pattern or face does not show on the skin icon");
        }
    }

    [Fact]
    public void An_unknown_name_is_reported_with_the_names_there_are()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => art.Icon("coins"));

        Assert.Contains("'coins'", error.Message);
        Assert.Contains(IconNames.Coin, error.Message);
    }

    /// <summary>
    /// Lays every picture and a sample level card on one sheet and leaves it next to the test binaries
    /// (art/contact-sheet.png), where the artist reviews the set after each change.
    /// </summary>
    [Fact]
    public void The_contact_sheet_holds_every_picture()
    {
        IReadOnlyList<IReadOnlyList<Vector2>> level = [[new(0, 0), new(1, 1), new(2, 0), new(3, 1)], [new(0, 2), new(3, 2)]];
        var pictures = art.All().Select(p => p.Picture).Append(art.LevelThumbnail(level, null)).ToList();
        var path = Path.Combine(AppContext.BaseDirectory, "art", "contact-sheet.png");

        ContactSheet.Export(pictures, path);

        // A PNG starts with an 8-byte signature and the 8-byte length and type of its first chunk,
        // so bytes 16 to 23 hold the width and then the height, both big-endian.
        var header = File.ReadAllBytes(path)[16..24];
        Assert.Equal(8 * 272, BinaryPrimitives.ReadInt32BigEndian(header));
        // Rows are rounded up before the multiplication: 9 pictures give (9 + 7) / 8 = 2 rows, a
        // height of 544 pixels.
        Assert.Equal((pictures.Count + 7) / 8 * 272, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
    }

    /// <summary>
    /// IsLiteral keeps the constants and leaves out static fields such as a list of names. The cast
    /// requires the constants in the holder to be strings.
    /// </summary>
    private static IEnumerable<string> Names(Type holder) =>
        holder.GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
}
