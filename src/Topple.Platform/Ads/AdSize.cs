namespace Topple.Platform.Ads;

/// <summary>A banner's size in density-independent points.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);

    public static readonly AdSize Leaderboard = new(728, 90);
}
