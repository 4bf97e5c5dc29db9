using Topple.Game.Gameplay;
using Topple.Platform.Rendering;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// How far apart two colours look (CIE 1976 ΔE in L*a*b*), to people with full colour vision and, simulated
/// with the Machado 2009 matrices, to people with deuteranopia and protanopia, as the game measures it.
/// </summary>
internal static class ColourVision
{
    /// <summary>The smallest difference between the two colours over the three kinds of vision.</summary>
    public static float Difference(Color a, Color b) => ColourContrast.Difference(a, b, withTritanopia: false);
}
