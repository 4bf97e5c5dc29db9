namespace Topple.Game.Ads;

/// <summary>The highest content rating of the adverts the game asks for.</summary>
public enum AdsRating
{
    NotRated = 0,
    G = 1,
    PG = 2,
    T = 3,
    MA = 4,
}
