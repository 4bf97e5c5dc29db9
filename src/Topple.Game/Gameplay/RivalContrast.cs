using Topple.Platform.Rendering;

namespace Topple.Game.Gameplay;

/// <summary>
/// How far a rival's colour must stand from another participant's, and from an unpainted piece, to be told apart
/// at a glance on small pieces: a least ΔE over full and colour-blind vision, and a least difference in lightness.
/// </summary>
public sealed record RivalContrast(float MinDifference, float MinLightness)
{
    /// <summary>Whether the colour stands clear of every one of the others.</summary>
    public bool Clear(Color colour, IEnumerable<Color> others) =>
        others.All(o => ColourContrast.Difference(colour, o) >= MinDifference && ColourContrast.LightnessDifference(colour, o) >= MinLightness);

    /// <summary>Whether every one of the colours stands clear of every one of the others.</summary>
    public bool Clear(IEnumerable<Color> colours, IEnumerable<Color> others) => colours.All(c => Clear(c, others));

    /// <summary>The colours a participant's pieces show: the skin's colour and, for a gradient, its top.</summary>
    public static IEnumerable<Color> ColoursOf(Skin skin) => ColoursOf(skin.material.Color, skin.material.GradientTop);

    public static IEnumerable<Color> ColoursOf(Color colour, Color? gradientTop) => gradientTop is { } top ? [colour, top] : [colour];
}
