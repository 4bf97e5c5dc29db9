using Topple.Platform.Scenes;

namespace Topple.Platform.Desktop;

/// <summary>
/// Opens web pages and folders with the desktop's own handler. Only addresses the game itself has authored and
/// allowed open, so no text from a save, a player or a network can make the game start anything else.
/// </summary>
public sealed class AddressOpener : IEngineSystem
{
    private readonly Engine engine;
    private readonly HashSet<string> allowed = new(StringComparer.Ordinal);

    private AddressOpener(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>Starts the handler; the window host gives the real one, tests a recording one.</summary>
    public IProcessLauncher? Launcher { get; set; }

    public static AddressOpener Of(Engine engine) => engine.GetSystem<AddressOpener>() ?? engine.AddSystem(new AddressOpener(engine));

    /// <summary>The handler program for this desktop and the arguments that go before the address.</summary>
    public static (string Program, string[] Arguments) Handler() =>
        OperatingSystem.IsWindows() ? ("explorer.exe", []) :
        OperatingSystem.IsMacOS() ? ("open", []) :
        ("xdg-open", []);

    /// <summary>Lets one of the game's own addresses (a page, or a folder of its data) be opened.</summary>
    public void Allow(string address) => allowed.Add(address);

    public bool IsAllowed(string address) => allowed.Contains(address);

    /// <summary>False when the address is not one of the game's own or no handler could be started.</summary>
    public bool Open(string address)
    {
        if (!allowed.Contains(address))
        {
            engine.Log.Error($"'{address}' is not one of the game's own addresses; it was not opened.");
            return false;
        }

        if (Launcher is null)
        {
            engine.Log.Info($"Opening addresses is not available here; '{address}' was not opened.");
            return false;
        }

        var (program, arguments) = Handler();
        return Launcher.Start(program, [.. arguments, address]);
    }
}
