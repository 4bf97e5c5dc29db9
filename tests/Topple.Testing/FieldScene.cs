using Topple.Game.Composition;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Bots;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Localization;
using static Topple.Game.Localization.LocalizationManager;
using Topple.Game.Multiplayer;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Storage;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Testing;

/// <summary>
/// The game scene as the game builds it, with the real field, physics, level flow and screens, made from
/// stand-in assets: levels are made of straight and bent lines given by the test.
/// </summary>
public sealed class FieldScene : IDisposable
{
    public FieldScene(params LevelDataSingleplayer[] levels)
        : this(null, levels)
    {
    }

    /// <summary>A field whose saved values live in the given store.</summary>
    public FieldScene(IPreferences? preferences, params LevelDataSingleplayer[] levels)
        : this(preferences, levels, [])
    {
    }

    /// <summary>
    /// A field in a window of the given size (portrait 540×960 by default), as the game starts in it, speaking the
    /// given language (the device's unless one is given).
    /// </summary>
    public FieldScene(IPreferences? preferences, LevelDataSingleplayer[] levels, LevelDataMultiplayer[] multiplayer, Vector2? window = null, EnTypeLocalization? language = null)
    {
        Host = new HeadlessHost(preferences: preferences);
        if (window is { } size)
        {
            Host.Engine.ScreenSize = size;
        }

        if (language is { } spoken)
        {
            GameLanguage.Choose(Host.Engine, spoken);
        }

        Host.Load(new GameSceneBuilder(StandInAssets.For(levels, multiplayer)).Definition);
        Host.Step();
        Camera = Level.cameraEffect!.GameObject.GetComponent<Camera>()!;
    }

    public HeadlessHost Host { get; }

    public LevelManager Level => LevelManager.Instance;

    public UIManager Ui => UIManager.Instance;

    /// <summary>The field's camera, kept while a result screen switches it off.</summary>
    public Camera Camera { get; }

    public GameObject MainScreen => Ui.mainScreen!;

    /// <summary>A level of open paths through the given points (each path a polyline), with bots and start points.</summary>
    public static LevelDataSingleplayer LevelOf(int countStartPoints, Vector3[][] bots, params Vector2[][] polylines) => new()
    {
        countStartPoints = countStartPoints,
        botsStartPoints = bots.Select(points => new BotData { startPoints = [.. points] }).ToList(),
        creators = polylines.Select(Creator).ToList(),
    };

    /// <summary>A field with only the given multiplayer levels.</summary>
    public static FieldScene Multiplayer(params LevelDataMultiplayer[] levels) => new(null, [], levels);

    /// <summary>A multiplayer level of open paths through the given points, unlocked as given.</summary>
    public static LevelDataMultiplayer MultiplayerLevelOf(int countStartPoints, params Vector2[][] polylines) => new()
    {
        countStartPoints = countStartPoints,
        creators = polylines.Select(Creator).ToList(),
    };

    public static PathCreator Creator(Vector2[] polyline)
    {
        var points = new List<Vector2> { polyline[0] };
        for (var i = 1; i < polyline.Length; i++)
        {
            var a = polyline[i - 1];
            var b = polyline[i];
            points.Add(Vector2.Lerp(a, b, 1f / 3f));
            points.Add(Vector2.Lerp(a, b, 2f / 3f));
            points.Add(b);
        }

        var creator = new GameObject("Path").AddComponent<PathCreator>();
        creator.path = new Path(points, isClosed: false);
        return creator;
    }

    /// <summary>A plain white colour of the given name.</summary>
    public static Skin SkinOf(string name) => StandInAssets.PlainSkin(StandInAssets.DefinitionOf(name));

    /// <summary>Runs until the round has ended and its result screen is up, or the time runs out.</summary>
    public bool PlayOut(float seconds = 20f) => Host.StepUntil(() => !Level.IsTimer && ShowsResult(), (int)(seconds * 60));

    public void Dispose() => Host.Dispose();

    private bool ShowsResult()
    {
        var shown = Ui.CurrentScreen;
        return shown is not null
            && (shown == Ui.Screens.Find<SingleplayerWinScreen>() || shown == Ui.Screens.Find<SingleplayerLoseScreen>() || shown == Ui.Screens.Find<MultiplayerResultScreen>());
    }
}
