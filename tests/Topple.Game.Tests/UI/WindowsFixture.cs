using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Platform.Desktop;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.UI;

/// <summary>The menus with their windows: settings, the list of menus, the nickname, the rating and the share sheet.</summary>
internal sealed class WindowsFixture : IDisposable
{
    public WindowsFixture(Action? saved = null)
    {
        Menu = new MenuFixture(saved: saved, extend: (scene, menu) =>
        {
            var windows = Ui.Box(menu.Blackout.Parent!, "Windows").Fill().GameObject;
            Settings = Window<SettingsWindow>(windows, "Settings");
            Settings.buttonSound = Row(Settings.GameObject, "Sound", 300);
            Settings.iconSound = Settings.buttonSound.GameObject.GetComponent<Image>();
            Settings.buttonMusic = Row(Settings.GameObject, "Music", 150);
            Settings.iconMusic = Settings.buttonMusic.GameObject.GetComponent<Image>();
            Settings.buttonRate = Row(Settings.GameObject, "Rate", 0);
            Settings.buttonMoreGames = Row(Settings.GameObject, "More games", -150);
            Settings.buttonPrivacyPolicy = Row(Settings.GameObject, "Privacy", -300);
            (Settings.soundOn, Settings.soundOff, Settings.musicOn, Settings.musicOff) = (Picture("sound on"), Picture("sound off"), Picture("music on"), Picture("music off"));

            List = Window<OtherWindow>(windows, "Menus");
            List.buttonSkinsShop = Row(List.GameObject, "Skins", 0);
            List.skinsShopScreen = menu.Shop;

            Nick = (EnterNickWindow)menu.NickWindow.AddComponent(new EnterNickWindow { mainScreen = menu.Main });
            Nick.field = Ui.InputField(menu.NickWindow, "Field", Color.White, "name");
            Nick.buttonAccept = Row(menu.NickWindow, "OK", -200);

            Rate = Window<AndroidRateWindow>(windows, "Rating");
            Rate.stars = [.. Enumerable.Range(1, 5).Select(i => Ui.Button(Rate.GameObject, "Star " + i, Color.White))];

            Sheet = Window<ShareSheetWindow>(windows, "Share");
            Sheet.title = Ui.Label(Sheet.GameObject, "Title", "");
            Sheet.message = Ui.Label(Sheet.GameObject, "Message", "");
            Share = (NativeShare)menu.Main.GameObject.Parent!.AddComponent(new NativeShare { shareSheet = Sheet });
            PictureKey = (ScreenShot)menu.Main.GameObject.Parent!.AddComponent(new ScreenShot { multiply = 2 });
        });
        Menu.Host.Engine.Input.WriteClipboard = text => Clipboard = text;
        AddressOpener.Of(Menu.Host.Engine).Launcher = Launcher;
        ImageClipboard.Of(Menu.Host.Engine).Launcher = Launcher;
        ApplicationInfo.Of(Menu.Host.Engine).DataFolder = Folder;
    }

    public MenuFixture Menu { get; }

    public SettingsWindow Settings { get; private set; } = null!;

    public OtherWindow List { get; private set; } = null!;

    public EnterNickWindow Nick { get; private set; } = null!;

    public AndroidRateWindow Rate { get; private set; } = null!;

    public ShareSheetWindow Sheet { get; private set; } = null!;

    public NativeShare Share { get; private set; } = null!;

    public ScreenShot PictureKey { get; private set; } = null!;

    public RecordingLauncher Launcher { get; } = new();

    public string? Clipboard { get; private set; }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "topple share " + Guid.NewGuid().ToString("N"));

    /// <summary>Every capture asked for: the file and the scale.</summary>
    public List<(string Path, float Scale)> Captures { get; } = [];

    /// <summary>Captures write a small file where asked, or fail when the fixture says so.</summary>
    public void CaptureWrites(bool works) => ScreenCaptures.Of(Menu.Host.Engine).Backend = (path, scale, done) =>
    {
        Captures.Add((path, scale));
        if (works)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, [137, 80, 78, 71]);
        }

        done(works);
    };

    public void Open(Window window) => Menu.Manager.ShowWindow(window.GameObject, true);

    private static T Window<T>(GameObject windows, string name)
        where T : Window, new()
    {
        var window = Ui.Box(windows, name).Fill().GameObject;
        window.SetActive(false);
        return (T)window.AddComponent(new T());
    }

    private static Button Row(GameObject window, string name, float y)
    {
        var button = Ui.Button(window, name, Color.White);
        button.Rect().Place(0, y, 600, 120);
        return button;
    }

    private static Sprite Picture(string name) => new(name, new Picture(1, 1));

    internal sealed class RecordingLauncher : IProcessLauncher
    {
        public List<string> Opened { get; } = [];

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            Opened.Add(arguments[^1]);
            return true;
        }
    }

    public void Dispose() => Menu.Dispose();
}
