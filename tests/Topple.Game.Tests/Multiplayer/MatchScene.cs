using Topple.Game.Gameplay;
using Topple.Game.Multiplayer;

namespace Topple.Game.Tests.Multiplayer;

/// <summary>The game scene with one multiplayer level of two long rows, and the match's parts at hand.</summary>
internal sealed class MatchScene : IDisposable
{
    public MatchScene(int countStartPoints = 2, MultiplayerRules? rules = null)
    {
        Field = FieldScene.Multiplayer(FieldScene.MultiplayerLevelOf(
            countStartPoints,
            [new Vector2(-1.5f, -2f), new Vector2(1.5f, -2f)],
            [new Vector2(-1.5f, 1f), new Vector2(1.5f, 1f)]));
        Controller = (MultiplayerController)Level.FlowOf(EnGameMode.MULTIPLAYER).Controller!;
        Controller.rules = rules ?? MultiplayerRules.Default;
    }

    public FieldScene Field { get; }

    public HeadlessHost Host => Field.Host;

    public LevelManager Level => Field.Level;

    public MultiplayerController Controller { get; }

    public MultiplayerGameplayScreen Hud => Field.Ui.Screens.Find<MultiplayerGameplayScreen>()!.GetComponent<MultiplayerGameplayScreen>()!;

    /// <summary>Builds the level and starts the match at once, as the end of the opponent search does.</summary>
    public void StartMatch()
    {
        Level.SetLevel(0, EnGameMode.MULTIPLAYER);
        Level.SetPlayersSkins();
        Level.StartMultiplayerGame();
    }

    public Domino FreeDomino() => Level.Bones.First(d => d.IndexColor == -1);

    public bool StepUntilPlayersTurn() => Host.StepUntil(() => Controller.WaitPlayer is { IsPlayer: true }, 60 * 60);

    public void Dispose() => Field.Dispose();
}
