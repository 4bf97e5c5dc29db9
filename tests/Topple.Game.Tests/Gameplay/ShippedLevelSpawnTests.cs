/*
 * Starts a shipped level in a real scene and compares it with the layout computed directly from
 * the same level data. The piece and row-end counts must agree, and the bots' start dominoes must
 * carry the right colours.
 */
using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Gameplay;

/// <summary>The shipped single-player levels built by the real level flow: what the linter laid out is what stands.</summary>
public class ShippedLevelSpawnTests
{
    public static TheoryData<int> SingleplayerLevels => new(Enumerable.Range(0, 12));

    [Theory]
    [MemberData(nameof(SingleplayerLevels))]
    public void A_shipped_level_stands_as_laid_out_with_each_bot_on_its_own_domino(int index)
    {
        var levels = LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots);
        var level = levels[index];
        var settings = new LintSettings();
        var layout = FieldLayout.Of(level, settings.Spacing, settings.Resolution, settings.OffsetY);
        using var field = new FieldScene([.. levels]);

        field.Level.StartSingleplayerGame(index);

        Assert.Equal(layout.Pieces.Count, field.Level.Bones.Count);
        Assert.Equal(layout.Rows.Sum(r => r.Ends.Count), field.Level.ExtremeBones.Count);
        // Colour 0 belongs to the player, so bot k paints k + 1: bots with two points and one
        // point give 1, 1, 2.
        var expectedColours = level.botsStartPoints.SelectMany((bot, k) => bot.startPoints.Select(_ => k + 1));
        Assert.Equal(expectedColours, field.Level.StartBones.Select(d => d.IndexColor));
        // Two start points that resolved to the same domino would make the distinct count smaller.
        Assert.Equal(field.Level.StartBones.Count, field.Level.StartBones.Distinct().Count());
    }
}
