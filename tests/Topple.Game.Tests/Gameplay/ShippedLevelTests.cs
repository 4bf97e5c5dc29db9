/*
 * Runs the content checker over the whole shipped content folder, then pins exact facts about a
 * few single levels. Those later tests read one JSON file through LevelLoader and lay it out with
 * FieldLayout.Of, so they look at computed positions and play no round. The layout takes its
 * spacing, resolution and height from the shared LintSettings, so a change to those defaults can
 * move the golden numbers even when no level file changed.
 */
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Tests.Gameplay;

/// <summary>The content linter over every level the game ships, and golden counts for a few of them.</summary>
public class ShippedLevelTests
{
    private static readonly LintSettings Settings = new();

    [Fact]
    public void Every_shipped_level_passes_the_content_checks()
    {
        var result = ContentCheck.Run(ShippedContent.Root, Settings);

        // Comes before the counts so that a broken level fails with its listed problems rather
        // than a bare number mismatch.
        Assert.True(result.Problems.Count == 0, string.Join("\n", result.Problems));
        Assert.Equal(100, result.Levels.Count(l => l.Mode == EnGameMode.SINGLEPLAYER));
        Assert.Equal(30, result.Levels.Count(l => l.Mode == EnGameMode.MULTIPLAYER));
        Assert.All(result.Levels, l => Assert.InRange(l.Dominoes, 30, 2_000));
        // OfType drops the multiplayer levels, so the limits on bots and start points bind
        // single-player levels only.
        Assert.All(result.Levels.Select(l => l.Level).OfType<LevelDataSingleplayer>(), l =>
        {
            Assert.InRange(l.botsStartPoints.Count, 1, 3);
            Assert.InRange(l.countStartPoints, 1, 3);
        });
    }

    /// <summary>
    /// Each row gives mode, level number, pieces and row ends. Level 1 has 45 pieces and 2 ends: a
    /// single row of 4.4 units, which makes 44 gaps of 0.1 if evenly spaced.
    /// </summary>
    [Theory]
    [InlineData("singleplayer", 1, 45, 2)]
    [InlineData("singleplayer", 4, 96, 4)]
    [InlineData("singleplayer", 8, 208, 10)]
    [InlineData("multiplayer", 5, 282, 15)]
    public void A_shipped_level_stands_its_known_number_of_dominoes(string mode, int number, int dominoes, int rowEnds)
    {
        // The number is padded to two digits, so level 1 is read from 01.json.
        var file = System.IO.Path.Combine(ShippedContent.Root, "levels", mode, $"{number:00}.json");
        LevelData level = mode == "singleplayer" ? LevelLoader.ReadSingleplayer(file, ContentLimits.MaxBots) : LevelLoader.ReadMultiplayer(file);

        var field = FieldLayout.Of(level, Settings.Spacing, Settings.Resolution, Settings.OffsetY);

        Assert.Equal(dominoes, field.Pieces.Count);
        Assert.Equal(rowEnds, field.Rows.Sum(r => r.Ends.Count));
    }

    [Fact]
    public void The_first_level_is_one_straight_row_from_end_to_end()
    {
        var level = LevelLoader.ReadSingleplayer(System.IO.Path.Combine(ShippedContent.Root, "levels", "singleplayer", "01.json"), ContentLimits.MaxBots);

        var field = FieldLayout.Of(level, Settings.Spacing, Settings.Resolution, Settings.OffsetY);

        Assert.Equal(new Vector3(0, 0.3f, -2.2f), field.Pieces[0].Position);
        Assert.Equal(new Vector3(0, 0.3f, 2.2f), field.Pieces[^1].Position);
        var bot = level.botsStartPoints[0].startPoints[0];
        // The bot's start point must lie on a domino, within a thousandth of a unit; a null from
        // Nearest would also fail the test here.
        Assert.True(Vector3.Distance(field.Nearest(bot)!.Value.Position, bot) < 0.001f);
    }
}
