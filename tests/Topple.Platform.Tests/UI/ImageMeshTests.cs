/*
 * Builds the triangles of an Image and checks them by total area, outermost positions and picture
 * coordinates, without drawing anything. Build makes a fresh vertex list for one image, and Area
 * sums its triangles, so a fill can be compared with the share of the rectangle it should cover.
 * The last test reuses one list instead, to measure what a rebuild allocates.
 */
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.UI;

public class ImageMeshTests
{
    /// <summary>
    /// Centred on the origin with an area of 20,000, from which the expected numbers below follow.
    /// </summary>
    private static readonly UiRect Box = new(-100, -50, 200, 100);

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.75f)]
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.625f)]
    [InlineData(FillMethod.Radial360, 1f)]
    [InlineData(FillMethod.Horizontal, 0f)]
    public void A_fill_covers_its_share_of_the_rectangle_and_a_radial_eighth_reaches_a_corner(FillMethod method, float amount)
    {
        var mesh = Build(new Image { fillMethod = method, fillAmount = amount });

        // An eighth is 2,500, the triangle from the centre to the middle of an edge and on to a
        // corner (100 × 50 / 2), so a radial fill goes by area and not by true angle.
        Assert.Equal(amount * Box.Width * Box.Height, Area(mesh), 1);
    }

    [Fact]
    public void A_horizontal_fill_from_the_right_shows_the_right_part_of_the_picture()
    {
        var mesh = Build(new Image { fillMethod = FillMethod.Horizontal, fillAmount = 0.25f, fillOrigin = 1 });

        // A quarter of the 200 units is 50, so the fill spans 50 to 100 and starts three quarters
        // into the picture.
        Assert.Equal(50, mesh.Min(v => v.Position.X));
        Assert.Equal(0.75f, mesh.Min(v => v.Uv.X));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_at_their_authored_size_and_shrinks_them_only_to_fit()
    {
        var sprite = Sprite.Sliced("Panel", new Picture(64, 64), 20);
        var wide = Build(new Image { sprite = sprite });
        // Nine cells of two triangles with three vertices each make 54.
        Assert.Equal(54, wide.Count);
        Assert.Contains(wide, v => v.Position.X == Box.X + 20 && v.Uv.X == 20 / 64f);

        // Two corners of 20 do not fit a width of 20, so each shrinks to 10 and they meet at X =
        // 10; the area stays 20 × 100.
        var narrow = Build(new Image { sprite = sprite }, new UiRect(0, 0, 20, 100));
        Assert.Contains(narrow, v => v.Position.X == 10);
        Assert.Equal(2000, Area(narrow), 1);
    }

    [Fact]
    public void A_sliced_bar_fills_by_growing_with_its_rounded_ends_not_by_stretching_its_picture()
    {
        var sprite = Sprite.Sliced("Bar", new Picture(64, 64), 20);
        var bar = Build(new Image { sprite = sprite, fillMethod = FillMethod.Horizontal, fillAmount = 0.5f }, new UiRect(0, 0, 200, 40));

        Assert.Equal(100, bar.Max(v => v.Position.X), 3);
        // The filled part is 100 wide, so its right end piece starts at 100 - 20 = 80 and still
        // shows the picture's own right border.
        Assert.Contains(bar, v => v.Position.X == 80 && v.Uv.X == 1 - (20 / 64f));
        Assert.Equal(4000, Area(bar), 1);
    }

    [Fact]
    public void Preserve_aspect_centres_the_picture_at_its_own_proportions()
    {
        // A square picture in a 200 × 100 box is limited by the height, giving 100 × 100 from -50
        // to 50.
        var mesh = Build(new Image { sprite = new Sprite("Icon", new Picture(10, 10)), preserveAspect = true });

        Assert.Equal(-50, mesh.Min(v => v.Position.X));
        Assert.Equal(50, mesh.Max(v => v.Position.X));
        Assert.Equal(10_000, Area(mesh), 1);
    }

    [Fact]
    public void Rebuilding_a_sliced_panel_or_a_count_down_fill_into_a_used_list_allocates_nothing()
    {
        // The interface rebuilds every shown image each frame into one list; only that list may ever grow.
        var sprite = Sprite.Sliced("Panel", new Picture(64, 64), 20);
        Image[] images = [new() { sprite = sprite }, new() { sprite = sprite, fillMethod = FillMethod.Horizontal, fillAmount = 0.5f }, new() { fillMethod = FillMethod.Radial360, fillAmount = 0.7f }];
        var mesh = new List<UiVertex>();
        // The first round grows the list to the size it needs; Clear keeps that capacity, so the
        // measured round has no reason to grow it.
        foreach (var image in images)
        {
            image.BuildMesh(Box, mesh);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var image in images)
        {
            mesh.Clear();
            image.BuildMesh(Box, mesh);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static List<UiVertex> Build(Image image, UiRect? rect = null)
    {
        var mesh = new List<UiVertex>();
        image.BuildMesh(rect ?? Box, mesh);
        return mesh;
    }

    private static float Area(List<UiVertex> triangles)
    {
        var area = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i].Position, triangles[i + 1].Position, triangles[i + 2].Position);
            // Half the absolute cross product of two sides: winding does not matter, but
            // overlapping triangles would count twice and show up as too much area.
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2;
        }

        return area;
    }
}
