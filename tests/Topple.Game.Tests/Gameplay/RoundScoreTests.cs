/*
 * Checks the rounding of percentages and the rule for winning a round on plain numbers, without
 * building a scene.
 */
using Topple.Game.Gameplay;

namespace Topple.Game.Tests.Gameplay;

public class RoundScoreTests
{
    /// <summary>
    /// 101 of 200 is 50.5 and goes down to 50, while 103 of 200 is 51.5 and goes up to 52.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 10)]
    [InlineData(101, 200, 50)]
    [InlineData(103, 200, 52)]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 67)]
    [InlineData(0, 7, 0)]
    [InlineData(7, 7, 100)]
    public void Shares_are_whole_percent_with_halves_to_the_even_neighbour(int count, int total, int expected) =>
        Assert.Equal(expected, RoundScore.Percent(count, total));

    [Theory]
    [InlineData(new[] { 40, 40 }, 0, true)]
    [InlineData(new[] { 10, 30, 5 }, 55, false)]
    [InlineData(new[] { 0, 0, 0 }, 10, true)]
    [InlineData(new[] { 3, 2, 4 }, 0, false)]
    public void The_player_wins_unless_somebody_owns_strictly_more(int[] owned, int uncoloured, bool wins)
    {
        // The position in owned becomes the colour, so the player is 0; pieces at -1 count for
        // nobody.
        var colours = owned.SelectMany((count, participant) => Enumerable.Repeat(participant, count))
            .Concat(Enumerable.Repeat(-1, uncoloured));

        Assert.Equal(wins, RoundScore.PlayerWins(colours, owned.Length));
    }
}
