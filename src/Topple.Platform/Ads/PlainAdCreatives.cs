using Topple.Platform.Rendering;
using Topple.Platform.Timing;

namespace Topple.Platform.Ads;

/// <summary>Word-only house adverts in English, for runs that supply none of their own (tests, author scenes).</summary>
public sealed class PlainAdCreatives : IAdCreativeSource
{
    public static readonly PlainAdCreatives Instance = new();

    private static readonly AdCreative Plain = new("Topple", "Paint the whole field", null, Color.FromHex("#3A2E5C"), Color.FromHex("#FFC83D"));

    public AdChrome Chrome => AdChrome.English;

    public int Edition => 0;

    public AdCreative Pick(AdFormat format, GameRandom random) => Plain;
}
