/*
 * Checks an authored cost against its kind of lock and returns the number to store, for levels and
 * skins alike.
 */
namespace Topple.Game.Gameplay.Content;

/// <summary>The price of an unlock: coins for a money lock, videos for an advert lock, nothing otherwise.</summary>
internal static class LockCost
{
    public static int Check(int? cost, bool money, bool adverts, string file, string field)
    {
        if (money)
        {
            // Null fails the pattern as well, so a missing price is refused like 0.
            return cost is > 0 and var coins ? coins : throw new ContentException(file, field, $"a coin lock needs a price above 0, found {Show(cost)}");
        }

        if (adverts)
        {
            return cost is > 0 and var videos ? videos : throw new ContentException(file, field, $"an advert lock needs the number of videos (at least 1), found {Show(cost)}");
        }

        // A written 0 equals no field; a price of 5 without a matching lock is refused, not
        // ignored.
        return cost is null or 0 ? 0 : throw new ContentException(file, field, $"only coin and advert locks have a cost; expected 0 or no field, found {cost}");
    }

    private static string Show(int? cost) => cost?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none";
}
