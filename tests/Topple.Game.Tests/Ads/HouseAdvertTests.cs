/*
 * Checks the adverts the simulated network makes up about the game's own levels. Each test builds
 * a FieldScene from generated levels, opens some by writing their save keys, and takes the
 * creatives from the AdSimulator attached to that scene's engine. Picks are drawn with fixed
 * seeds, so the samples are repeatable, and are narrowed to headlines that mention a level.
 */
using Topple.Platform.Ads;
using Topple.Platform.Timing;

namespace Topple.Game.Tests.Ads;

public class HouseAdvertTests
{
    /// <summary>
    /// Saved indices count from zero and headlines from one, and the furthest open level is the one
    /// advertised. With indices 1 and 2 open, index 2 becomes "Level 3 awaits"; with nothing saved
    /// it is level 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new[] { 1, 2, 3, 4 }, 5)]
    public void A_level_advert_shows_the_level_awaiting_the_player_with_its_picture(int[] opened, int awaiting)
    {
        var levels = Enumerable.Range(0, 5).Select(_ => FieldScene.LevelOf(1, [], [new Vector2(0, -1), new Vector2(0, 1)])).ToArray();
        using var field = new FieldScene(levels);
        foreach (var index in opened)
        {
            SaveKeys.SingleplayerLevel[index].Set(1);
        }

        var creatives = AdSimulator.Of(field.Host.Engine).Creatives;
        var levelAdverts = Enumerable.Range(0, 20).Select(seed => creatives.Pick(AdFormat.Banner, new GameRandom(seed)))
            .Where(c => c.Headline.Contains("Level", StringComparison.Ordinal)).ToList();

        // Assert.All passes on an empty list, so this line makes sure that the twenty seeds
        // produced at least one level advert.
        Assert.NotEmpty(levelAdverts);
        Assert.All(levelAdverts, c => Assert.Equal($"Level {awaiting} awaits", c.Headline));
        Assert.All(levelAdverts, c => Assert.NotNull(c.Picture));

        // Painted in the player's colour, as the level's card is, so showing the advert never repaints the card's picture.
        Assert.Equal(field.Level.PlayerSkin!.material.Color, field.Level.singleplayerLevels[awaiting - 1].iconRows);
    }

    [Fact]
    public void The_adverts_edition_moves_on_when_a_further_level_opens_so_a_showing_banner_speaks_of_it()
    {
        var levels = Enumerable.Range(0, 3).Select(_ => FieldScene.LevelOf(1, [], [new Vector2(0, -1), new Vector2(0, 1)])).ToArray();
        using var field = new FieldScene(levels);
        var creatives = AdSimulator.Of(field.Host.Engine).Creatives;
        var first = creatives.Edition;
        // Reading the edition twice must give the same value. Otherwise the differences below
        // could come from the reading and not from the newly opened level.
        Assert.Equal(first, creatives.Edition);

        SaveKeys.SingleplayerLevel[1].Set(1);
        var second = creatives.Edition;
        SaveKeys.SingleplayerLevel[2].Set(1);

        Assert.NotEqual(first, second);
        Assert.NotEqual(second, creatives.Edition);
        var headlines = Enumerable.Range(0, 20).Select(seed => creatives.Pick(AdFormat.Banner, new GameRandom(seed)).Headline);
        Assert.All(headlines.Where(h => h.Contains("Level", StringComparison.Ordinal)), h => Assert.Equal("Level 3 awaits", h));
    }
}
