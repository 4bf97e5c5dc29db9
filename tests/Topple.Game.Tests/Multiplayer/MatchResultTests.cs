using Topple.Game.Multiplayer;

namespace Topple.Game.Tests.Multiplayer;

/// <summary>The ranking of a finished match and the player's coins.</summary>
public class MatchResultTests
{
    /// <summary>
    /// Shares in the order of play (colour index = position, 0 the player) and the colour indexes in ranked order.
    /// Equal shares come out as the list sort leaves them: swapped for two only by a strictly higher second
    /// share, three compare-exchange steps for three, the order of play from four on.
    /// </summary>
    [Theory]
    [InlineData("50 50", "0 1")]
    [InlineData("40 60", "1 0")]
    [InlineData("30 30 40", "2 1 0")]
    [InlineData("40 30 30", "0 1 2")]
    [InlineData("30 40 30", "1 0 2")]
    [InlineData("20 20 20", "0 1 2")]
    [InlineData("25 25 25 25", "0 1 2 3")]
    [InlineData("10 30 30 30", "1 2 3 0")]
    [InlineData("30 10 30 30", "0 2 3 1")]
    public void Equal_shares_rank_in_the_order_the_list_sort_gives(string shares, string ranked)
    {
        var scores = shares.Split(' ').Select(int.Parse).ToArray();

        var result = MatchResult.Of(Players(scores.Length), Field(scores), MultiplayerRules.Default);

        Assert.Equal(ranked, string.Join(' ', result.Lines.Select(l => l.index)));
    }

    [Fact]
    public void A_player_mixed_into_the_order_of_play_ties_as_its_place_in_that_order_says()
    {
        // The third participant is first; the player (first in the order of play) ties an opponent for second.
        var players = new[] { Player(0), Player(1), Player(2) };
        var result = MatchResult.Of(players, Colours((0, 30), (1, 30), (2, 40)), MultiplayerRules.Default);

        Assert.Equal("2 1 0", string.Join(' ', result.Lines.Select(l => l.index)));
        Assert.Equal(2, result.PlayerPlace);
        Assert.Equal(30 + 50, result.Coins);
    }

    [Theory]
    [InlineData("45 30 25", 0, 245)]
    [InlineData("30 60 10", 1, 130)]
    [InlineData("10 50 40", 2, 60)]
    [InlineData("0 60 40", 2, 50)]
    [InlineData("10 30 30 30", 3, 10)]
    public void The_player_is_paid_the_share_and_the_bonus_of_the_place(string shares, int place, int coins)
    {
        var scores = shares.Split(' ').Select(int.Parse).ToArray();

        var result = MatchResult.Of(Players(scores.Length), Field(scores), MultiplayerRules.Default);

        Assert.Equal(place, result.PlayerPlace);
        Assert.Equal(scores[0], result.PlayerScore);
        Assert.Equal(coins, result.Coins);
    }

    [Fact]
    public void Uncoloured_dominoes_count_for_nobody_and_each_share_is_rounded_on_its_own()
    {
        // 3 pieces of 8 each (37.5 → 38) and 2 uncoloured: the shares add up to 76.
        var colours = new[] { 0, 0, 0, 1, 1, 1, -1, -1 };

        var result = MatchResult.Of(Players(2), colours, MultiplayerRules.Default);

        Assert.Equal([38, 38], result.Lines.Select(l => l.score));
    }

    private static PlayerInfo Player(int index) => new(index, "P" + index);

    private static PlayerInfo[] Players(int count) => Enumerable.Range(0, count).Select(Player).ToArray();

    /// <summary>A field of 100 dominoes, the given percent of it in each participant's colour, the rest uncoloured.</summary>
    private static int[] Field(int[] scores) => Colours(scores.Select((s, i) => (i, s)).ToArray());

    private static int[] Colours(params (int Index, int Count)[] shares)
    {
        var colours = shares.SelectMany(s => Enumerable.Repeat(s.Index, s.Count)).ToList();
        colours.AddRange(Enumerable.Repeat(-1, 100 - colours.Count));
        return [.. colours];
    }
}
