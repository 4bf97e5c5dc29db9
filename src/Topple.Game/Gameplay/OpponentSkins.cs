using Topple.Platform.Timing;

namespace Topple.Game.Gameplay;

/// <summary>
/// Draws the colours of multiplayer opponents from three tiers of the skin list: the common tier most of the
/// time, the rarer ones now and then. Nobody shares a colour with the player or with another opponent, and an
/// opponent's colour stays clearly apart from every colour already in the match, also for colour-blind players;
/// only when no skin of any tier is that far apart does the draw settle for a merely different one.
/// </summary>
public static class OpponentSkins
{
    /// <summary>The tiers by index into the full skin list: the rarest first.</summary>
    private static readonly (int First, int Count)[] Tiers = [(0, 11), (11, 6), (17, 13)];

    /// <summary>ΔE below this reads as "the same colour, a bit lighter" on small pieces.</summary>
    public const float ClearDifference = 20f;

    public static List<Skin> Draw(IReadOnlyList<Skin> allSkins, int playerSkinIndex, int opponents, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(allSkins);
        ArgumentNullException.ThrowIfNull(random);
        var player = allSkins[playerSkinIndex];
        var groups = Tiers
            .Select(t => allSkins.Skip(t.First).Take(t.Count).Where(s => !ReferenceEquals(s, player)).ToList())
            .ToArray();
        var inMatch = new List<Skin> { player };
        var drawn = new List<Skin>();
        for (var i = 0; i < opponents; i++)
        {
            var r = random.Range(0, 100);
            var group = r <= 79 ? groups[2] : r <= 94 ? groups[1] : groups[0];
            var candidates = Legible(group, inMatch);
            if (candidates.Count == 0)
            {
                candidates = Legible(groups.SelectMany(g => g), inMatch);
            }

            if (candidates.Count == 0)
            {
                candidates = group.Count > 0 ? group : groups.First(g => g.Count > 0);
            }

            var pick = candidates[random.Range(0, candidates.Count)];
            drawn.Add(pick);
            inMatch.Add(pick);
            foreach (var g in groups)
            {
                g.Remove(pick);
            }
        }

        return drawn;
    }

    private static List<Skin> Legible(IEnumerable<Skin> skins, List<Skin> inMatch) =>
        skins.Where(s => inMatch.TrueForAll(m => ColourContrast.Difference(s.material.Color, m.material.Color) >= ClearDifference)).ToList();
}
