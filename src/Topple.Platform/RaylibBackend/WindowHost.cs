using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Platform.RaylibBackend;

/// <summary>
/// The desktop window around one engine: opens it, feeds the engine input, the window size and the frame time,
/// draws the 3D scene and then the overlays each frame, pauses the game while the window is minimised or
/// unfocused, and tells it when the player closes the window. F11 switches between the window and full screen.
/// </summary>
public sealed class WindowHost : IDisposable
{
    /// <summary>A frame longer than this (a stall, a debugger stop) counts as this long, so the game never leaps.</summary>
    private const float MaxFrameSeconds = 0.25f;

    private readonly Engine engine;
    private readonly InputPump input;
    private readonly Action draw;
    private (string Path, float Scale, Action<bool>? Done)? pendingCapture;
    private volatile bool closeRequested;
    private bool everFocused;
    private int frame;

    private WindowHost(Engine engine, WindowOptions options, RenderQuality quality)
    {
        this.engine = engine;
        Options = options;
        Renderer = new Renderer(engine, quality);
        input = new InputPump(engine.Log);
        draw = DrawFrame;
    }

    /// <summary>The options in force, with the driver-dependent choices made.</summary>
    public WindowOptions Options { get; }

    public Renderer Renderer { get; }

    /// <summary>The flat drawers painted over the 3D scene each frame (the user interface registers here).</summary>
    public Overlays Overlays => Overlays.Of(engine);

    /// <summary>Raised after every frame has been shown.</summary>
    public event Action<FrameSample>? FrameFinished;

    /// <summary>
    /// Opens the window, or logs why it cannot (no display, no OpenGL 3.3) and returns null.
    /// </summary>
    public static WindowHost? Open(Engine engine, WindowOptions options)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            engine.Log.Error(DisplayCheck.NoDisplayMessage);
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // The window itself is never multisampled: smoothing is the view's own (its scale), so nothing about the
        // driver has to be known before the one window opens.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            engine.Log.Error(DisplayCheck.WindowFailedMessage);
            return null;
        }

        var renderer = GraphicsDriver.RendererName();
        var software = GraphicsDriver.IsSoftware(renderer);
        var quality = RenderQuality.For(software, options);
        options = options with { ViewScale = quality.ViewScale, ShadowMapSize = quality.ShadowMapSize };
        if (software && !NativeHeap.KeepFreedMemory())
        {
            engine.Log.Info("The C library takes no allocator settings here; the software rasteriser's buffers are mapped and freed as the library decides.");
        }

        engine.Log.Info(FormattableString.Invariant(
            $"Graphics: {renderer ?? "unknown driver"}{(software ? ", drawn in software" : string.Empty)}; the 3D view at {quality.ViewScale:0.##}× the window, a {quality.ShadowMapSize}² shadow map."));

        // ESC belongs to the game (it closes dialogs), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        WindowSizing.Apply(options);
        engine.Input.ReadClipboard = () => Raylib.GetClipboardText_() ?? string.Empty;
        engine.Input.WriteClipboard = text => Raylib.SetClipboardText(text);
        try
        {
            return new WindowHost(engine, options, quality);
        }
        catch (InvalidOperationException ex)
        {
            engine.Log.Error(ex.Message);
            Raylib.CloseWindow();
            return null;
        }
    }

    /// <summary>Saves the next drawn frame as a PNG scaled by the factor; the callback hears whether it worked.</summary>
    public void RequestScreenshot(string path, float scale = 1f, Action<bool>? done = null) => pendingCapture = (path, scale, done);

    /// <summary>Ends the loop after the current frame, as if the player had closed the window; safe from any thread.</summary>
    public void Close() => closeRequested = true;

    /// <summary>Runs frames until the window is closed; then the game is told it is quitting.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var memory = FrameMemory.Totals();
        while (!closeRequested && !Raylib.WindowShouldClose())
        {
            if (Raylib.IsWindowMinimized())
            {
                // A minimised game sleeps like a phone app in the background: no frames, no game time.
                engine.SetPaused(true);
                Raylib.WaitTime(0.05);
                Raylib.PollInputEvents();
                last = clock.Elapsed.TotalSeconds;
                continue;
            }

            var start = clock.Elapsed.TotalSeconds;
            var seconds = (float)Math.Min(start - last, MaxFrameSeconds);
            last = start;
            BeforeFrame();
            Raylib.BeginDrawing();
            engine.Step(seconds, draw);
            ScreenshotKeyBlocker.Block();
            Raylib.EndDrawing();
            frame++;
            var memoryBefore = memory;
            memory = FrameMemory.Totals();
            FrameFinished?.Invoke(new FrameSample(frame, (clock.Elapsed.TotalSeconds - start) * 1000.0, engine.LastFrame, memory.Since(memoryBefore)));
        }

        engine.Quit();
    }

    public void Dispose()
    {
        Renderer.Dispose();
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }

    private void BeforeFrame()
    {
        var focused = Raylib.IsWindowFocused();
        everFocused |= focused;

        // Some displays never report focus (a virtual one without a window manager); pausing only once focus
        // has been held and lost keeps the game running there.
        engine.SetPaused(everFocused && !focused);
        if (input.Pump(engine.Input))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        engine.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private void DrawFrame()
    {
        var size = engine.ScreenSize;
        Renderer.Render(size, engine.ViewSize);
        var overlays = Overlays.Drawers;
        for (var i = 0; i < overlays.Count; i++)
        {
            overlays[i].DrawOverlay(size);
        }

        if (pendingCapture is { } capture)
        {
            pendingCapture = null;
            var saved = ScreenCapture.Save(capture.Path, capture.Scale, engine.Log);
            capture.Done?.Invoke(saved);
        }
    }
}
