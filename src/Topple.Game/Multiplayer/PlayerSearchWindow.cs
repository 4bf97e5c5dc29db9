using System.Collections;
using Topple.Game.Gameplay;
using Topple.Game.UI.Windows;
using Topple.Platform.Rendering;
using Topple.Platform.Routines;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Multiplayer;

/// <summary>
/// Pretends to look for two opponents: each slot shows a placeholder until its opponent's colour is revealed
/// after a random wait, and a second after the second one the match starts. Closing the window calls the match
/// off and leaves the level.
/// </summary>
public sealed class PlayerSearchWindow : Window
{
    public Image? leftSkin;
    public Image? rightSkin;
    public Sprite? defaultSkin;

    public MultiplayerRules rules = MultiplayerRules.Default;

    /// <summary>Set while the window hands over to the match, so its closing does not call the match off.</summary>
    private bool starting;

    /// <summary>How many opponents are revealed so far.</summary>
    public int Revealed { get; private set; }

    protected override void OnEnable()
    {
        starting = false;
        Revealed = 0;
        Show(leftSkin, defaultSkin);
        Show(rightSkin, defaultSkin);
        StartRoutine(Search());
    }

    protected override void OnDisable()
    {
        if (!starting && LevelManager.Exists)
        {
            // Closed before the match began: the built level must not stay behind the menu.
            LevelManager.Instance.DeleteLevel(true);
        }
    }

    private IEnumerator Search()
    {
        var opponents = LevelManager.Instance.PlayersOnCurrentLevel;
        yield return Wait();
        Reveal(leftSkin, opponents, 1);
        yield return Wait();
        Reveal(rightSkin, opponents, 2);
        yield return new WaitForSecondsRealtime(rules.SearchEndDelay);
        starting = true;
        LevelManager.Instance.StartMultiplayerGame();
    }

    private WaitForSecondsRealtime Wait() => new(Engine.Random.Range(rules.SearchMinTime, rules.SearchMaxTime));

    private void Reveal(Image? slot, IReadOnlyList<Skin> opponents, int index)
    {
        Revealed = index;
        Engine.Log.Info($"The search found opponent {index}.");
        Show(slot, index < opponents.Count ? opponents[index].icon : defaultSkin);
    }

    private static void Show(Image? slot, Sprite? sprite)
    {
        if (slot is not null)
        {
            slot.sprite = sprite;
        }
    }
}
