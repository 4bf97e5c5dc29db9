namespace Topple.App.Art;

/// <summary>The tileable skin patterns, white shapes on transparent, for <see cref="GameArt.Pattern"/>.</summary>
public static class PatternNames
{
    public const string Stripes = "stripes";
    public const string Dots = "dots";
    public const string Checks = "checks";
    public const string Zigzag = "zigzag";
    public const string Stars = "stars";
    public const string Waves = "waves";
    public const string Hearts = "hearts";

    public static readonly IReadOnlyList<string> All = [Stripes, Dots, Checks, Zigzag, Stars, Waves, Hearts];
}
