using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using static Topple.Game.Tests.Gameplay.PathSamplingTests;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Tests.Gameplay;

public class LevelLinterTests
{
    private static readonly LintSettings Settings = new();

    public static TheoryData<string, Func<LevelData>, string> FaultyLevels => new()
    {
        { "short row", () => Level([Straight(V(0, 0), V(0, 0.15f))]), "two spacings" },
        { "off the platform", () => Level([Straight(V(1.5f, 0), V(2.2f, 0))]), "off the platform" },
        { "rows on top of each other", () => Level([Straight(V(-1, 0), V(1, 0)), Straight(V(-1, 0.03f), V(1, 0.03f))]), "closer than 0.08" },
        { "near-miss junction", () => Level([Straight(V(-1, 0), V(1, 0)), Straight(V(0, 0.41f), V(0, 1.5f))]), "too near the junction radius" },
        { "two bots on one domino", () => Level([Straight(V(-1, 0), V(1, 0))], [new Vector3(0.5f, 0.3f, 0)], [new Vector3(0.51f, 0.3f, 0)]), "already picks" },
        { "bot beside the field", () => Level([Straight(V(-1, 0), V(1, 0))], [new Vector3(0, 0.3f, 1)]), "place it on a domino" },
        { "more start dominoes than dominoes", () => Level([Straight(V(0, 0), V(0.3f, 0))], [new Vector3(0, 0.3f, 0)], [new Vector3(0.1f, 0.3f, 0)], [new Vector3(0.2f, 0.3f, 0)]), "not more than the 4 start dominoes" },
    };

    [Theory]
    [MemberData(nameof(FaultyLevels))]
    public void A_faulty_level_is_reported(string fault, Func<LevelData> build, string expected)
    {
        var problems = LevelLinter.Lint(build(), Settings);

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
        level.creators.Add(Creator(Straight(V(0, 0), V(0.5f, 0))));

        Assert.Contains(LevelLinter.Lint(level, Settings), p => p.Contains("not more than the 6 start dominoes", StringComparison.Ordinal));
    }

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
