using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Localization;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Platform.Audio;
using Topple.Platform.Input;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

/// <summary>
/// The menus over an empty field: the screen manager, the level flow with levels that stand no dominoes, the
/// coins, silent sounds that can be heard, and the main screen with its carousel of level cards.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public static readonly string[] SoundKeys = ["Tap", "Dont", "Buy", "OpenWindow", "SelectSkin", "Fon"];

    /// <param name="saved">Writes the save the game starts from, before anything reads it.</param>
    public MenuFixture(int levels = 10, Action? saved = null, Action<Scene, MenuFixture>? extend = null)
    {
        Host = new HeadlessHost();
        Host.Engine.ScreenSize = new Vector2(1080, 1920);
        Host.Load(scene =>
        {
            saved?.Invoke();
            var managers = scene.CreateObject("Managers");
            managers.AddComponent<Instruments>();
            Sounds = managers.AddComponent<SoundManager>();
            Sounds.sounds = [.. SoundKeys.Select(k => new Atributes { key = k, clip = new AudioClip(k, 8000, 1, new float[8000]) })];
            managers.AddComponent<LocalizationManager>().typeLocalization = LocalizationManager.EnTypeLocalization.EN;
            managers.AddComponent<LocalizationBase>().elements =
            [
                new("Level", "Уровень", "Level"), new("PLAY", "ИГРАТЬ", "PLAY"), new("LOCK", "ЗАКРЫТО", "LOCKED"),
            ];
            Coins = managers.AddComponent<MoneyManager>();
            Level = managers.AddComponent<LevelManager>();
            Level.singleplayerLevels = [.. Enumerable.Range(0, levels).Select(i => new LevelDataSingleplayer { name = "level " + i })];
            Level.allSkins = [.. Enumerable.Range(0, 30).Select(i => new Skin(new Material("skin " + i, Color.White), new Sprite("skin " + i, new Picture(1, 1))))];
            managers.AddComponent<PlatformsManager>();

            var canvas = Ui.Canvas(scene, "Canvas").GameObject;
            Hud = Hidden(Ui.Box(canvas, "Singleplayer HUD").Fill().GameObject);
            Level.singleplayerGameplayScreen = Hud;
            Shop = Hidden(Ui.Box(canvas, "Skins shop").Fill().GameObject);
            var mainObject = Hidden(Ui.Box(canvas, "Main").Fill().GameObject);
            Blackout = Hidden(Ui.Box(canvas, "Blackout").Fill().GameObject);
            WindowBack = Ui.Button(canvas, "Window back", Color.White);
            Hidden(WindowBack.GameObject);
            NickWindow = Hidden(Ui.Box(canvas, "Nick window").Fill().GameObject);
            var notification = Hidden(Ui.Box(canvas, "Notification").GameObject);
            Ui.Label(notification, "Text", "");

            Main = BuildMain(mainObject);
            Main.skinsShopScreen = Shop;
            Main.enterNickWindow = NickWindow;
            var ui = canvas.AddComponent<UIManager>();
            ui.mainScreen = mainObject;
            ui.blackoutWindows = Blackout;
            ui.buttonBackWindow = WindowBack;
            ui.notification = notification;
            canvas.AddComponent(new MenuKeys { mainScreen = Main, menuScreens = [] });
            extend?.Invoke(scene, this);
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public SoundManager Sounds { get; private set; } = null!;

    public MoneyManager Coins { get; private set; } = null!;

    public LevelManager Level { get; private set; } = null!;

    public MainScreen Main { get; private set; } = null!;

    public GameObject Hud { get; private set; } = null!;

    public GameObject Shop { get; private set; } = null!;

    public GameObject Blackout { get; private set; } = null!;

    public Button WindowBack { get; private set; } = null!;

    public GameObject NickWindow { get; private set; } = null!;

    public UIManager Manager => UIManager.Instance;

    /// <summary>The sounds heard (started and not muted) since the last call, oldest first.</summary>
    public List<string> Heard()
    {
        var fresh = Sounds.soundEffects.Where(seen.Add).ToList();
        return fresh.Where(s => !s.Mute).Select(s => s.Clip!.Name).ToList();
    }

    private readonly HashSet<AudioSource> seen = [];

    public SingleplayerLevelElement Card(int level) =>
        Main.singleplayerScroll!.CreatedElements.Select(e => e.GameObject.GetComponent<SingleplayerLevelElement>()!).Single(c => c.index == level);

    public void Press(Key key)
    {
        Host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key: key));
        Host.Step();
    }

    private static MainScreen BuildMain(GameObject screen)
    {
        var main = new MainScreen();
        var track = Ui.Box(screen, "Track").GameObject;
        main.selectIcon = Ui.Image(track, "Marker", Color.White).Rect();
        main.selectIcon.anchoredPosition = new Vector2(-200, 0);
        main.selectIconView = main.selectIcon.GameObject.GetComponent<Image>();
        main.soloMode = Mode(track, screen, "Solo", -200);
        main.multiplayerMode = Mode(track, screen, "Multiplayer", 200);
        main.iconLockMultiplayer = Ui.Box(track, "Lock").GameObject;
        main.textCostUnlockMultiplayer = Ui.Label(track, "Cost", "");
        main.nickView = Ui.Label(main.multiplayerMode.content!, "Nick", "");
        main.nickView.GameObject.AddComponent<Button>();
        main.ratingView = Ui.Label(main.multiplayerMode.content!, "Rating", "");
        main.buttonSkinsShop = Ui.Button(screen, "Skins", Color.White);

        var area = Ui.Image(main.soloMode.content!, "Levels", Color.Clear);
        area.Rect().Place(0, 0, 1080, 800);
        var scroll = area.GameObject.AddComponent<HorizontalScroll>();
        scroll.elementTemplate = CardTemplate(area.GameObject);
        scroll.swipeSpeed = 1080;
        main.singleplayerScroll = scroll;
        screen.AddComponent(main);
        return main;
    }

    private static ButtonMode Mode(GameObject track, GameObject screen, string name, float x)
    {
        var button = Ui.Button(track, name, Color.White);
        button.Rect().anchoredPosition = new Vector2(x, 0);
        var icon = Ui.Image(button.GameObject, "Icon", Color.White);
        return new ButtonMode
        {
            button = button,
            content = Ui.Box(screen, name + " side").Fill().GameObject,
            imageMode = icon,
            iconOn = new Sprite(name + " on", new Picture(1, 1)),
            iconOff = new Sprite(name + " off", new Picture(1, 1)),
            onPositionX = -100,
            header = Ui.Box(button.GameObject, "Header").GameObject,
        };
    }

    private static GameObject CardTemplate(GameObject parent)
    {
        var card = Ui.Button(parent, "Card", Color.White).GameObject;
        card.Rect().sizeDelta = new Vector2(400, 560);
        var element = new SingleplayerLevelElement
        {
            background = card.GetComponent<Image>(),
            iconLevel = Ui.Image(card, "Picture", Color.White),
            imageStatusOpen = Ui.Image(card, "Status", Color.White),
            textIndexLevel = Ui.Label(card, "Number", ""),
            textStatusOpen = Ui.Label(card, "Caption", ""),
            bestScoreHeader = Ui.Box(card, "Best").GameObject,
            tutorialTap = Ui.Box(card, "Hint").GameObject,
        };
        element.textBestScores = Ui.Label(element.bestScoreHeader, "Share", "");
        card.AddComponent(element);
        card.SetActive(false);
        return card;
    }

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    public void Dispose() => Host.Dispose();
}
