using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Content;
using Topple.Platform.Timing;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// Every shipped single-player level can be won: the real field, physics and round end are played out with a few
/// choices of start dominoes, and at least one of them must beat the bots.
/// </summary>
public class ShippedLevelWinTests
{
    private const int Attempts = 6;

    public static TheoryData<int> SingleplayerLevels => new(Enumerable.Range(0, 13));

    [Theory]
    [MemberData(nameof(SingleplayerLevels))]
    public void Some_choice_of_start_dominoes_wins_the_level(int index)
    {
        var levels = LevelLoader.LoadSingleplayer(ShippedContent.Root, ContentLimits.MaxBots);
        var outcomes = new List<string>();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            using var field = new FieldScene([.. levels]);
            PhysicsOf(field).UseWorkerThreads = false;
            field.Level.StartSingleplayerGame(index);
            ChooseStarts(field, attempt);
            Assert.True(field.PlayOut(40f), $"attempt {attempt}: the round never ended");
            if (field.Level.CheckWinPlayer())
            {
                return;
            }

            outcomes.Add($"attempt {attempt}: {field.Level.GetPlayerPercent()}%");
        }

        Assert.Fail($"Level {index + 1} was lost every time: {string.Join(", ", outcomes)}");
    }

    /// <summary>The first attempt plays the open junctions, as a thoughtful player would; the rest try random pieces.</summary>
    private static void ChooseStarts(FieldScene field, int attempt)
    {
        var bot = new BotAI();
        var random = new GameRandom(attempt);
        var level = field.Level;
        while (!level.IsTimer)
        {
            var free = level.Bones.Where(d => d.IndexColor == -1).ToList();
            var choice = attempt == 0 && bot.FindEmptyIntersection() is { } junction ? junction : free[random.Range(0, free.Count)];
            level.SingleplayerController().AddPlayerPoint(choice);
        }
    }

    private static Topple.Platform.Physics.PhysicsWorld PhysicsOf(FieldScene field) =>
        Topple.Platform.Physics.PhysicsWorld.Of(field.Host.Engine);
}
