using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Localization;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Platform.Events;
using Topple.Platform.Routines;
using Topple.Platform.Scenes;

namespace Topple.Game.Multiplayer;

/// <summary>
/// A multiplayer match: the participants take turns in one random order, repeated once per start point, each
/// placing one start domino within the turn's time; bots wait a while and choose as the bot chooser does, now
/// and then letting a turn run out. A second after the last turn every start domino is pushed at once.
/// </summary>
public sealed class MultiplayerController : Component, IMultiplayerMode
{
    public MultiplayerRules rules = MultiplayerRules.Default;

    /// <summary>Seconds left of the running turn, in game time.</summary>
    public float timer;

    public MultiplayerGameplayScreen? gameplayScreen;
    public MultiplayerResultScreen? resultScreen;

    private Queue<PlayerInfo> sequenceMoves = new();

    /// <summary>A bot's placement waiting for its moment; dropped when its turn ends any other way.</summary>
    private Routine? pendingBotMove;

    public int CountBots => rules.CountBots;

    /// <summary>The participant whose turn runs; null before a match, after its last turn and after a reset.</summary>
    public PlayerInfo? WaitPlayer { get; private set; }

    /// <summary>The turns still to come.</summary>
    public int TurnsLeft => sequenceMoves.Count;

    /// <summary>Raised when the player placed within the quick-move time of the turn's start.</summary>
    public GameEvent QuickMove { get; } = new();

    private static LevelManager Board => LevelManager.Instance;

    /// <summary>The participants in colour order, the player with the stored nickname, then their order of play repeated once per round.</summary>
    public Queue<PlayerInfo> GetSequenceMoves(int countPlayers, int countRounds)
    {
        var remaining = new List<PlayerInfo>(countPlayers);
        for (var i = 0; i < countPlayers; i++)
        {
            remaining.Add(new PlayerInfo(i, i == 0 ? NickText.Clean(SaveKeys.Nick.Get()) : ""));
        }

        var order = new List<PlayerInfo>(countPlayers);
        for (var i = 0; i < countPlayers; i++)
        {
            var pick = Engine.Random.Range(0, remaining.Count);
            order.Add(remaining[pick]);
            remaining.RemoveAt(pick);
        }

        var queue = new Queue<PlayerInfo>(countPlayers * countRounds);
        for (var round = 0; round < countRounds; round++)
        {
            foreach (var player in order)
            {
                queue.Enqueue(player);
            }
        }

        return queue;
    }

    public void StartLevel(int indexLevel)
    {
        sequenceMoves = GetSequenceMoves(rules.CountBots + 1, Board.GetCurrentLevel().countStartPoints);
        var players = sequenceMoves.Take(rules.CountBots + 1).ToList();
        gameplayScreen?.SetView(players, Board.GetCurrentLevel().countStartPoints);
        if (resultScreen is not null)
        {
            resultScreen.Players = players;
        }

        gameplayScreen?.ResetPreviousMoveIndex();

        // The pieces have settled during the opponent search: the bots' choices find the field's links ready.
        NeighborRegion.LinkAhead(Board.Bones, Spawner.Instance.settings.DistanceForConnect);
        NextMove(false);
    }

    /// <summary>A tap of the player's on a free domino; it counts only during the player's own turn.</summary>
    public void AddPlayerPoint(Domino domino)
    {
        if (WaitPlayer is { IsPlayer: true })
        {
            AddPoint(0, domino);
        }
    }

    public void ResetData()
    {
        sequenceMoves.Clear();
        WaitPlayer = null;
        pendingBotMove = null;
        Instruments.Instance.StopAllRoutines();
    }

    /// <summary>Ends the running turn and begins the next; <paramref name="skipping"/> when the turn ran out.</summary>
    public void NextMove(bool skipping)
    {
        if (WaitPlayer is { IsPlayer: true } && !skipping && rules.TimerMove - timer <= rules.QuickMoveSeconds)
        {
            QuickMove.Invoke();
        }

        CancelPendingBotMove();
        if (sequenceMoves.Count == 0)
        {
            Engine.Log.Info("The last turn is over; the dominoes fall in a moment.");
            WaitPlayer = null;
            Instruments.Invoke(Board.StartGame, rules.StartDelay);
            return;
        }

        WaitPlayer = sequenceMoves.Dequeue();
        Engine.Log.Info($"The turn of {Describe(WaitPlayer)}, {sequenceMoves.Count} to come.");
        if (WaitPlayer.IsPlayer)
        {
            UIManager.Instance.ShowNotification(LocalizationBase.GetTranslate("Your turn") ?? "");
            SoundManager.Play("Hod");
        }

        timer = rules.TimerMove;
        var position = rules.CountBots - (sequenceMoves.Count % (rules.CountBots + 1));
        gameplayScreen?.SetNewMoveIndex(position, rules.TimerMove, skipping);
        if (!WaitPlayer.IsPlayer && !rules.BotMisses(Engine.Random.Range(0, 100)))
        {
            var bot = WaitPlayer.index;
            var instruments = Instruments.Instance;
            pendingBotMove = instruments.StartRoutine(instruments.InvokeLocal(
                () => AddBotPoint(bot),
                Engine.Random.Range(rules.MinTimeMoveBot, rules.MaxTimeMoveBot)));
        }
    }

    public void AddBotPoint(int index)
    {
        pendingBotMove = null;
        if (new BotAI().GetBotPoint(index) is { } domino)
        {
            Engine.Log.Info($"Opponent {index} placed as a bot chooses.");
            AddPoint(index, domino);
        }
    }

    public void AddPoint(int indexColor, Domino domino)
    {
        domino.SetColor(indexColor);
        Board.AddStartBone(domino);
        SoundManager.Play("Click");
        NextMove(false);
    }

    /// <summary>The turn's clock, in game time: a turn nobody ends runs out and counts as skipped.</summary>
    protected override void Update()
    {
        if (WaitPlayer is null)
        {
            return;
        }

        if (timer > 0)
        {
            timer -= Engine.Time.DeltaTime;
        }

        if (timer > 0)
        {
            return;
        }

        timer = 0;
        Engine.Log.Info($"The turn of {Describe(WaitPlayer)} ran out.");
        if (WaitPlayer.IsPlayer)
        {
            SoundManager.Play("Time");
        }

        NextMove(true);
    }

    /// <summary>How the log names a participant: the scripted runs follow the match by it.</summary>
    private static string Describe(PlayerInfo player) => player.IsPlayer ? $"{player.nick} (the player)" : $"opponent {player.index}";

    /// <summary>
    /// A bot's wait is longer than its turn only if the figures are authored so; its placement must then not land
    /// in the next participant's turn.
    /// </summary>
    private void CancelPendingBotMove()
    {
        if (pendingBotMove is not null)
        {
            Instruments.Instance.StopRoutine(pendingBotMove);
            pendingBotMove = null;
        }
    }
}
