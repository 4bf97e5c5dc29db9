/*
 * Builds a headless scene around a real UIManager and hands its screens, windows and layers to
 * tests as properties. The objects are created in the callback given to Host.Load, so the
 * properties hold them once that call has run, and only then are the listeners attached to
 * Manager. Every view change lands in Events as text, which lets a test compare values and order
 * together. The main screen is not shown by construction: tests call Host.Step once first, and
 * that step raises the first events.
 */
using Topple.Game.Gameplay;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.Storage;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Tests.UI;

/// <summary>A game scene with the screen manager, three screens, three windows and the layers it drives.</summary>
internal sealed class ScreenFixture : IDisposable
{
    public ScreenFixture(float frameSeconds = 1f / 60f, IPreferences? preferences = null)
    {
        Host = new HeadlessHost(frameSeconds, preferences: preferences);
        Host.Load(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            Background = Hidden(scene.CreateObject("Background", canvas)).AddComponent<Image>();
            Main = Screen(scene, canvas, "MainScreen");
            Shop = Screen(scene, canvas, "SkinsShop");
            Hud = Screen(scene, canvas, "SingleplayerHud");
            Blackout = Hidden(scene.CreateObject("BlackoutWindows", canvas));
            // A child of the dimming layer with its own active flag, so the layer can be on while
            // this button is off; tests read ActiveSelf to tell the two apart.
            BackButton = Hidden(scene.CreateObject("ButtonBackWindow", Blackout)).AddComponent<Button>();
            Settings = Screen(scene, canvas, "SettingsWindow");
            Nick = Screen(scene, canvas, "EnterNickWindow");
            Rate = Screen(scene, canvas, "RateWindow");
            Notification = Hidden(scene.CreateObject("Notification", canvas));
            // Left active itself, because it appears and disappears with its hidden parent.
            Label = scene.CreateObject("Label", Notification).AddComponent<Text>();

            var managers = scene.CreateObject("Managers");
            Instruments.Register(managers.AddComponent<Instruments>());
            StandInAssets.AddSilentSoundManager(managers);
            LevelManager.Register(managers.AddComponent<LevelManager>());
            Manager = UIManager.Register(scene.CreateObject("UIManager").AddComponent<UIManager>());
            Manager.mainScreen = Main;
            // Only the main screen is registered with a presentation, taken from the game's own
            // builder. The other screens and windows are not in the registry here, so tests pass a
            // ScreenPresentation when they show them.
            Manager.Screens.Add(typeof(MainScreen), Main, new MainScreenBuilder().Presentation);
            Manager.background = Background;
            Manager.spriteBackgroundNormal = NormalPicture;
            Manager.spriteBackgroundFinish = FinishPicture;
            Manager.blackoutWindows = Blackout;
            Manager.buttonBackWindow = BackButton;
            Manager.notification = Notification;
            (Manager.timeNotification, Manager.timeNotificationPerCharacter) = (ShippedContent.Tuning.Ui.TimeNotification, ShippedContent.Tuning.Ui.TimeNotificationPerCharacter);
        });
        // Each entry is a prefix and the raised value, such as "back LIST" or "main True".
        Manager.ChangeViewBack.AddListener(v => Events.Add($"back {v}"));
        Manager.SelectedMainScreen.AddListener(v => Events.Add($"main {v}"));
        Manager.ChangeViewSettings.AddListener(v => Events.Add($"settings {v}"));
        Manager.ChangeViewMoney.AddListener(v => Events.Add($"money {v}"));
    }

    public HeadlessHost Host { get; }

    public UIManager Manager { get; private set; } = null!;

    /// <summary>
    /// The two pictures have identical pixels but are separate static instances, because tests tell
    /// them apart by reference.
    /// </summary>
    public static Sprite NormalPicture { get; } = new("background", new Picture(1, 1, new byte[4]));

    public static Sprite FinishPicture { get; } = new("finish", new Picture(1, 1, new byte[4]));

    public Image Background { get; private set; } = null!;

    public GameObject Main { get; private set; } = null!;

    public GameObject Shop { get; private set; } = null!;

    public GameObject Hud { get; private set; } = null!;

    public GameObject Blackout { get; private set; } = null!;

    public Button BackButton { get; private set; } = null!;

    public GameObject Settings { get; private set; } = null!;

    public GameObject Nick { get; private set; } = null!;

    public GameObject Rate { get; private set; } = null!;

    public GameObject Notification { get; private set; } = null!;

    public Text Label { get; private set; } = null!;

    /// <summary>The screen-change events in the order they were heard.</summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// Works only for objects made by Screen; the others carry no counter.
    /// </summary>
    public static int Activations(GameObject go) => go.GetComponent<ActivationCounter>()!.Count;

    private static GameObject Screen(Scene scene, GameObject canvas, string name)
    {
        var screen = Hidden(scene.CreateObject(name, canvas));
        // Added after the object is switched off, so that creating the screen is not counted as a
        // showing.
        screen.AddComponent<ActivationCounter>();
        return screen;
    }

    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    /// <summary>Counts how often a screen's own activation handler ran.</summary>
    internal sealed class ActivationCounter : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// A count going from 1 to 2 proves a repeated activation, which ActiveSelf cannot show
        /// because it reads true both times.
        /// </summary>
        protected override void OnEnable() => Count++;
    }

    public void Dispose() => Host.Dispose();
}
