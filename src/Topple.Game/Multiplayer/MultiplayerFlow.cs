using Topple.Game.Achievements;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Sound;
using Topple.Game.UI;

namespace Topple.Game.Multiplayer;

/// <summary>
/// A multiplayer match: opponents in colours drawn from the skins, the opponent search before the turns, the
/// count of won matches, and the ranking at the end; the next button leads nowhere of its own.
/// </summary>
public sealed class MultiplayerFlow(LevelManager level) : IModeFlow
{
    public EnGameMode Mode => EnGameMode.MULTIPLAYER;

    /// <summary>The turns of the match; without it a match builds its level and looks for opponents, and no turn follows.</summary>
    public IMultiplayerMode? multiplayerController;

    public IGameMode? Controller => multiplayerController;

    public IReadOnlyList<LevelData> Levels => level.multiplayerLevels;

    /// <summary>The multiplayer HUD, which knows the opponents' names.</summary>
    public IPlayerNicks? nicks;

    /// <summary>Builds the level and looks for opponents; the search window begins the match when it ends.</summary>
    public void Start(int index)
    {
        level.SetLevel(index, Mode);
        level.SetPlayersSkins();
        var ui = UIManager.Instance;
        ui.ShowWindow(ui.Screens.Find<PlayerSearchWindow>(), false);
    }

    public void Begin()
    {
        var ui = UIManager.Instance;
        ui.HideWindow();
        level.HandTapsTo(multiplayerController);
        ui.ShowScreen<MultiplayerGameplayScreen>();
    }

    /// <summary>Opponents never share a colour with each other or with the player.</summary>
    public void AddOpponentSkins(List<Skin> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        players.AddRange(OpponentSkins.Draw(level.allSkins, level.PlayerSkinIndex, multiplayerController?.CountBots ?? 0, level.Engine.Random));
    }

    public void FallStarts(int index)
    {
    }

    public void SaveWin(int index, int percent)
    {
        RoundAchievements.MultiplayerWon();
        SaveKeys.CountWinMultiplayer.Set(SaveKeys.CountWinMultiplayer.Get() + 1);
    }

    /// <summary>The ranking shows whatever the outcome, always to the winning sound.</summary>
    public void ShowResult(bool won)
    {
        UIManager.Instance.ShowScreen<MultiplayerResultScreen>();
        SoundManager.Play("Win");
    }

    public void Next(int index)
    {
    }

    public string NameOf(int participant) => nicks?.PlayerNicks is { } names && participant < names.Count ? names[participant] : "";
}
