using Topple.Platform.Scenes;

namespace Topple.Platform.Desktop;

/// <summary>
/// Saves what the window shows next as a PNG file. The window host does the capture; without one (headless
/// runs) a capture fails at once, so a caller always hears back.
/// </summary>
public sealed class ScreenCaptures : IEngineSystem
{
    private readonly Engine engine;

    private ScreenCaptures(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>Captures the next drawn frame to the path at the scale and reports whether the file was written.</summary>
    public Action<string, float, Action<bool>>? Backend { get; set; }

    public static ScreenCaptures Of(Engine engine) => engine.GetSystem<ScreenCaptures>() ?? engine.AddSystem(new ScreenCaptures(engine));

    public void Capture(string path, float scale, Action<bool> done)
    {
        if (Backend is null)
        {
            engine.Log.Info($"There is no window to capture; '{path}' was not written.");
            done(false);
            return;
        }

        Backend(path, scale, done);
    }
}
