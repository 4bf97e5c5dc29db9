/*
 * Feeds the linter levels with known faults and sound ones, and matches parts of the problem texts
 * it returns. Small levels are put together in memory by Level, Creator and V, while LintFile
 * writes a large field to a temporary file and reads it through the loader first. The work count
 * that Lint can give out lets one test judge how the cost grows without timing anything.
 */
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;
using static Topple.Game.Tests.Gameplay.PathSamplingTests;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Tests.Gameplay;

public class LevelLinterTests
{
    private static readonly LintSettings Settings = new();

    /// <summary>
    /// Each row holds a fault, a builder run only inside the test, and a part of the expected
    /// problem. The numbers sit just past a limit: 0.15 is under two spacings of 0.1, x = 2.2 is
    /// off the platform, rows 0.03 apart are closer than 0.08. In the last, 0 to 0.3 gives four
    /// dominoes and the four starts use them all up.
    /// </summary>
    public static TheoryData<string, Func<LevelData>, string> FaultyLevels => new()
    {
        { "short row", () => Level([Straight(V(0, 0), V(0, 0.15f))]), "two spacings" },
        { "off the platform", () => Level([Straight(V(1.5f, 0), V(2.2f, 0))]), "every domino on the platform" },
        { "rows on top of each other", () => Level([Straight(V(-1, 0), V(1, 0)), Straight(V(-1, 0.03f), V(1, 0.03f))]), "closer than 0.08" },
        { "near-miss junction", () => Level([Straight(V(-1, 0), V(1, 0)), Straight(V(0, 0.41f), V(0, 1.5f))]), "too near the junction radius" },
        { "two bots on one domino", () => Level([Straight(V(-1, 0), V(1, 0))], [new Vector3(0.5f, 0.3f, 0)], [new Vector3(0.51f, 0.3f, 0)]), "already picks" },
        { "bot beside the field", () => Level([Straight(V(-1, 0), V(1, 0))], [new Vector3(0, 0.3f, 1)]), "a position on a domino" },
        { "more start dominoes than dominoes", () => Level([Straight(V(0, 0), V(0.3f, 0))], [new Vector3(0, 0.3f, 0)], [new Vector3(0.1f, 0.3f, 0)], [new Vector3(0.2f, 0.3f, 0)]), "found 4 (1 of the player's and 3 of the bots')" },
    };

    [Theory]
    [MemberData(nameof(FaultyLevels))]
    public void A_faulty_level_is_reported(string fault, Func<LevelData> build, string expected)
    {
        var problems = LevelLinter.Lint(build(), Settings);

        // One matching problem is enough, since a faulty level may break other rules too; a
        // failure prints the whole list.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), $"{fault}: {string.Join(" | ", problems)}");
    }

    [Fact]
    public void A_sound_level_with_a_junction_passes()
    {
        // A T-junction: the upright row ends 0.2 from the crossbar, well inside the link radius.
        var level = Level([Straight(V(-1, 0), V(1, 0)), Straight(V(0, 0.2f), V(0, 1.5f))], [new Vector3(0.8f, 0.3f, 0)]);

        Assert.Empty(LevelLinter.Lint(level, Settings));
    }

    [Fact]
    public void Multiplayer_fields_must_outnumber_every_participants_start_dominoes()
    {
        var level = new LevelDataMultiplayer { countStartPoints = 2 };
        // Half a unit holds 6 dominoes and three participants with 2 starts each need 6. Equal is
        // not enough: the field must have more.
        level.creators.Add(Creator(Straight(V(0, 0), V(0.5f, 0))));

        Assert.Contains(LevelLinter.Lint(level, Settings), p => p.Contains("found 6 (2 for each of 3 participants)", StringComparison.Ordinal));
    }

    [Fact]
    public void The_checks_work_grows_with_the_field_not_with_its_square()
    {
        // Parallel rows half a unit apart on a platform made large enough for them, loaded from a file as an
        // author would write them; the larger field holds four times the dominoes of the smaller, near the cap.
        var roomy = Settings with { HalfWidth = 20, HalfDepth = 40 };
        // 25 rows of 99 are 2,475 dominoes and 100 rows are 9,900, just under the cap.
        var (small, smallWork) = LintFile(rows: 25, roomy);
        var (large, largeWork) = LintFile(rows: 100, roomy);

        Assert.InRange(large, 9_000, ContentLimits.MaxDominoes);
        Assert.Equal(4 * small, large);
        // Four times the dominoes should cost about four times the work. Comparing each piece with
        // all others would cost about sixteen times as much and miss this range.
        Assert.InRange(largeWork, 4 * smallWork * 0.9, 4 * smallWork * 1.25);
        Assert.True(largeWork < 50L * large, $"{largeWork} pieces looked at for {large} dominoes");
    }

    [Fact]
    public void Rows_stacked_on_each_other_are_reported_in_a_screenful_of_lines()
    {
        // 50 rows of 31 dominoes on the same line make 1,225 pairs of rows and 37,975 pairs of
        // pieces at no distance, so one line per pair would be unreadable.
        var level = Level([.. Enumerable.Repeat(0, 50).Select(_ => Straight(V(-1.5f, 0), V(1.5f, 0)))]);

        var problems = LevelLinter.Lint(level, Settings);

        // The upper bound leaves room for three kinds of problem, each with its capped lines and
        // one closing line.
        Assert.InRange(problems.Count, 2, 3 * (LevelLinter.MaxLinesPerKind + 1));
        Assert.Contains(problems, p => p.Contains("pairs of pieces stand too close in all", StringComparison.Ordinal));
    }

    /// <summary>Lints a file of <paramref name="rows"/> straight rows of 99 dominoes; gives the dominoes and the pieces looked at.</summary>
    private static (int Dominoes, long Work) LintFile(int rows, LintSettings settings)
    {
        using var content = new TempContent();
        var paths = Enumerable.Range(0, rows).Select(r =>
        {
            // The invariant culture keeps the decimal point; a comma would split the JSON number
            // in two.
            var z = (-25 + (r * 0.5f)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return $$"""{ "points": [[-4.9, {{z}}], [-1.6, {{z}}], [1.6, {{z}}], [4.9, {{z}}]] }""";
        });
        var file = content.Write("levels/multiplayer/01.json", $$"""{ "countStartPoints": 1, "paths": [{{string.Join(", ", paths)}}] }""");
        var level = LevelLoader.ReadMultiplayer(file, settings);

        var problems = LevelLinter.Lint(level, settings, out var work);

        Assert.Empty(problems);
        return (FieldLayout.Of(level, settings.Spacing, settings.Resolution, settings.OffsetY).Pieces.Count, work);
    }

    /// <summary>
    /// The start count is left at its default, which is the "1 of the player's" in the expected
    /// texts above. Each array in bots is one bot's start positions.
    /// </summary>
    private static LevelDataSingleplayer Level(Path[] paths, params Vector3[][] bots)
    {
        var level = new LevelDataSingleplayer();
        level.creators.AddRange(paths.Select(Creator));
        level.botsStartPoints.AddRange(bots.Select(b => new BotData { startPoints = [.. b] }));
        return level;
    }

    private static PathCreator Creator(Path path)
    {
        var creator = new GameObject("path").AddComponent<PathCreator>();
        creator.path = path;
        return creator;
    }

    private static Vector2 V(float x, float z) => new(x, z);
}
