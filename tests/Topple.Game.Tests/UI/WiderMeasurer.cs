using Topple.Platform.UI.Typography;

namespace Topple.Game.Tests.UI;

/// <summary>
/// The layout's stand-in metrics made wider: the window's real faces run wider than the stand-in, so a fit that
/// holds only at the stand-in's widths is a text the player sees cut or shrunk.
/// </summary>
internal sealed class WiderMeasurer(ITextMeasurer inner, float factor) : ITextMeasurer
{
    /// <summary>A sixth wider than the stand-in, as wide as the game's bold face runs.</summary>
    public static WiderMeasurer AsTheBoldFace { get; } = new(ApproximateTextMeasurer.Instance, 7f / 6f);

    public float AscentRatio => inner.AscentRatio;

    public float Advance(UiFont font, char character, float fontSize) => inner.Advance(font, character, fontSize) * factor;
}
