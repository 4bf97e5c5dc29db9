namespace Topple.Game.Economy;

/// <summary>The reward box's draws: the chance of a face skin at a paid opening, and the face skins still to win.</summary>
public static class BoxOdds
{
    /// <summary>The first face skin of the shop; the skins from here on are faces.</summary>
    public const int FirstFaceSkin = 21;

    /// <summary>
    /// The percent chance of a face skin when <paramref name="openedBefore"/> boxes were opened before: entry k for
    /// k + 1 opened, the last entry for every later opening; none without entries.
    /// </summary>
    public static int FaceSkinChance(int openedBefore, IReadOnlyList<int> probabilities)
    {
        ArgumentNullException.ThrowIfNull(probabilities);
        if (probabilities.Count == 0)
        {
            return 0;
        }

        return probabilities[Math.Clamp(Math.Min(openedBefore, probabilities.Count) - 1, 0, probabilities.Count - 1)];
    }

    /// <summary>The skins from <paramref name="first"/> up to <paramref name="last"/> that can still be won, in increasing order.</summary>
    public static List<int> Candidates(int first, int last, Func<int, bool> canWin)
    {
        ArgumentNullException.ThrowIfNull(canWin);
        var candidates = new List<int>();
        for (var i = first; i <= last; i++)
        {
            if (canWin(i))
            {
                candidates.Add(i);
            }
        }

        return candidates;
    }
}
