/*
 * Turns the shipped levels into test cases, builds each in a FieldScene and compares its
 * description with a golden text file. Levels gives folder and zero-based index, Build stands that
 * level up, StandingLevel.Describe writes it as lines and GoldenFile.Check returns null or a
 * message. Two further tests look for leftover golden files and pin the wording of a difference.
 */
using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// Every shipped level, built by the real spawner, stands exactly as its golden file says: a content or layout
/// change that moves, turns, adds or relinks a piece shows as a readable difference.
/// </summary>
public class LevelGoldenTests
{
    public static TheoryData<string, int> Levels()
    {
        var data = new TheoryData<string, int>();
        foreach (var folder in new[] { LevelLoader.SingleplayerFolder, LevelLoader.MultiplayerFolder })
        {
            // Only files are counted here, so the indexes match the file names as long as the
            // numbering has no gaps.
            var count = Directory.GetFiles(System.IO.Path.Combine(ShippedContent.Root, folder), "*.json").Length;
            for (var i = 0; i < count; i++)
            {
                data.Add(folder, i);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_shipped_level_stands_as_its_golden_file_says(string folder, int index)
    {
        // File names count from one in two digits: index 0 is 01.
        var name = $"{folder}/{index + 1:00}";
        using var field = Build(folder, index);
        var lines = StandingLevel.Describe($"content/{name}.json", field.Level);

        var difference = GoldenFile.Check($"{name}.txt", lines);

        Assert.True(difference is null, difference);
    }

    [Fact]
    public void Every_golden_level_file_belongs_to_a_shipped_level()
    {
        // Uses the same naming as the comparison, with forward slashes on both sides so the names
        // also match on Windows. A shipped level without a golden file is left to
        // GoldenFile.Check.
        var shipped = Levels().Select(row => $"{row[0]}/{(int)row[1] + 1:00}.txt");
        var golden = Directory.GetFiles(System.IO.Path.Combine(GoldenFile.Root, "levels"), "*.txt", SearchOption.AllDirectories)
            .Select(f => System.IO.Path.GetRelativePath(GoldenFile.Root, f).Replace('\\', '/'));

        Assert.Empty(golden.Except(shipped));
    }

    [Fact]
    public void A_moved_piece_shows_as_its_old_and_new_line_with_the_count()
    {
        string[] golden = ["# 3 pieces", "   0  0.000", "   1  0.100", "   2  0.200"];
        string[] now = ["# 3 pieces", "   0  0.000", "   1  0.150", "   2  0.200"];

        var difference = GoldenFile.Difference("level", golden, now);

        Assert.Equal("level: 1 of 4 lines differ (the golden file has 4, the content now gives 4).\n  piece 1\n    was:    1  0.100\n    now:    1  0.150\nIf the change is intended, rewrite the golden files: TOPPLE_UPDATE_GOLDEN=1 dotnet test --filter Golden", difference);
    }

    /// <summary>
    /// The caller owns the scene and must dispose it. A singleplayer level is started as a game,
    /// which needs the loaded list; a multiplayer level is only created on the field.
    /// </summary>
    private static FieldScene Build(string folder, int index)
    {
        if (folder == LevelLoader.SingleplayerFolder)
        {
            var single = new FieldScene([.. LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots)]);
            single.Level.StartSingleplayerGame(index);
            return single;
        }

        var field = new FieldScene();
        field.Level.CreateLevel(LevelLoader.LoadMultiplayer(ShippedContent.Root)[index]);
        return field;
    }
}
