using System.Collections;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Multiplayer;
using Topple.Platform.Routines;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition;

/// <summary>
/// Opens a level as soon as the game scene runs. With autoplay it then places the player's start dominoes,
/// choosing as a bot would: in a single-player round one by one, in a match a moment into each of the
/// player's turns, so a whole match plays itself to its result.
/// </summary>
public sealed class LevelStarter : Component
{
    public LevelStart start = new(null, false);

    /// <summary>Seconds between automatic taps, so a watcher sees each start domino land.</summary>
    public float tapInterval = 0.6f;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return null;
        var level = LevelManager.Instance;
        if (start.Mode == EnGameMode.MULTIPLAYER)
        {
            yield return PlayMatch(level);
            yield break;
        }

        if (level.singleplayerLevels.Count == 0)
        {
            Engine.Log.Error("There are no single-player levels to open.");
            yield break;
        }

        var wanted = start.Index ?? FirstUnwon(level.singleplayerLevels.Count);
        var index = Math.Clamp(wanted, 0, level.singleplayerLevels.Count - 1);
        if (index != wanted && start.Index is not null)
        {
            Engine.Log.Error($"There is no level {wanted + 1}; opening level {index + 1}.");
        }

        level.StartSingleplayerGame(index);
        if (!start.Autoplay)
        {
            yield break;
        }

        // The bot's links and buffers are made as the level stands, before the collection made when it first takes
        // taps, instead of at the first pick, where those megabytes counted toward a full collection in the round.
        NeighborRegion.LinkAhead(level.Bones, Spawner.Instance.settings.DistanceForConnect);
        var bot = new BotAI();
        var needed = level.GetCurrentLevel().countStartPoints;
        for (var placed = 0; placed < needed && !level.IsTimer; placed++)
        {
            yield return new WaitForSeconds(tapInterval);
            if ((bot.FindEmptyNeighbor(0) ?? bot.FindEmptyIntersection() ?? bot.FindRandomEmpty()) is { IndexColor: -1 } choice)
            {
                level.input?.gameMode?.AddPlayerPoint(choice);
            }
        }
    }

    private IEnumerator PlayMatch(LevelManager level)
    {
        if (level.multiplayerLevels.Count == 0)
        {
            Engine.Log.Error("There are no multiplayer levels to open.");
            yield break;
        }

        var wanted = start.Index ?? 0;
        var index = Math.Clamp(wanted, 0, level.multiplayerLevels.Count - 1);
        if (index != wanted)
        {
            Engine.Log.Error($"There is no multiplayer level {wanted + 1}; opening level {index + 1}.");
        }

        level.StartLoadMultiplayerGame(index);
        if (!start.Autoplay || level.FlowOf(EnGameMode.MULTIPLAYER).Controller is not MultiplayerController match)
        {
            yield break;
        }

        var bot = new BotAI();
        while (!level.IsTimer && level.Bones.Count > 0)
        {
            if (match.WaitPlayer is { IsPlayer: true } turn)
            {
                yield return new WaitForSecondsRealtime(match.rules.AutoplayTurnWait);
                if (match.WaitPlayer == turn && bot.GetBotPoint(0) is { IndexColor: -1 } choice)
                {
                    match.AddPlayerPoint(choice);
                }
            }

            yield return null;
        }
    }

    /// <summary>The first level the player has not won yet, so a new session carries on where the last one ended.</summary>
    private static int FirstUnwon(int count)
    {
        var index = 0;
        while (index < count - 1 && SaveKeys.SingleplayerLevelWin[index].Exists)
        {
            index++;
        }

        return index;
    }
}
