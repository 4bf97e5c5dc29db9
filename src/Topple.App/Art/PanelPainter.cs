/*
 * Paints the interface frames and bars as sprites, on demand, through the delegates in Painters.
 * Framed and Button draw on a square canvas around the box from Frame and slice the result with
 * SliceBorder; the bars share a canvas of 100 by BarHeight and slice with BarBorder. Button and
 * RoundButton differ in their shapes and leave the layering to PaintButton. Layers go from back to
 * front, so the order of the canvas calls decides what stays visible.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;
using Topple.Game.Composition.Art;

namespace Topple.App.Art;

/// <summary>
/// The nine-sliced frames of the interface. Each keeps its corners, outline and shadow inside the unstretched
/// border, so a panel of any size keeps the one corner radius and the one shadow.
/// </summary>
internal static class PanelPainter
{
    /// <summary>Room round a frame for its shadow.</summary>
    private const float Margin = 14f;

    /// <summary>
    /// With a margin of 14 the frame is 132 pixels wide, which has to stay larger than the two
    /// slice borders' share of the picture, or no middle is left to stretch.
    /// </summary>
    private const int FrameSize = 160;

    /// <summary>Bars are pictures this tall: a 56-pixel pill with room below for its shading.</summary>
    private const int BarHeight = 76;

    /// <summary>
    /// Taking 36 from each side of a 100 by 76 picture leaves 28 columns and 4 rows between the
    /// borders. At 38 the rows would be used up, so this value and BarHeight must change together.
    /// </summary>
    private const float BarBorder = 36f;

    /// <summary>The unstretched border: the margin, the corner and a little more for the shading.</summary>
    private const float SliceBorder = Margin + ArtStyle.CornerRadius + 10f;

    /// <summary>
    /// The entries that call Framed or Button state the name twice, as the key and as the sprite's
    /// own name; a copied entry must change both.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Sprite>> Painters = new Dictionary<string, Func<Sprite>>
    {
        [PanelNames.Panel] = () => Framed(PanelNames.Panel, Palette.Cream, Palette.Darker(Palette.Sand, 0.18f)),
        [PanelNames.Card] = () => Framed(PanelNames.Card, Palette.White, Palette.Sand),
        [PanelNames.ButtonPrimary] = () => Button(PanelNames.ButtonPrimary, Palette.Tangerine),
        [PanelNames.ButtonSecondary] = () => Button(PanelNames.ButtonSecondary, Palette.Sky),
        [PanelNames.ButtonGreen] = () => Button(PanelNames.ButtonGreen, Palette.Leaf),
        [PanelNames.ButtonRed] = () => Button(PanelNames.ButtonRed, Palette.Cherry),
        [PanelNames.ButtonGrey] = () => Button(PanelNames.ButtonGrey, Palette.Stone),
        [PanelNames.ButtonRound] = RoundButton,
        [PanelNames.ProgressTrack] = ProgressTrack,
        [PanelNames.ProgressFill] = ProgressFill,
        [PanelNames.BarFill] = BarFill,
        [PanelNames.Pill] = Pill,
        [PanelNames.TopBar] = TopBar,
        [PanelNames.Dimmer] = Dimmer,
    };

    /// <summary>
    /// The box sits 4 pixels above centre: it spans y = 10 to 142, leaving 10 above and 18 below
    /// for the shadow. A bottom inset only shortens it, so the top edge and the sides stay where
    /// they are.
    /// </summary>
    private static RoundedBox Frame(float bottomInset = 0f) =>
        RoundedBox.FromRect(Margin, Margin - 4, FrameSize - (2 * Margin), FrameSize - (2 * Margin) - bottomInset, ArtStyle.CornerRadius);

    private static Sprite Framed(string name, Color fill, Color border)
    {
        var canvas = new Canvas(FrameSize, FrameSize);
        var frame = Frame();
        canvas.Shadow(frame, ArtStyle.ShadowOffset, ArtStyle.ShadowBlur, Palette.Shadow);
        canvas.Fill(frame, fill);
        // Shaded on a shape 6 pixels inside the frame, so the border stroked afterwards does not
        // cover the shade.
        canvas.InnerShade(frame.Expand(-6f), 4f, Palette.Darker(fill, 0.08f));
        canvas.Stroke(frame, 6f, border);
        return Sprite.Sliced(name, canvas.ToPicture(), SliceBorder);
    }

    /// <summary>A chunky button: a face lit from above standing on a darker lip, all in an ink outline.</summary>
    private static Sprite Button(string name, Color color)
    {
        var canvas = new Canvas(FrameSize, FrameSize);
        var whole = Frame();
        // Both boxes share their top edge and the face ends ButtonLip higher, so the strip of the
        // whole left uncovered at the bottom becomes the lip.
        var face = Frame(ArtStyle.ButtonLip);
        PaintButton(canvas, whole, face, color);
        return Sprite.Sliced(name, canvas.ToPicture(), SliceBorder);
    }

    private static Sprite RoundButton()
    {
        var canvas = new Canvas(FrameSize, FrameSize);
        var center = new Vector2(FrameSize / 2f, (FrameSize / 2f) - 4);
        var whole = new Circle(center, (FrameSize / 2f) - Margin);
        // Moving the centre up by half the lip and shrinking the radius by the same half keeps the
        // top edges together at y = 10, while the face ends one full lip above the whole's bottom
        // at 142.
        var face = new Circle(center - new Vector2(0, ArtStyle.ButtonLip / 2), (FrameSize / 2f) - Margin - (ArtStyle.ButtonLip / 2));
        PaintButton(canvas, whole, face, Palette.Sky);
        // Built without a slice border, unlike the square buttons: a circle has no straight middle
        // to stretch.
        return new Sprite(PanelNames.ButtonRound, canvas.ToPicture());
    }

    private static void PaintButton(Canvas canvas, Shape whole, Shape face, Color color)
    {
        var b = face.Bounds;
        canvas.Shadow(whole, ArtStyle.ShadowOffset, ArtStyle.ShadowBlur, Palette.Shadow);
        // The whole is filled in the dark lip colour first and the face laid over it. The ink
        // stroke comes last and follows the whole, so one outline encloses face and lip.
        canvas.Fill(whole, Palette.Darker(color, 0.35f));
        canvas.Fill(face, LinearGradient.Vertical(b.Min.Y, b.Max.Y, Palette.Lighter(color, 0.3f), color));
        canvas.InnerHighlight(face.Expand(-4f), 5f, Palette.White.WithAlpha(0.55f));
        canvas.Stroke(whole, 4f, Palette.Ink);
    }

    private static Sprite ProgressTrack()
    {
        var canvas = new Canvas(100, BarHeight);
        var bar = RoundedBox.FromRect(8, 8, 84, 56, ArtStyle.CornerRadius);
        canvas.Fill(bar, Palette.Ink.WithAlpha(0.45f));
        // Dark ink in place of a light colour turns the highlight along the upper edge into a
        // shadow, which makes the track look hollow.
        canvas.InnerHighlight(bar, 6f, Palette.Ink.WithAlpha(0.4f));
        canvas.Stroke(bar, 3f, Palette.White.WithAlpha(0.8f));
        return Sprite.Sliced(PanelNames.ProgressTrack, canvas.ToPicture(), BarBorder);
    }

    private static Sprite ProgressFill()
    {
        var canvas = new Canvas(100, BarHeight);
        // Lies 4 pixels inside the track's bar on all sides (12 to 88 against 8 to 92 across), and
        // the radius is 4 smaller so that the two corner curves run parallel.
        var bar = RoundedBox.FromRect(12, 12, 76, 48, ArtStyle.CornerRadius - 4);
        canvas.Fill(bar, LinearGradient.Vertical(12, 60, Palette.Lighter(Palette.Leaf, 0.25f), Palette.Darker(Palette.Leaf, 0.1f)));
        canvas.Fill(RoundedBox.FromRect(22, 18, 56, 12, 6), Palette.White.WithAlpha(0.45f));
        canvas.InnerShade(bar, 5f, Palette.Darker(Palette.Leaf, 0.3f));
        return Sprite.Sliced(PanelNames.ProgressFill, canvas.ToPicture(), BarBorder);
    }

    /// <summary>The fill's shape and shine in white and pale greys, so a tint gives it any colour.</summary>
    private static Sprite BarFill()
    {
        var canvas = new Canvas(100, BarHeight);
        var bar = RoundedBox.FromRect(12, 12, 76, 48, ArtStyle.CornerRadius - 4);
        // Uses the same boxes as ProgressFill; the gradient runs from the bar's top at 12 to its
        // bottom at 60, so these numbers must follow the box if it moves.
        canvas.Fill(bar, LinearGradient.Vertical(12, 60, Palette.White, Color.FromHex("#D9D9D9")));
        canvas.Fill(RoundedBox.FromRect(22, 18, 56, 12, 6), Palette.White.WithAlpha(0.6f));
        canvas.InnerShade(bar, 5f, Color.FromHex("#B0B0B0"));
        return Sprite.Sliced(PanelNames.BarFill, canvas.ToPicture(), BarBorder);
    }

    /// <summary>The dark rounded plate a counter (coins, timer) sits on.</summary>
    private static Sprite Pill()
    {
        var canvas = new Canvas(100, BarHeight);
        var bar = RoundedBox.FromRect(8, 8, 84, 56, ArtStyle.CornerRadius);
        canvas.Fill(bar, Palette.Ink.WithAlpha(0.35f));
        canvas.InnerHighlight(bar, 4f, Palette.Ink.WithAlpha(0.3f));
        return Sprite.Sliced(PanelNames.Pill, canvas.ToPicture(), BarBorder);
    }

    /// <summary>The strip across the top of the screen: square at the top edge, rounded and shadowed below.</summary>
    private static Sprite TopBar()
    {
        var canvas = new Canvas(128, 176);
        // The strip starts 60 pixels above the picture, so its upper rounded corners are cut off
        // as long as the radius stays within 60. It ends at y = 150, leaving 26 rows for the
        // shadow.
        var strip = RoundedBox.FromRect(0, -60, 128, 210, ArtStyle.CornerRadius);
        // Subtracting a copy moved up by ButtonLip leaves just the band along the bottom edge,
        // curved with the corners.
        var lip = strip.Subtract(strip.Translate(0, -ArtStyle.ButtonLip));
        canvas.Shadow(strip, ArtStyle.ShadowOffset, ArtStyle.ShadowBlur, Palette.Shadow);
        canvas.Fill(strip, LinearGradient.Vertical(0, 150, Palette.Ocean, Palette.Sky));
        canvas.Fill(lip, Palette.Darker(Palette.Ocean, 0.25f));
        canvas.Stroke(strip, 4f, Palette.Ink);
        // The last border value is the corner radius plus the 26 rows under the strip, so corners
        // and shadow stay unstretched.
        return new Sprite(PanelNames.TopBar, canvas.ToPicture(), ArtStyle.CornerRadius + 16, 8, ArtStyle.CornerRadius + 16, ArtStyle.CornerRadius + 26);
    }

    private static Sprite Dimmer()
    {
        var canvas = new Canvas(8, 8);
        // Overshoots the picture by one pixel on each side, so no edge of the box falls inside and
        // the colour is even throughout.
        canvas.Fill(RoundedBox.FromRect(-1, -1, 10, 10, 0), Palette.Dimmer);
        return new Sprite(PanelNames.Dimmer, canvas.ToPicture());
    }
}
