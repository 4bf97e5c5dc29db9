using Topple.Game.Services;
using Topple.Game.UI.Windows;
using Topple.Platform.Desktop;

namespace Topple.Game.Tests.UI;

/// <summary>
/// The composed game's menus with their windows: settings, the list of menus, the nickname, the rating and the
/// share sheet, with the desktop's handlers, clipboard, captures and data folder recorded by the test.
/// </summary>
internal sealed class WindowsFixture : IDisposable
{
    public WindowsFixture(Action? saved = null)
    {
        Menu = new MenuFixture(saved: saved);
        Settings = Window<SettingsWindow>();
        List = Window<OtherWindow>();
        Nick = Window<EnterNickWindow>();
        Rate = Window<AndroidRateWindow>();
        Sheet = Window<ShareSheetWindow>();
        Share = NativeShare.Instance;
        PictureKey = Menu.Host.Engine.FindFirst<ScreenShot>()!;

        // Store pictures are taken larger than the window; the test checks the key passes its scale on.
        PictureKey.multiply = 2;
        Menu.Host.Engine.Input.WriteClipboard = text => Clipboard = text;
        AddressOpener.Of(Menu.Host.Engine).Launcher = Launcher;
        ImageClipboard.Of(Menu.Host.Engine).Launcher = Launcher;
        ApplicationInfo.Of(Menu.Host.Engine).DataFolder = Folder;
    }

    public MenuFixture Menu { get; }

    public SettingsWindow Settings { get; }

    public OtherWindow List { get; }

    public EnterNickWindow Nick { get; }

    public AndroidRateWindow Rate { get; }

    public ShareSheetWindow Sheet { get; }

    public NativeShare Share { get; }

    public ScreenShot PictureKey { get; }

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

    private T Window<T>()
        where T : Window => Menu.Screen<T>().GetComponent<T>()!;

    internal sealed class RecordingLauncher : IProcessLauncher
    {
        public List<string> Opened { get; } = [];

        /// <summary>Whether the desktop starts what it is asked to; a machine without a browser does not.</summary>
        public bool Starts { get; set; } = true;

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            Opened.Add(arguments[^1]);
            return Starts;
        }
    }

    public void Dispose() => Menu.Dispose();
}
