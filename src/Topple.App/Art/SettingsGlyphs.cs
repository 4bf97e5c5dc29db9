/*
 * Builds each settings glyph as one combined shape, which Paint draws on a fresh icon canvas. The
 * table binds the on and off names to the same builder with a different flag, so both states share
 * their base shape.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>The white glyphs of the settings: the gear and the sound and music switches, each with an off form.</summary>
internal static class SettingsGlyphs
{
    public static readonly IReadOnlyDictionary<string, Func<Picture>> Painters = new Dictionary<string, Func<Picture>>
    {
        [IconNames.Settings] = Gear,
        [IconNames.SoundOn] = () => Sound(on: true),
        [IconNames.SoundOff] = () => Sound(on: false),
        [IconNames.MusicOn] = () => Music(on: true),
        [IconNames.MusicOff] = () => Music(on: false),
    };

    private static Vector2 V(float x, float y) => new(x, y);

    private static Picture Paint(Shape glyph)
    {
        var canvas = IconBrush.NewIcon();
        IconBrush.Glyph(canvas, glyph);
        return canvas.ToPicture();
    }

    private static Picture Gear()
    {
        var center = IconBrush.Center;
        var parts = new List<Shape> { new Circle(center, 40f) };
        for (var i = 0; i < 8; i++)
        {
            var tooth = new RoundedBox(V(64, 22), V(14, 12), 5f);
            // Turning the top tooth about the icon's centre in steps of 45 degrees spaces eight of
            // them evenly round the disc.
            parts.Add(tooth.Rotate(i * MathF.PI / 4, center));
        }

        // The hole is cut after the disc and teeth are joined, so it goes through the whole gear.
        return Paint(new UnionShape(parts).Subtract(new Circle(center, 17f)));
    }

    private static Shape Speaker()
    {
        // The box ends at x 40 and the cone starts at x 30, so the overlap hides the rounded
        // corners at the joint.
        var box = RoundedBox.FromRect(14, 46, 26, 36, 6);
        var cone = Polygon.Rounded([V(30, 48), V(66, 22), V(66, 106), V(30, 80)], 6f);
        return box.Union(cone);
    }

    private static Picture Sound(bool on)
    {
        Shape glyph = Speaker();
        if (on)
        {
            // About 99 degrees; starting at minus half of it centres both waves on the rightward
            // axis.
            var spread = MathF.PI * 0.55f;
            glyph = glyph.Union(
                new Arc(V(62, 64), 24f, -spread / 2, spread, 11f),
                new Arc(V(62, 64), 44f, -spread / 2, spread, 11f));
        }
        else
        {
            // Both strokes cross at (98, 64), level with the speaker's middle and to the right of
            // its cone, which ends at x 66.
            var cross = new Capsule(V(82, 46), V(114, 82), 13f).Union(new Capsule(V(82, 82), V(114, 46), 13f));
            glyph = glyph.Union(cross);
        }

        return Paint(glyph);
    }

    private static Picture Music(bool on)
    {
        var leftHead = new Ellipse(V(36, 94), V(17, 13)).Rotate(-0.35f, V(36, 94));
        var rightHead = new Ellipse(V(92, 84), V(17, 13)).Rotate(-0.35f, V(92, 84));
        var leftStem = RoundedBox.FromRect(42, 30, 11, 66, 4);
        var rightStem = RoundedBox.FromRect(98, 20, 11, 66, 4);
        // The beam runs from the left stem's outer edge at 42 to the right stem's at 109 (98 +
        // 11), and covers both stem tops.
        var beam = Polygon.Rounded([V(42, 24), V(109, 10), V(109, 32), V(42, 46)], 4f);
        Shape note = leftHead.Union(rightHead, leftStem, rightStem, beam);
        if (!on)
        {
            // A slash with a gap cut round it, so the strike reads against the note.
            var slash = new Capsule(V(18, 18), V(110, 110), 12f);
            // Cut first, then add: the widened slash would otherwise remove the slash itself along
            // with the gap.
            note = note.Subtract(slash.Expand(7f)).Union(slash);
        }

        return Paint(note);
    }
}
