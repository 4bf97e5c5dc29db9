/*
 * Builds the white button glyphs and offers them as a table from icon name to painting function.
 * Each painter joins and cuts primitives into one shape, then passes it to Paint, which draws it
 * on a new icon canvas with the shared glyph finish. Coordinates are canvas pixels with y pointing
 * down. No state is kept between calls, so painters may run in any order.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>The white glyphs that sit on buttons: moving between screens, confirming, closing and passing a picture on.</summary>
internal static class NavigationGlyphs
{
    /// <summary>
    /// Holds functions rather than pictures: nothing is painted until an entry is called, and each
    /// call paints a new picture.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Picture>> Painters = new Dictionary<string, Func<Picture>>
    {
        [IconNames.Home] = Home,
        [IconNames.List] = List,
        [IconNames.ArrowLeft] = () => Arrow(pointsRight: false),
        [IconNames.ArrowRight] = () => Arrow(pointsRight: true),
        [IconNames.Back] = Back,
        [IconNames.Play] = Play,
        [IconNames.Check] = Check,
        [IconNames.Plus] = Plus,
        [IconNames.Close] = Close,
        [IconNames.Share] = Share,
        [IconNames.Picture] = PictureFrame,
        [IconNames.Folder] = Folder,
        [IconNames.Copy] = Copy,
    };

    private const float Stroke = 20f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Takes the whole glyph as a single shape because shadow, fill and inner shade all follow its
    /// outline; parts painted one by one would cast shadows on each other and show shaded seams.
    /// </summary>
    private static Picture Paint(Shape glyph)
    {
        var canvas = IconBrush.NewIcon();
        IconBrush.Glyph(canvas, glyph);
        return canvas.ToPicture();
    }

    private static Picture Home()
    {
        var roof = Polygon.Rounded([V(64, 16), V(116, 62), V(12, 62)], 7f);
        var chimney = RoundedBox.FromRect(84, 22, 16, 30, 4);
        var walls = RoundedBox.FromRect(26, 50, 76, 58, 9);
        var door = RoundedBox.FromRect(54, 76, 20, 40, 7);
        // The door reaches y 116 while the walls end at 108, so its lower rounded corners fall
        // outside and the doorway is open at the bottom.
        return Paint(roof.Union(chimney, walls).Subtract(door));
    }

    private static Picture List()
    {
        var rows = new List<Shape>();
        foreach (var y in new[] { 36f, 64f, 92f })
        {
            rows.Add(new Circle(V(26, y), 9f));
            rows.Add(new Capsule(V(50, y), V(106, y), 17f));
        }

        return Paint(new UnionShape(rows));
    }

    private static Shape ArrowShape()
    {
        // The shaft stops at x 96, short of the tip at 102, so it doesn't blunt the head, whose
        // strokes run back at 45 degrees.
        var shaft = new Capsule(V(24, 64), V(96, 64), Stroke);
        var upper = new Capsule(V(102, 64), V(70, 32), Stroke);
        var lower = new Capsule(V(102, 64), V(70, 96), Stroke);
        return shaft.Union(upper, lower);
    }

    /// <summary>
    /// The arrow is the same above and below its shaft, so a half turn looks like a mirror image.
    /// </summary>
    private static Picture Arrow(bool pointsRight) =>
        Paint(pointsRight ? ArrowShape() : ArrowShape().Rotate(MathF.PI, IconBrush.Center));

    private static Picture Back()
    {
        // A turn-back arrow: a hook from the top right, round and down, ending on a head pointing left at the top.
        var hook = new Arc(V(70, 66), 30f, -MathF.PI / 2, MathF.PI, Stroke);
        // The arc's circle has its bottom at y 96 and its top at y 36 (66 plus and minus 30), the
        // heights at which the two straight strokes join it.
        var tail = new Capsule(V(70, 96), V(44, 96), Stroke);
        var top = new Capsule(V(70, 36), V(34, 36), Stroke);
        var upper = new Capsule(V(24, 36), V(46, 16), Stroke);
        var lower = new Capsule(V(24, 36), V(46, 56), Stroke);
        return Paint(hook.Union(tail, top, upper, lower));
    }

    private static Picture Play() => Paint(Polygon.Rounded([V(38, 22), V(106, 64), V(38, 106)], 10f));

    private static Picture Check() => Paint(new Polyline([V(26, 66), V(52, 92), V(104, 36)], 24f));

    private static Shape Cross() => new Capsule(V(64, 22), V(64, 106), 24f).Union(new Capsule(V(22, 64), V(106, 64), 24f));

    private static Picture Plus() => Paint(Cross());

    /// <summary>Three dots joined as one passes something on to two others.</summary>
    private static Picture Share()
    {
        // The links run to the circles' centres, so the larger circles cover their ends.
        var links = new Capsule(V(36, 64), V(92, 32), 12f).Union(new Capsule(V(36, 64), V(92, 96), 12f));
        return Paint(links.Union(new Circle(V(36, 64), 20f), new Circle(V(92, 32), 20f), new Circle(V(92, 96), 20f)));
    }

    /// <summary>A framed landscape: hills under a sun.</summary>
    private static Picture PictureFrame()
    {
        // The opening leaves a border of 13 on all sides; the hills stand on its lower edge at y
        // 93, so they merge with the frame.
        var frame = RoundedBox.FromRect(14, 22, 100, 84, 12).Subtract(RoundedBox.FromRect(27, 35, 74, 58, 5));
        var hills = Polygon.Rounded([V(27, 93), V(54, 58), V(74, 80), V(86, 68), V(101, 93)], 3f);
        return Paint(frame.Union(hills, new Circle(V(84, 52), 9f)));
    }

    /// <summary>A folder with its tab, the front flap marked off by a groove.</summary>
    private static Picture Folder()
    {
        var tab = RoundedBox.FromRect(14, 22, 44, 24, 8);
        var body = RoundedBox.FromRect(14, 34, 100, 72, 10);
        // Stops short of both sides of the body, which keeps flap and back joined there.
        var groove = new Capsule(V(22, 52), V(106, 52), 6f);
        return Paint(tab.Union(body).Subtract(groove));
    }

    /// <summary>Two sheets, the copy laid over the one it was taken from.</summary>
    private static Picture Copy()
    {
        var front = RoundedBox.FromRect(46, 38, 62, 76, 10);
        // Cutting away the front sheet grown by 9 leaves a clear gap between the sheets. This has
        // to happen before the union, or the cut would remove the front sheet too.
        var back = RoundedBox.FromRect(20, 14, 62, 76, 10)
            .Subtract(RoundedBox.FromRect(33, 27, 36, 50, 4))
            .Subtract(front.Expand(9f));
        return Paint(back.Union(front));
    }

    /// <summary>
    /// An eighth of a turn makes the plus a cross of the same size and weight.
    /// </summary>
    private static Picture Close() => Paint(Cross().Rotate(MathF.PI / 4, IconBrush.Center));
}
