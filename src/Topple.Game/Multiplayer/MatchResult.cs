using Topple.Game.Gameplay;

namespace Topple.Game.Multiplayer;

/// <summary>
/// The ranking of a finished match and the player's coins: the share in percent plus the bonus of the place.
/// Equal shares come out in the order the list sort leaves them: two lines swap only for a strictly higher second
/// share, three go through three compare-exchange steps (first and second, first and third, second and third),
/// and from four to sixteen lines equal shares keep the order of play.
/// </summary>
public sealed record MatchResult(IReadOnlyList<ResultLine> Lines, int PlayerPlace, int PlayerScore, int Coins)
{
    /// <summary>Ranks the participants, given in the order of play, by the colours of the field's dominoes.</summary>
    public static MatchResult Of(IReadOnlyList<PlayerInfo> players, IReadOnlyCollection<int> colours, MultiplayerRules rules)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(colours);
        ArgumentNullException.ThrowIfNull(rules);
        var lines = players
            .Select(p => new ResultLine(p.index, RoundScore.Percent(colours.Count(c => c == p.index), colours.Count)))
            .ToList();
        lines.Sort();
        var place = Math.Max(0, lines.FindIndex(l => l.index == 0));
        var score = lines.Count == 0 ? 0 : lines[place].score;
        return new MatchResult(lines, place, score, score + rules.BonusFor(place));
    }
}
