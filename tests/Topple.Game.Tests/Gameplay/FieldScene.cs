/*
 * Builds a playable game scene in code for tests that need whole rounds. The constructor creates a
 * headless host, loads a scene through Build, which makes the managers, camera rig and screens and
 * wires them into LevelManager, and then runs one step. Tests describe levels with LevelOf, start
 * rounds through Level and run them to the result with PlayOut. Managers are looked up in the
 * current engine, so Level makes its own host current first.
 */
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Mathematics;
using Topple.Platform.Rendering;
using Topple.Platform.Storage;
using Path = Topple.Game.Gameplay.Curve.Path;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// A game scene with the real field, physics, level flow and screen manager, but no art or sound: levels are
/// made of straight and bent lines given by the test.
/// </summary>
internal sealed class FieldScene
{
    public FieldScene(params LevelDataSingleplayer[] levels)
        : this(null, levels)
    {
    }

    /// <summary>A field whose saved values live in the given store.</summary>
    public FieldScene(IPreferences? preferences, params LevelDataSingleplayer[] levels)
    {
        // The host comes first because loading, and the managers created by it, need an engine and
        // its preferences store.
        Host = new HeadlessHost(preferences: preferences);
        Host.Load(scene => Build(scene, levels));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>The scene's level flow; the host's engine becomes the current one first, as a caller may hold several.</summary>
    public LevelManager Level
    {
        get
        {
            Host.Engine.MakeCurrent();
            return LevelManager.Instance;
        }
    }

    /// <summary>
    /// Unlike Level, this does not switch engines. With several scenes open, read Level first, as
    /// PlayOut does by testing IsTimer before the screen.
    /// </summary>
    public UIManager Ui => UIManager.Instance;

    /// <summary>
    /// Set by Build during the constructor's load, so it is ready by the time a test holds the
    /// scene.
    /// </summary>
    public Camera Camera { get; private set; } = null!;

    public GameObject MainScreen { get; private set; } = null!;

    /// <summary>A level of open paths through the given points (each path a polyline), with bots and start points.</summary>
    public static LevelDataSingleplayer LevelOf(int countStartPoints, Vector3[][] bots, params Vector2[][] polylines) => new()
    {
        countStartPoints = countStartPoints,
        botsStartPoints = bots.Select(points => new BotData { startPoints = [.. points] }).ToList(),
        creators = polylines.Select(Creator).ToList(),
    };

    /// <summary>
    /// Turns corner points into a chain of cubic curves that run straight: between two corners go
    /// control points at one and two thirds of the way. From (-1, 0) to (1, 0) this gives x values
    /// of -1, -0.33, 0.33 and 1. A polyline of n corners yields 3(n - 1) + 1 points and needs at
    /// least one corner.
    /// </summary>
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

        // Created outside a scene, because levels are passed to the constructor and so exist
        // before the host does.
        var creator = new GameObject("Path").AddComponent<PathCreator>();
        creator.path = new Path(points, isClosed: false);
        return creator;
    }

    /// <summary>
    /// Makes a new material on each call, named so that a failed test can say which skin it was.
    /// </summary>
    public static Skin SkinOf(string name) => new(new Material(name, Color.White), new Sprite(name, new Picture(1, 1)));

    /// <summary>Runs until the round has ended and its result screen is up, or the time runs out.</summary>
    public bool PlayOut(float seconds = 20f) => Host.StepUntil(() => !Level.IsTimer && Ui.CurrentScreen != null && Ui.CurrentScreen.Name.EndsWith("result"), (int)(seconds * 60));

    /// <summary>
    /// Creates the objects and then hands them to LevelManager by assigning its fields. A reference
    /// added to LevelManager that a round depends on has to be supplied here too.
    /// </summary>
    private void Build(Scene scene, LevelDataSingleplayer[] levels)
    {
        var managers = scene.CreateObject("Managers");
        var spawner = managers.AddComponent<Spawner>();
        spawner.dominoTemplate = FieldTemplates.Domino(null, null);
        managers.AddComponent<PlatformsManager>().platforms = [FieldTemplates.Platform("Platform", new Vector2(8, 10))];
        var singleplayer = managers.AddComponent<SingleplayerController>();
        managers.AddComponent<LocalizationBase>().elements = [new LocalizationBase.LocElement("Level", "Уровень", "Level")];

        var rig = scene.CreateObject("Camera rig");
        var rotate = rig.AddComponent<CameraRotate>();
        // The eye is a child of the rig, so turning the rig swings the camera around the field.
        var eye = scene.CreateObject("Main Camera", rig);
        eye.Tag = Camera.MainCameraTag;
        eye.LocalPosition = new Vector3(0, 8, -4);
        // Looks along the negated position, from (0, 8, -4) in the direction (0, -8, 4), which is
        // straight at the rig's origin.
        eye.LocalRotation = Rotations.LookRotation(-eye.LocalPosition, Vector3.UnitY);
        Camera = eye.AddComponent<Camera>();
        var animator = eye.AddComponent<CameraRigAnimator>();
        var framing = rig.AddComponent<FieldFraming>();
        framing.lens = Camera;
        framing.animator = animator;

        var input = scene.CreateObject("Input surface").AddComponent<PlayerInput>();

        var screens = scene.CreateObject("Screens");
        // Screens are bare objects that start inactive, so one that becomes active was opened by
        // the game.
        GameObject Screen(string name)
        {
            var screen = scene.CreateObject(name, screens);
            screen.SetActive(false);
            return screen;
        }

        MainScreen = Screen("main");
        var ui = managers.AddComponent<UIManager>();
        ui.mainScreen = MainScreen;
        var notification = Screen("notification");
        scene.CreateObject("label", notification).AddComponent<Topple.Platform.UI.Controls.Text>();
        ui.notification = notification;

        var level = managers.AddComponent<LevelManager>();
        level.singleplayerLevels = [.. levels];
        // Thirty skins leave room for the player's choice and for opponents' draws.
        level.allSkins = [.. Enumerable.Range(0, 30).Select(i => SkinOf("skin " + i))];
        // Three bot skins are enough for a level with three bots to give them different ones.
        level.onlyBotSkins = [SkinOf("bot a"), SkinOf("bot b"), SkinOf("bot c")];
        level.cameraEffect = animator;
        level.camRotate = rotate;
        level.framing = framing;
        level.input = input;
        level.singleplayerController = singleplayer;
        level.singleplayerGameplayScreen = Screen("hud");
        level.fallAnimationScreen = Screen("fall");
        // The names of the win and lose screens must end in "result", because PlayOut recognises
        // the end of a round by that ending.
        level.singleplayerWinScreen = Screen("win result");
        level.singleplayerLoseScreen = Screen("lose result");
    }
}
