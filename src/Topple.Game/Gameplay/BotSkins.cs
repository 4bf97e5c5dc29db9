using Topple.Platform.Timing;

namespace Topple.Game.Gameplay;

/// <summary>
/// Draws the colours of a single-player level's bots: each one different, and only from the bot colours that stand
/// clear of the player's skin, so no rival can pass for the player. When too few stand clear, the nearest misses
/// make up the rest.
/// </summary>
public static class BotSkins
{
    public static List<Skin> Draw(IReadOnlyList<Skin> botSkins, Skin player, int bots, RivalContrast contrast, GameRandom random)
    {
        var playerColours = RivalContrast.ColoursOf(player).ToList();
        var clear = botSkins.Where(b => contrast.Clear(RivalContrast.ColoursOf(b), playerColours)).ToList();
        var drawn = new List<Skin>();
        while (drawn.Count < bots && clear.Count > 0)
        {
            var pick = random.Range(0, clear.Count);
            drawn.Add(clear[pick]);
            clear.RemoveAt(pick);
        }

        drawn.AddRange(botSkins
            .Where(b => !drawn.Contains(b))
            .OrderByDescending(b => RivalContrast.ColoursOf(b).Min(c => playerColours.Min(p => ColourContrast.Difference(c, p))))
            .Take(bots - drawn.Count));
        return drawn;
    }
}
