using System.Globalization;
using Topple.Game.Gameplay;
using Topple.Game.Screens.Singleplayer;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Multiplayer;

/// <summary>
/// The HUD of a multiplayer match while the participants take turns: one indicator per participant in the order
/// of play, the one whose turn runs enlarged, and the seconds left of the turn. It keeps the nicknames by colour
/// index for the fall lines.
/// </summary>
public sealed class MultiplayerGameplayScreen : Component, IPlayerNicks
{
    public Text? timerView;

    /// <summary>One per place in the order of play; at least as many as a match has participants.</summary>
    public List<MultiplayerMoveIndicator> indicators = [];

    /// <summary>The place in the order of play of the indicator that has the turn.</summary>
    public int currentMoveIndex;

    public float maxTimer;

    /// <summary>Seconds left of the running turn, in game time.</summary>
    public float timer;

    private List<string> playerNicks = [];

    /// <summary>The nicknames by colour index: the player's first, whatever its place in the order of play.</summary>
    public IReadOnlyList<string> PlayerNicks => playerNicks;

    public static string GetNick(IReadOnlyList<PlayerInfo> players, int index) =>
        players.FirstOrDefault(p => p.index == index)?.nick ?? "";

    /// <summary>Fills the indicators with the participants in the order of play, each with a domino per start point.</summary>
    public void SetView(IReadOnlyList<PlayerInfo> players, int countMove)
    {
        ArgumentNullException.ThrowIfNull(players);
        var colours = LevelManager.Instance.PlayersOnCurrentLevel;
        playerNicks = Enumerable.Range(0, players.Count).Select(i => GetNick(players, i)).ToList();
        for (var i = 0; i < indicators.Count; i++)
        {
            indicators[i].GameObject.SetActive(i < players.Count);
            if (i < players.Count)
            {
                var player = players[i];
                var colour = player.index < colours.Count ? colours[player.index].icon : null;
                indicators[i].SetValues(colour, player.nick, countMove);
            }
        }
    }

    public void ResetPreviousMoveIndex() => currentMoveIndex = 0;

    /// <summary>The turn passes to place <paramref name="index"/>; the indicator that had it loses a domino, marked when its turn ran out.</summary>
    public void SetNewMoveIndex(int index, float timeMove, bool skipping)
    {
        if (index != currentMoveIndex && currentMoveIndex < indicators.Count)
        {
            indicators[currentMoveIndex].RemoveBone(skipping);
            indicators[currentMoveIndex].SelectIndicator(false);
        }

        currentMoveIndex = index;
        maxTimer = timer = timeMove;
        if (index < indicators.Count)
        {
            indicators[index].SelectIndicator(true);
        }
    }

    /// <summary>The whole seconds left, rounded up: a 15-second turn counts 15 down to 1, and 1 stays once it is up.</summary>
    public static string Countdown(float secondsLeft) => (((int)secondsLeft) + 1).ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (timer > 0)
        {
            timer -= Engine.Time.DeltaTime;
        }

        if (timerView is not null)
        {
            timerView.text = Countdown(timer);
        }
    }
}
