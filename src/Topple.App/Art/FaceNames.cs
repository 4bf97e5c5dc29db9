/*
 * Names the faces with the keys that FacePainter.Painters registers and GameArt.Face looks up, so
 * callers and painters agree on the spelling.
 */
namespace Topple.App.Art;

/// <summary>The face skins, dark features with white shines on transparent, for <see cref="GameArt.Face"/>.</summary>
public static class FaceNames
{
    public const string Happy = "happy";
    public const string Joy = "joy";
    public const string Wink = "wink";
    public const string Surprised = "surprised";
    public const string Cool = "cool";
    public const string Sleepy = "sleepy";
    public const string Love = "love";
    public const string Silly = "silly";
    public const string Grumpy = "grumpy";
    public const string Shy = "shy";
    public const string Cat = "cat";
    public const string Dizzy = "dizzy";

    /// <summary>
    /// Kept by hand: a new face needs a constant, an entry here and a painter.
    /// </summary>
    public static readonly IReadOnlyList<string> All = [Happy, Joy, Wink, Surprised, Cool, Sleepy, Love, Silly, Grumpy, Shy, Cat, Dizzy];
}
