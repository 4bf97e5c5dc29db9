using Topple.Game.Gameplay;
using static Topple.Game.Localization.LocalizationManager;
using Topple.Game.Multiplayer;
using Topple.Game.UI;
using Topple.Platform.Ads;
using static Topple.Game.Gameplay.Levels.LevelDataMultiplayer;

namespace Topple.Game.Tests.UI.Landscape;

/// <summary>
/// The game's scene in a window of a given size with its banner showing, on levels made for the screens the survey
/// brings up: level 1 with one rival, level 9 with three and level 10 with four (the most a round has), each one
/// straight row, and five multiplayer levels of two rows, the first open and the others locked.
/// </summary>
internal sealed class SurveyScene : IDisposable
{
    public static readonly Vector2 Landscape = new(960, 540);
    public static readonly Vector2 Portrait = new(540, 960);

    /// <param name="language">The language the game speaks, the device's unless given.</param>
    public SurveyScene(Vector2 window, EnTypeLocalization? language = null)
    {
        var row = new[] { new Vector2(-2.4f, 0), new Vector2(2.5f, 0) };
        var levels = Enumerable.Range(0, 12).Select(i => FieldScene.LevelOf(1, Bots(i switch { 8 => 3, 9 => 4, _ => 1 }), row)).ToArray();

        // The first level is open; the others are locked in each way the level list tells.
        var matches = new[] { EnTypeLockLevel.OPEN, EnTypeLockLevel.MONEY, EnTypeLockLevel.ADS, EnTypeLockLevel.ACHIEVEMENTS, EnTypeLockLevel.MONEY }.Select(typeLock =>
        {
            var match = FieldScene.MultiplayerLevelOf(1, [new Vector2(-1.5f, -2f), new Vector2(1.5f, -2f)], [new Vector2(-1.5f, 1f), new Vector2(1.5f, 1f)]);
            (match.typeLock, match.cost) = (typeLock, 2500);
            return match;
        });
        Field = new FieldScene(null, levels, [.. matches], window, language);
        AdSimulator.Of(Host.Engine).Settings = new AdSimulationSettings { LoadDelaySeconds = 0.5f };
        Assert.True(Host.StepUntil(() => Host.Engine.ReservedBottom > 0, 600), "the banner never showed");
    }

    public FieldScene Field { get; }

    public HeadlessHost Host => Field.Host;

    public LevelManager Level => Field.Level;

    public UIManager Ui => Field.Ui;

    public MultiplayerController Match => (MultiplayerController)Level.FlowOf(EnGameMode.MULTIPLAYER).Controller!;

    /// <summary>Frames a resize takes here: the banner of the new orientation loads again in half a second.</summary>
    public const int ResizeFrames = 60;

    /// <summary>Brings the screen up and lets it settle, its windows' buttons in and the banner showing.</summary>
    public void Show(Action<SurveyScene> show)
    {
        show(this);
        Host.StepSeconds(1);
    }

    /// <summary>Resizes the window and lets the banner of its orientation come back.</summary>
    public void Resize(Vector2 window)
    {
        Host.Engine.ScreenSize = window;
        Host.Step(ResizeFrames);
        Assert.True(Host.Engine.ReservedBottom > 0, "the banner did not come back");
    }

    /// <summary>Lets as many frames pass as a resize takes, so a scene keeps time with one that was resized.</summary>
    public void Wait(int resizes) => Host.Step(resizes * ResizeFrames);

    public void Dispose() => Field.Dispose();

    private static Vector3[][] Bots(int count) => [.. Enumerable.Range(0, count).Select(b => new[] { new Vector3(2.4f - (b * 0.1f), 0, 0) })];
}
