using Topple.Platform.Timing;

namespace Topple.Game.Gameplay;

/// <summary>
/// Draws the colours of multiplayer opponents from three tiers of the skin list: the common tier most of the
/// time, the rarer ones now and then. Nobody shares a colour with the player or with another opponent.
/// </summary>
public static class OpponentSkins
{
    /// <summary>The tiers by index into the full skin list: the rarest first.</summary>
    private static readonly (int First, int Count)[] Tiers = [(0, 11), (11, 6), (17, 13)];

    public static List<Skin> Draw(IReadOnlyList<Skin> allSkins, int playerSkinIndex, int opponents, GameRandom random)
    {
        var player = allSkins[playerSkinIndex];
        var groups = Tiers
            .Select(t => allSkins.Skip(t.First).Take(t.Count).Where(s => !ReferenceEquals(s, player)).ToList())
            .ToArray();
        var drawn = new List<Skin>();
        for (var i = 0; i < opponents; i++)
        {
            var r = random.Range(0, 100);
            var group = r <= 79 ? groups[2] : r <= 94 ? groups[1] : groups[0];
            if (group.Count == 0)
            {
                group = groups.First(g => g.Count > 0);
            }

            var pick = random.Range(0, group.Count);
            drawn.Add(group[pick]);
            group.RemoveAt(pick);
        }

        return drawn;
    }
}
