using Topple.Platform.Rendering;

namespace Topple.Game.Composition.Art;

/// <summary>
/// Every colour the painted art uses: warm, saturated and friendly. Pairs that must be told apart (the green
/// and red buttons, filled and empty stars) also differ clearly in lightness and carry different symbols, so
/// they read for colour-blind players too.
/// </summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#3B2C5C");
    public static readonly Color Shadow = Color.FromHex("#2A1840").WithAlpha(0.35f);
    public static readonly Color Dimmer = Color.FromHex("#22163A").WithAlpha(0.62f);
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Cream = Color.FromHex("#FFF7E8");
    public static readonly Color Sand = Color.FromHex("#F4E3C4");
    public static readonly Color Sunshine = Color.FromHex("#FFCC33");
    public static readonly Color Gold = Color.FromHex("#F59E0B");
    public static readonly Color Tangerine = Color.FromHex("#FF8A2B");
    public static readonly Color Coral = Color.FromHex("#F25C54");
    public static readonly Color Cherry = Color.FromHex("#D93A4A");
    public static readonly Color Bubblegum = Color.FromHex("#FF7AB8");
    public static readonly Color Grape = Color.FromHex("#8C63E8");
    public static readonly Color Sky = Color.FromHex("#3BA7F5");
    public static readonly Color Ocean = Color.FromHex("#2F6FE0");
    public static readonly Color Mint = Color.FromHex("#4FD1B5");
    public static readonly Color Leaf = Color.FromHex("#5CCB4E");
    public static readonly Color Wood = Color.FromHex("#C2703A");
    public static readonly Color Bark = Color.FromHex("#8A4624");
    public static readonly Color Stone = Color.FromHex("#B8B2C7");
    public static readonly Color Slate = Color.FromHex("#7D7690");

    /// <summary>Towards white by an amount from 0 to 1, keeping the alpha.</summary>
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, White.WithAlpha(c.A), amount);

    /// <summary>Towards the ink colour by an amount from 0 to 1, keeping the alpha: shading stays warm, never grey.</summary>
    public static Color Darker(Color c, float amount) => Color.Lerp(c, Ink.WithAlpha(c.A), amount);
}
