using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// Every shipped level passes the play check the level generator prints: the chain reaches every domino, the player
/// can win when it is played out with physics, random taps do not always win, and early wins are not rare. The
/// levels are split across a few classes only so the test runner plays them on several cores at once.
/// </summary>
public abstract class ShippedLevelPlayChecks
{
    private static readonly LintSettings Settings = new();

    private static readonly Lazy<IReadOnlyList<LevelDataSingleplayer>> Singleplayer =
        new(() => LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots));

    private static readonly Lazy<IReadOnlyList<LevelDataMultiplayer>> Multiplayer =
        new(() => LevelLoader.LoadMultiplayer(ShippedContent.Root));

    protected static TheoryData<int> Numbers(int first, int last) => new(Enumerable.Range(first, last - first + 1));

    protected static void CheckSingleplayer(int number) => Check(Singleplayer.Value, number, "singleplayer");

    protected static void CheckMultiplayer(int number) => Check(Multiplayer.Value, number, "multiplayer");

    private static void Check<T>(IReadOnlyList<T> levels, int number, string mode)
        where T : LevelData
    {
        Assert.InRange(number, 1, levels.Count);
        var result = LevelPlayCheck.Run(levels[number - 1], number, Settings);

        Assert.True(result.Problems.Count == 0, $"{mode} {number:00}: {string.Join("; ", result.Problems)}");
    }
}

public sealed class SingleplayerLevelsFrom1PlayCheck : ShippedLevelPlayChecks
{
    public static TheoryData<int> Levels => Numbers(1, 25);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_worth_playing(int number) => CheckSingleplayer(number);
}

public sealed class SingleplayerLevelsFrom26PlayCheck : ShippedLevelPlayChecks
{
    public static TheoryData<int> Levels => Numbers(26, 50);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_worth_playing(int number) => CheckSingleplayer(number);
}

public sealed class SingleplayerLevelsFrom51PlayCheck : ShippedLevelPlayChecks
{
    public static TheoryData<int> Levels => Numbers(51, 75);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_worth_playing(int number) => CheckSingleplayer(number);
}

public sealed class SingleplayerLevelsFrom76PlayCheck : ShippedLevelPlayChecks
{
    public static TheoryData<int> Levels => Numbers(76, 100);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_worth_playing(int number) => CheckSingleplayer(number);
}

public sealed class MultiplayerLevelsPlayCheck : ShippedLevelPlayChecks
{
    public static TheoryData<int> Levels => Numbers(1, 30);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_worth_playing(int number) => CheckMultiplayer(number);
}
