using Topple.App.Showcase;
using Topple.Platform.Diagnostics;
using Topple.Platform.Scenes;
using Topple.Platform.Storage;
using Topple.Platform.Timing;
using Topple.Platform.Window;

namespace Topple.App;

/// <summary>
/// The composition root: reads the command line, builds the engine and its services, loads the first scene and
/// runs the window. Everything the game needs from the desktop is made here and nowhere else.
/// </summary>
public static class GameRoot
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var (options, error) = AppOptions.Parse(args);
        if (options is null)
        {
            errors.WriteLine(error);
            errors.WriteLine(AppOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            output.WriteLine(AppOptions.Usage);
            return 0;
        }

        var scene = AuthorScenes.Find(options);
        if (scene is null)
        {
            errors.WriteLine($"There is no scene '{options.Scene}'. Scenes: {string.Join(", ", AuthorScenes.Names)}.");
            return 2;
        }

        using var log = new ConsoleFileLog(options.DataDir is null ? null : Path.Combine(options.DataDir, "topple.log"));
        var services = new EngineServices(log, new SystemClock(), new MemoryPreferences(log), new GameRandom(options.Seed));
        var engine = new Engine(services);
        using var host = WindowHost.Open(engine, WindowOptionsFor(options));
        if (host is null)
        {
            return 1;
        }

        engine.LoadScene(scene);
        var report = options.FrameReportPath is null ? null : new FrameReport();
        var screenshotSaved = true;
        void RequestScreenshot()
        {
            if (options.ScreenshotPath is { } path)
            {
                host.RequestScreenshot(path, options.ScreenshotScale, saved => screenshotSaved = saved);
            }
        }

        // The picture is of the last frame, so it is asked for as the frame before it finishes.
        if (options.Frames == 1)
        {
            RequestScreenshot();
        }

        host.FrameFinished += sample =>
        {
            report?.Add(sample);
            if (sample.Frame == options.Frames - 1)
            {
                RequestScreenshot();
            }

            if (sample.Frame >= options.Frames)
            {
                host.Close();
            }
        };
        host.Run();
        var reported = report is null || WriteReport(report, options, log);
        return reported && screenshotSaved ? 0 : 1;
    }

    private static WindowOptions WindowOptionsFor(AppOptions options) => options.IsMeasuredRun
        ? new WindowOptions { TargetFps = options.FrameReportPath is null ? 60 : 0, FitToScreen = false }
        : new WindowOptions();

    private static bool WriteReport(FrameReport report, AppOptions options, ILog log)
    {
        var path = options.FrameReportPath!;
        try
        {
            using var file = File.Create(path);
            report.Write(file, new Dictionary<string, string>
            {
                ["scene"] = options.Scene ?? ShowcaseScene.Name,
                ["dominoes"] = (options.Dominoes ?? AuthorScenes.DefaultDominoes).ToString(System.Globalization.CultureInfo.InvariantCulture),
            });
            log.Info($"Frame report written to {Path.GetFullPath(path)}; after the warm-up, {report.Summary()}.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The frame report could not be written to '{path}': {ex.Message}");
            return false;
        }
    }
}
