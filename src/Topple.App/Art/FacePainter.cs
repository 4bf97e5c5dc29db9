/*
 * Composes each face from FaceFeatures calls and hands it out as a delegate by name. GameArt runs
 * these delegates in parallel, which works because Face gives each run its own canvas and the
 * shared fields are only read.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;

namespace Topple.App.Art;

/// <summary>
/// The cute faces of the face skins: dark eyes and mouths with white shines on transparent, centred on a square
/// picture so the domino's own colour shows all round them.
/// </summary>
internal static class FacePainter
{
    /// <summary>
    /// FaceFeatures takes the zoom centre from this size, but the feature positions are plain
    /// numbers laid out for 256, so changing it alone would shift the faces off centre.
    /// </summary>
    public const int Size = 256;

    /// <summary>
    /// Within a face, the calls run in painting order, so the tongue follows the smile it overlaps.
    /// Left and Right are initialised further down, but the lambdas read them only when run.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Picture>> Painters = new Dictionary<string, Func<Picture>>
    {
        [FaceNames.Happy] = () => Face(f => { f.RoundEyes(); f.Smile(); }),
        [FaceNames.Joy] = () => Face(f => { f.ClosedEyes(upwards: true); f.OpenMouth(); }),
        [FaceNames.Wink] = () => Face(f => { f.RoundEye(Left); f.ClosedEye(Right, upwards: true); f.Smile(); f.Tongue(new Vector2(140, 172)); }),
        [FaceNames.Surprised] = () => Face(f => { f.RoundEyes(1.2f); f.Brows(-0.15f, lift: 14f); f.Fill(new Ring(new Vector2(128, 172), 13f, 8f)); }),
        [FaceNames.Cool] = () => Face(f => { f.Sunglasses(); f.Smirk(); }),
        [FaceNames.Sleepy] = () => Face(f => { f.ClosedEyes(upwards: false); f.Fill(new Ellipse(new Vector2(128, 170), new Vector2(9, 11))); f.Snore(); }),
        [FaceNames.Love] = () => Face(f => { f.HeartEyes(); f.Smile(); }),
        [FaceNames.Silly] = () => Face(f => { f.RoundEye(Left, 1.2f); f.RoundEye(Right, 0.75f); f.Smile(); f.Tongue(new Vector2(128, 176)); }),
        [FaceNames.Grumpy] = () => Face(f => { f.RoundEyes(0.85f); f.Brows(0.45f, lift: 0f); f.Frown(); }),
        [FaceNames.Shy] = () => Face(f => { f.RoundEyes(0.9f, lookDown: true); f.Blush(); f.Fill(new Arc(new Vector2(128, 150), 16f, MathF.PI * 0.25f, MathF.PI * 0.5f, 7f)); }),
        [FaceNames.Cat] = () => Face(f => { f.RoundEyes(); f.CatMouth(); f.Whiskers(); }),
        [FaceNames.Dizzy] = () => Face(f => { f.SpiralEyes(); f.WavyMouth(); }),
    };

    /// <summary>
    /// The eyes sit 38 pixels either side of the centre line at x 128.
    /// </summary>
    internal static readonly Vector2 Left = new(90, 112);
    internal static readonly Vector2 Right = new(166, 112);

    private static Picture Face(Action<FaceFeatures> draw)
    {
        var canvas = new Canvas(Size, Size);
        draw(new FaceFeatures(canvas));
        return canvas.ToPicture();
    }
}
