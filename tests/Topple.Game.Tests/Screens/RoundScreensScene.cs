using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Sound;
using Topple.Game.Tests.Sound;
using Topple.Game.UI;
using Topple.Platform.Input;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Screens;

/// <summary>
/// The real field and level flow with the round's screens on its screen objects: the HUD, the fall lines, the win
/// and lose screens, the coins with their flight and the top bar. Every level is one straight row of
/// <see cref="RowLength"/> dominoes; the tests colour it as they need.
/// </summary>
internal sealed class RoundScreensScene : IDisposable
{
    public const int RowLength = 50;

    public RoundScreensScene(int levels = 12, int countStartPoints = 3, int bots = 0)
    {
        var botPoints = Enumerable.Range(0, bots).Select(b => new[] { new Vector3(2.4f - (b * 0.1f), 0, 0) }).ToArray();
        var row = new[] { new Vector2(-2.4f, 0), new Vector2(2.5f, 0) };
        Field = new FieldScene([.. Enumerable.Range(0, levels).Select(_ => FieldScene.LevelOf(countStartPoints, botPoints, row))]);
        var level = Field.Level;
        var scene = Host.Scene;
        var sounds = SoundManager.Instance;
        sounds.sounds = [.. new[] { "Tap", "Buy", "Dont", "Win", "Lose", "Click", "OpenWindow" }.Select(key => new Atributes { key = key, clip = SoundFixture.Clip(key, 5f) })];
        LocalizationBase.Instance.elements.AddRange([new("You", "Вы", "You"), new("Enemy", "Соперник", "Rival")]);

        var canvas = Ui.Canvas(scene, "Canvas").GameObject;
        var coins = scene.CreateObject("Coins").AddComponent<MoneyManager>();
        Animation = Ui.Box(canvas, "Coin flight").Fill().GameObject.AddComponent<MoneyAnimation>();
        Animation.iconTemplate = Ui.Box(new GameObject("Coin template"), "Coin").GameObject;
        Animation.defaultStartTransform = Ui.Box(canvas, "Disc");
        Counter = Ui.Box(canvas, "Counter").Place(UiAnchor.TopRight, new Vector2(-100, -100), new Vector2(200, 80));
        Animation.finishTransform = Counter;
        coins.moneyAnimation = Animation;

        var back = Ui.Button(canvas, "Back", Color.White);
        Bar = (UpBarManager)canvas.AddComponent(new UpBarManager
        {
            buttonBack = back,
            viewButtonBack = back.GameObject.GetComponent<Image>(),
            iconHome = Picture("home"),
            iconList = Picture("list"),
            iconArrow = Picture("arrow"),
            iconMoney = Ui.Box(canvas, "Coin icon").GameObject,
            textMoney = Ui.Label(canvas, "Amount", ""),
            buttonSkip = Ui.Button(canvas, "Skip", Color.White),
            buttonSettingsWindow = Ui.Button(canvas, "Settings", Color.White),
            settingsWindow = Hidden(scene.CreateObject("Settings window", canvas)),
            otherButtonsWindow = Hidden(scene.CreateObject("List window", canvas)),
        });
        Field.Ui.buttonBackWindow = Hidden(Ui.Button(canvas, "Window back", Color.White).GameObject).GetComponent<Button>();
        var keys = canvas.AddComponent<KeyboardShortcuts>();
        (keys.buttonBack, keys.buttonBackWindow) = (Bar.buttonBack, Field.Ui.buttonBackWindow);
        Field.Ui.buttonBackWindow!.onClick.AddListener(Field.Ui.HideWindow);
        scene.CreateObject("Rating").AddComponent<RateManager>().androidRateWindow = RateWindow = Hidden(scene.CreateObject("Rate window", canvas));

        Hud = level.singleplayerGameplayScreen!.AddComponent<SingleplayerGameplayScreen>();
        Hud.buttonSkip = Bar.buttonSkip;
        Hud.dominoIcons = [.. Enumerable.Range(0, 5).Select(i => Ui.Image(level.singleplayerGameplayScreen, $"Icon {i}", Color.White))];

        Fall = level.fallAnimationScreen!.AddComponent<FillAnimationScreen>();
        for (var i = 0; i < 4; i++)
        {
            var line = scene.CreateObject($"Line {i}", level.fallAnimationScreen).AddComponent<FallView>();
            line.nick = line.GameObject.AddComponent<Text>();
            line.textPercent = scene.CreateObject("Percent", line.GameObject).AddComponent<Text>();
            line.line = line.GameObject.AddComponent<Image>();
            line.icon = scene.CreateObject("Icon", line.GameObject).AddComponent<Image>();
            Fall.views.Add(line);
        }

        Win = level.singleplayerWinScreen!.AddComponent<SingleplayerWinScreen>();
        Win.playerPercent = Ui.Label(level.singleplayerWinScreen, "Share", "");
        (Win.buttonRestart, Win.buttonNext, Win.buttonMenu) = (Button(level.singleplayerWinScreen, "Restart"), Button(level.singleplayerWinScreen, "Next"), Button(level.singleplayerWinScreen, "Menu"));
        level.singleplayerWinScreen.AddComponent<DefaultButton>().buttons = [Win.buttonNext];

        Lose = level.singleplayerLoseScreen!.AddComponent<SingleplayerLoseScreen>();
        Lose.playerPercent = Ui.Label(level.singleplayerLoseScreen, "Share", "");
        (Lose.buttonRestart, Lose.buttonSkip, Lose.buttonNext, Lose.buttonMenu) =
            (Button(level.singleplayerLoseScreen, "Restart"), Button(level.singleplayerLoseScreen, "Skip"), Button(level.singleplayerLoseScreen, "Next"), Button(level.singleplayerLoseScreen, "Menu"));
        level.singleplayerLoseScreen.AddComponent<DefaultButton>().buttons = [Lose.buttonRestart];
        Host.Step();
        Field.Ui.ShowScreen(Field.MainScreen, EnTypeViewBack.LIST, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true);
    }

    public FieldScene Field { get; }

    public HeadlessHost Host => Field.Host;

    public LevelManager Level => Field.Level;

    public MoneyAnimation Animation { get; }

    public RectTransform Counter { get; }

    public UpBarManager Bar { get; }

    public GameObject RateWindow { get; }

    public SingleplayerGameplayScreen Hud { get; }

    public FillAnimationScreen Fall { get; }

    public SingleplayerWinScreen Win { get; }

    public SingleplayerLoseScreen Lose { get; }

    public GameObject? Screen => Field.Ui.CurrentScreen;

    /// <summary>The names of the sound effects playing now.</summary>
    public IEnumerable<string> Sounds => SoundManager.Instance.soundEffects.Select(s => s.Clip!.Name);

    /// <summary>
    /// Starts the level, colours the first <paramref name="player"/> dominoes of the row for the player and the
    /// next <paramref name="bot"/> for the first bot, and shows the round's result as its end does.
    /// </summary>
    public void FinishWith(int index, int player, int bot = 0)
    {
        Level.DeleteLevel(true);
        Level.StartSingleplayerGame(index);
        var bones = Level.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            bones[i].IndexColor = i < player ? 0 : i < player + bot ? 1 : -1;
        }

        Level.ShowFinishUI();
        Host.Step();
    }

    public void Dispose() => Field.Dispose();

    public void Key(Key key) => Host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, default, Key: key));

    private static Sprite Picture(string name) => new(name, new Picture(1, 1));

    private static Button Button(GameObject parent, string name) => Ui.Button(parent, name, Color.White);

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
