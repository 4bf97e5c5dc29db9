/*
 * Checks that level files are either turned into playable levels or refused with an error that
 * names the file, the field and the expected value. The tests write JSON into a temporary content
 * folder, run the loader on it and inspect the level or the ContentException that comes back. The
 * theories draw their rows from the three data tables, where a row holds the JSON, the reported
 * field and a fragment of the message. The helpers at the end build that JSON from numbers, so
 * that a row can state just the geometry that matters, and AssertNames holds the shared checks on
 * the error.
 */
using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Gameplay;

public class LevelLoaderTests
{
    /// <summary>
    /// Passed to the single-player loader as the number of bot colours. The expected text "at most
    /// 3 bots, one for each bot colour" repeats this number, so the two must change together.
    /// </summary>
    private const int BotColours = 3;

    /// <summary>
    /// Two anchors, (0, 0) and (1.5, 0), with their two control points between them. The row stands
    /// 16 dominoes, a piece every 0.1 from 0 to 1.5, and the messages about "the field's 16
    /// dominoes" depend on that length.
    /// </summary>
    private const string GoodPath = """{ "isClosed": false, "points": [[0, 0], [0.5, 0], [1, 0], [1.5, 0]] }""";

    /// <summary>
    /// Rows are JSON, field path and message fragment. An open path of n anchors needs 3n - 2
    /// points, so 4 or 7 fit and 5 is refused; a closed one needs 3 per anchor, so 4 is refused.
    /// Broken JSON has no field to blame, hence the empty name in that row. The $$ strings keep
    /// single braces as JSON and interpolate only double ones.
    /// </summary>
    public static TheoryData<string, string, string> BadSingleplayerFiles => new()
    {
        { $$"""{ "countStartPoints": 0, "paths": [{{GoodPath}}] }""", "countStartPoints", "at least 1" },
        { $$"""{ "countStartPoints": "two", "paths": [{{GoodPath}}] }""", "countStartPoints", "a whole number" },
        { $$"""{ "paths": [{{GoodPath}}] }""", "countStartPoints", "missing" },
        { $$"""{ "countStartPoint": 1, "paths": [{{GoodPath}}] }""", "countStartPoint", "unknown field" },
        { """{ "countStartPoints": 1, "paths": [] }""", "paths", "at least one path" },
        { """{ "countStartPoints": 1, "paths": [{ "points": [[0, 0], [1, 0], [2, 0], [3, 0], [4, 0]] }] }""", "paths[0].points", "3n - 2 points" },
        { """{ "countStartPoints": 1, "paths": [{ "isClosed": true, "points": [[0, 0], [1, 0], [2, 0], [3, 0]] }] }""", "paths[0].points", "3 points per anchor" },
        { """{ "countStartPoints": 1, "paths": [{ "points": [[0, 0], [1, 0], [2, 0, 5], [3, 0]] }] }""", "paths[0].points[2]", "[x, z]" },
        { """{ "countStartPoints": 1, "paths": [{ "points": [[0, 0], [1, "a"], [2, 0], [3, 0]] }] }""", "paths[0].points[1][1]", "a number" },
        { $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}], "bots": [{ "startPoints": [[0, 0.3]] }] }""", "bots[0].startPoints[0]", "[x, y, z]" },
        { $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}], "bots": [{ "startPoints": [] }] }""", "bots[0].startPoints", "at least one" },
        { $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}], "typeLock": "MONEY", "cost": 5 }""", "typeLock", "no lock" },
        { $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}] """, "", "not valid JSON" },
        { $$"""{ "countStartPoints": 1, "rowsArea": [2, 3, 1], "paths": [{{GoodPath}}] }""", "rowsArea", "[half width, half depth]" },
        { $$"""{ "countStartPoints": 1, "rowsArea": [0.2, 3], "paths": [{{GoodPath}}] }""", "rowsArea", "half sizes from 0.5 to 6; found [0.2, 3]" },
        { $$"""{ "countStartPoints": 1, "rowsArea": [2, 1e30], "paths": [{{GoodPath}}] }""", "rowsArea", "half sizes from 0.5 to 6" },
    };

    /// <summary>
    /// Rules that differ from single player: a bots field is refused even when its list is empty,
    /// and a lock is allowed but ties the cost to its type. A MONEY lock without a cost is reported
    /// under "cost", the absent field, and not under "typeLock".
    /// </summary>
    public static TheoryData<string, string, string> BadMultiplayerFiles => new()
    {
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "bots": [] }""", "bots", "no authored bots" },
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "typeLock": "LOCKED" }""", "typeLock", "OPEN, MONEY, ADS, ACHIEVEMENTS" },
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "typeLock": "MONEY" }""", "cost", "price above 0" },
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "typeLock": "ADS", "cost": 0 }""", "cost", "number of videos" },
        { $$"""{ "countStartPoints": 2, "paths": [{{GoodPath}}], "typeLock": "OPEN", "cost": 300 }""", "cost", "only coin and advert locks" },
    };

    /// <summary>Files that read well but could not be played as written, or would stall the game while it stands them.</summary>
    public static TheoryData<string, string, string> UnplayableFiles => new()
    {
        { Level(Path(At(9, 0), At(10.5f, 0))), "paths[0].points[0]", "a point on the platform or within 1 of its edge" },
        { Level(Path(At(1.25f, 0), At(2.6f, 0))), "paths[0]", "every domino on the platform (x within ±1.8, z within ±2.8); piece 6 stands at (1.85, 0)" },
        { Level(GoodPath, bots: [[50, 0.3f, 50]]), "bots[0].startPoints[0]", "a position on the platform" },
        { Level(GoodPath, bots: [[0, 0.3f, 1]]), "bots[0].startPoints[0]", "a position on a domino (within 0.1 of one)" },
        { Level(GoodPath, count: 5000), "countStartPoints", "fewer start dominoes than the field's 16 dominoes; found 5000" },
        { Level(GoodPath, count: int.MaxValue), "countStartPoints", "fewer start dominoes than the field's 16 dominoes" },
        { Level(GoodPath, bots: [.. Enumerable.Repeat(new[] { 0.5f, 0.3f, 0 }, 5)]), "bots", "at most 3 bots, one for each bot colour" },
        { Level(GoodPath, bots: [.. Enumerable.Repeat(new[] { 0.5f, 0.3f, 0 }, 1000)]), "bots", "at most 3 bots" },
        { Level(Path(At(0, 0), At(1e5f, 0))), "paths[0].points[1]", "found [33333.33, 0]" },
        { Level(Path(At(0, 0), At(1e10f, 1e10f))), "paths[0].points[1]", "a point on the platform" },
        { Level(Path(At(0, 0), At(1e20f, 0))), "paths[0].points[1]", "found [33333330000000000000, 0]" },
        { Level(Path(Enumerable.Range(0, 33_334).Select(i => At(i % 2, 0)).ToArray())), "paths[0].points", "at most 1000 points, found 100000" },
        { Level(string.Join(", ", Enumerable.Repeat(GoodPath, 1000))), "paths", "at most 100 paths, found 1000" },
        { Level(Path(Enumerable.Range(0, 334).Select(i => At(i % 2 == 0 ? -1.7f : 1.7f, -2.7f + (i * 0.016f))).ToArray())), "paths[0]", "at most 10000 dominoes a level" },
    };

    /// <summary>
    /// The sizes in the table are chosen to reach one limit at a time. 33,334 anchors make 3 ×
    /// 33,334 - 2 = 100,000 points. 334 anchors make exactly the 1000 points allowed, but their 333
    /// crossings of about 3.4 each need over 11,000 pieces at 0.1 apart, so the domino limit
    /// answers instead. A far anchor such as 1e5 is reported at points[1], because the control a
    /// third of the way there, 33333.33, is met first.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnplayableFiles))]
    public void A_level_that_cannot_be_played_as_written_is_refused_at_load(string json, string field, string expected)
    {
        // Declared with using so that the temporary folder is disposed even when an assertion
        // below throws.
        using var content = new TempContent();
        // Write returns the path of the new file, which is later compared with the path the
        // exception reports.
        var file = content.Write("levels/singleplayer/01.json", json);

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadSingleplayer(content.Root, BotColours));

        AssertNames(ex, file, field, expected);
    }

    /// <summary>
    /// Six start dominoes are fewer than the row's 16, but a match has 3 participants and 3 × 6 =
    /// 18 is too many. The message must show both the total and how it was reached.
    /// </summary>
    [Fact]
    public void A_multiplayer_field_must_outnumber_every_participants_start_dominoes()
    {
        using var content = new TempContent();
        var file = content.Write("levels/multiplayer/01.json", Level(GoodPath, count: 6));

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadMultiplayer(content.Root));

        AssertNames(ex, file, "countStartPoints", "found 18 (6 for each of 3 participants)");
    }

    [Theory]
    [MemberData(nameof(BadSingleplayerFiles))]
    public void A_bad_singleplayer_file_names_the_file_the_field_and_what_was_expected(string json, string field, string expected)
    {
        using var content = new TempContent();
        var file = content.Write("levels/singleplayer/01.json", json);

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadSingleplayer(content.Root, BotColours));

        AssertNames(ex, file, field, expected);
    }

    [Theory]
    [MemberData(nameof(BadMultiplayerFiles))]
    public void A_bad_multiplayer_file_names_the_file_the_field_and_what_was_expected(string json, string field, string expected)
    {
        using var content = new TempContent();
        var file = content.Write("levels/multiplayer/01.json", json);

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadMultiplayer(content.Root));

        AssertNames(ex, file, field, expected);
    }

    /// <summary>
    /// Each row lists the files present, the name to be reported and the reason. For a gap the
    /// reported file is the absent one: with 01 and 03 on disk, the error names 02.json.
    /// </summary>
    [Theory]
    [InlineData(new[] { "01.json", "03.json" }, "02.json", "without gaps")]
    [InlineData(new[] { "1.json" }, "1.json", "at least two digits")]
    [InlineData(new[] { "01.json", "intro.json" }, "intro.json", "named by their number")]
    public void Level_files_are_numbered_without_gaps(string[] names, string reported, string expected)
    {
        using var content = new TempContent();
        foreach (var name in names)
        {
            // Each file gets valid content, so that only its name can be the cause of the refusal.
            content.Write("levels/singleplayer/" + name, $$"""{ "countStartPoints": 1, "paths": [{{GoodPath}}] }""");
        }

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadSingleplayer(content.Root, BotColours));

        // Compared by ending, because a file missing from the sequence was never written and so
        // has no path from Write to compare with.
        Assert.EndsWith(reported, ex.File);
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void A_good_file_becomes_a_level_with_detached_path_creators()
    {
        using var content = new TempContent();
        // The comment and the trailing comma after the second path are deliberate, since the
        // reader must accept both. The closed path has 6 points, which is 2 anchors at 3 points
        // each.
        content.Write("levels/singleplayer/01.json", $$"""
            {
              // comments and trailing commas are fine for authors
              "name": "Warm-up",
              "countStartPoints": 2,
              "paths": [{{GoodPath}}, { "isClosed": true, "points": [[0, 1], [1, 1], [1, 2], [0, 2], [-1, 2], [-1, 1]] },],
              "bots": [{ "startPoints": [[0.5, 0.3, 0]] }, { "startPoints": [[1, 0.3, 0], [0, 0.3, 1]] }]
            }
            """);

        var level = Assert.Single(LevelLoader.LoadSingleplayer(content.Root, BotColours));

        Assert.Equal("Warm-up", level.name);
        Assert.Equal(2, level.countStartPoints);
        Assert.Equal(2, level.creators.Count);
        // The creators must belong to no scene after loading, so that reading a level puts nothing
        // on the field.
        Assert.All(level.creators, c => Assert.Null(c.GameObject.Scene));
        Assert.False(level.creators[0].path.IsClosed);
        Assert.True(level.creators[1].path.IsClosed);
        // Index 3 is the fourth point of the good path, its second anchor, which shows that the
        // JSON pair [x, z] becomes X and Y of the Vector2.
        Assert.Equal(new Vector2(1.5f, 0), level.creators[0].path[3]);
        Assert.Equal([[new Vector3(0.5f, 0.3f, 0)], [new Vector3(1, 0.3f, 0), new Vector3(0, 0.3f, 1)]], level.botsStartPoints.Select(b => b.startPoints));
    }

    [Fact]
    public void A_level_that_names_a_larger_area_of_rows_is_checked_against_its_own()
    {
        using var content = new TempContent();
        // This row runs to x = 2.6, beyond the usual limit of 1.8, where the same path is refused
        // among the unplayable files. An area of 2.7 takes it in and one of 2.5 does not.
        var beyondUsualArea = Path(At(1.25f, 0), At(2.6f, 0));
        var roomy = content.Write("levels/singleplayer/01.json", $$"""{ "countStartPoints": 1, "rowsArea": [2.7, 2.8], "paths": [{{beyondUsualArea}}], "bots": [{ "startPoints": [[2.6, 0.3, 0]] }] }""");
        var tight = content.Write("levels/singleplayer/02.json", $$"""{ "countStartPoints": 1, "rowsArea": [2.5, 2.8], "paths": [{{beyondUsualArea}}] }""");

        // Reads one file at a time. Loading the whole folder would throw for the tight level and
        // give no roomy level to inspect.
        var level = LevelLoader.ReadSingleplayer(roomy, BotColours);
        var ex = Assert.Throws<ContentException>(() => LevelLoader.ReadSingleplayer(tight, BotColours));

        Assert.Contains("x within ±2.5", ex.Message);
        Assert.Equal(new Vector2(2.7f, 2.8f), level.rowsArea);
        // The linter must judge the level by its own area too, or the row reaching 2.6 would be
        // reported here.
        Assert.Empty(LevelLinter.Lint(level, new LintSettings()));
    }

    [Fact]
    public void Of_several_bad_files_the_first_by_number_is_reported_though_the_files_are_read_side_by_side()
    {
        using var content = new TempContent();
        for (var n = 1; n <= 40; n++)
        {
            // Files 17, 23 and 38 are bad in the same field, so only the file name tells which
            // error was reported. Whichever read fails first in time, the answer must be 17.
            var good = n is not (17 or 23 or 38);
            content.Write($"levels/singleplayer/{n:00}.json", good ? Level(GoodPath) : $$"""{ "countStartPoints": {{(n == 17 ? 0 : -1)}}, "paths": [{{GoodPath}}] }""");
        }

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadSingleplayer(content.Root, BotColours));

        Assert.EndsWith("17.json", ex.File, StringComparison.Ordinal);
        Assert.Equal("countStartPoints", ex.Field);
    }

    [Fact]
    public void A_missing_level_folder_is_named()
    {
        // Nothing is written here, so the folder of multiplayer levels does not exist when the
        // loader looks for it.
        using var content = new TempContent();

        var ex = Assert.Throws<ContentException>(() => LevelLoader.LoadMultiplayer(content.Root));

        Assert.Contains("multiplayer", ex.File);
        Assert.Contains("missing", ex.Message);
    }

    /// <summary>
    /// Builds the JSON of a level. The paths text goes in as it stands, so several paths can be
    /// passed joined by commas. Each array in bots becomes one bot with a single start point.
    /// </summary>
    private static string Level(string paths, int count = 1, float[][]? bots = null)
    {
        // Null leaves the field out altogether, which multiplayer files need because they refuse
        // even an empty list. The text carries its own leading comma so that the JSON stays valid
        // either way.
        var botList = bots is null ? "" : $$""", "bots": [{{string.Join(", ", bots.Select(b => $$"""{ "startPoints": [{{Triple(b)}}] }"""))}}]""";
        return $$"""{ "countStartPoints": {{count}}, "paths": [{{paths}}]{{botList}} }""";
    }

    /// <summary>An open path of straight segments through the anchors, its controls on the lines.</summary>
    private static string Path(params float[][] anchors)
    {
        // The first anchor stands alone and each later one adds two controls and itself, which
        // gives 1 + 3(n - 1) = 3n - 2 points. From (0, 0) to (1.5, 0) the added points lie at x =
        // 0.5, 1 and 1.5. At least one anchor is required.
        var points = new List<float[]> { anchors[0] };
        for (var i = 1; i < anchors.Length; i++)
        {
            var (a, b) = (anchors[i - 1], anchors[i]);
            points.Add([a[0] + ((b[0] - a[0]) / 3), a[1] + ((b[1] - a[1]) / 3)]);
            points.Add([a[0] + ((b[0] - a[0]) * 2 / 3), a[1] + ((b[1] - a[1]) * 2 / 3)]);
            points.Add(b);
        }

        return $$"""{ "points": [{{string.Join(", ", points.Select(p => $"[{Number(p[0])}, {Number(p[1])}]"))}}] }""";
    }

    private static float[] At(float x, float z) => [x, z];

    private static string Triple(float[] v) => $"[{Number(v[0])}, {Number(v[1])}, {Number(v[2])}]";

    /// <summary>
    /// The invariant culture keeps the decimal point: a comma, as in 0,5, would split one
    /// coordinate into two JSON values. Large values come out in exponent form, such as 1E+20,
    /// which JSON also accepts.
    /// </summary>
    private static string Number(float v) => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    private static void AssertNames(ContentException ex, string file, string field, string expected)
    {
        // File and field must match exactly, while the message is matched by fragment, so its
        // wording can grow around the expected part.
        Assert.Equal(file, ex.File);
        Assert.Equal(field, ex.Field);
        // The actual message is passed as the failure text, so a mismatch shows what the loader
        // really said.
        Assert.True(ex.Message.Contains(expected, StringComparison.Ordinal), ex.Message);
        Assert.StartsWith(file, ex.Message);
    }
}
