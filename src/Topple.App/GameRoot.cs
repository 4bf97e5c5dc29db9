using Topple.App.Editing;
using Topple.App.Scenes;
using Topple.App.Sound.Catalogue;
using Topple.Game.Composition;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Localization;
using Topple.Platform.Ads;
using Topple.Platform.Audio;
using Topple.Platform.Desktop;
using Topple.Platform.Diagnostics;
using Topple.Platform.Display;
using Topple.Platform.Physics;
using Topple.Platform.RaylibBackend;
using Topple.Platform.Scenes;
using Topple.Platform.Storage;
using Topple.Platform.Timing;
using Topple.Platform.UI.Drawing;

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

        if (options.ExportSoundsDir is { } soundsFolder)
        {
            return SoundExporter.Run(soundsFolder, output, errors);
        }

        var firstScene = options.Scene is null ? null : AuthorScenes.Find(options);
        if (options.Scene is not null && firstScene is null)
        {
            errors.WriteLine($"There is no scene '{options.Scene}'. Scenes: {string.Join(", ", AuthorScenes.Names)}.");
            return 2;
        }

        // The pictures and the sounds need nothing from the content or the window, so they begin first, on workers.
        var work = firstScene is null && !options.Edit ? AssetWork.Begin() : null;
        var dataFolder = DataFolder.Resolve(options.DataDir);
        using var log = new ConsoleFileLog();
        using var crashes = CrashReport.Watch(log);

        // The music is made while the game runs; if a track cannot be, the game plays on without it and the log says why.
        if (work is not null)
        {
            work.Sounds.TrackFailed += (key, failure) => log.Error($"The music '{key}' could not be synthesised; the game plays on without it. {failure.GetBaseException()}");
        }

        // The editor's rounds are tries of a level, not the player's progress: they save nothing.
        var preferences = options.Edit ? new MemoryPreferences(log) : dataFolder is null ? WithoutDataFolder(log) : OpenPreferences(dataFolder, log);

        // Held until the game has closed and made its last save: another game on the folder then may save again.
        using var folderClaim = preferences as IDisposable;
        if (dataFolder is not null)
        {
            KeepLog(log, dataFolder, preferences);
        }

        Task<GameContent>? contentRead = null;
        if (firstScene is null)
        {
            if (ContentRoot(options.ContentDir, log) is not { } root)
            {
                return 1;
            }

            // The content is read and checked on a worker while the window opens; the game starts only if it holds.
            contentRead = Task.Factory.StartNew(() => GameContent.Load(root), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            if (options.Edit)
            {
                if (ReadContent(contentRead, log) is not { } content || EditorSession.Open(options.EditFile, root, content, log) is not { } session)
                {
                    return 1;
                }

                firstScene = session.Scene;
                contentRead = null;
            }
        }

        var services = new EngineServices(log, options.ClockStart is { } clockStart ? new RunningClock(clockStart) : new SystemClock(), preferences, new GameRandom(options.Seed));
        // In the window a frame stops catching up once its physics has taken 20 ms, so a stall never snowballs.
        using var engine = new Engine(services) { FixedStepBudget = TimeSpan.FromMilliseconds(20) };
        AdSimulator.Of(engine).Settings = options.Ads;
        if (GameLanguage.TryParse(options.Language, out var language))
        {
            GameLanguage.Choose(engine, language);
        }

        // Jitter's worker threads give the same results as one thread, several times faster on a big field; each
        // step runs beside the drawing of the frame.
        var physics = PhysicsWorld.Of(engine);
        physics.UseWorkerThreads = true;
        physics.OverlapsFrame = true;

        // The fall's simulation code (pieces made, struck and taken out) is compiled meanwhile in a world of its own.
        _ = Task.Run(PhysicsWarmUp.Run).ContinueWith(
            run => log.Error($"The physics warm-up failed; the first tap may be slower: {run.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);

        // A full collection that stops the game for its whole length is a hitch a player sees; the collector is
        // asked to collect the old generation beside the running game instead, as long as memory allows.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;

        // The sound card is opened once for the process; without one the game runs silently on the same timings.
        // The engine owns the audio and closes the device when it is disposed, after the window.
        AudioSystem.Install(engine, RaylibAudioBackend.OpenOrSilent(log));
        using var host = WindowHost.Open(engine, WindowOptionsFor(options));
        var assets = contentRead is null ? null : ReadContent(contentRead, log) is { } read ? new GameAssets(read, work) : null;
        if (host is null || (contentRead is not null && assets is null))
        {
            return 1;
        }

        using var interfaceDrawer = new UiDrawer(engine);
        ConnectDesktop(engine, host, log, dataFolder);
        if (OperatingSystem.IsLinux())
        {
            ScreenSleep.Of(engine).Control = new XdgScreenSaverControl(log);
        }

        if (assets is not null)
        {
            var catalog = SceneCatalog.Of(engine);
            var start = options.MultiplayerLevel is { } match ? new LevelStart(match - 1, options.Autoplay, EnGameMode.MULTIPLAYER)
                : options.Level is not null || options.Autoplay ? new LevelStart(options.Level - 1, options.Autoplay) : null;
            catalog.Register(GameScene.Create(assets, start, options.AdsShow));
            catalog.Register(LoadingScene.Create(assets.Art));
            firstScene = catalog.Find(LoadingScene.Name)!;
        }

        engine.LoadScene(firstScene!);
        var report = options.FrameReportPath is null ? null : new FrameReport(options.Frames is { } frames ? frames + 1 : null);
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

        var watch = engine.AddSystem(new RoundWatch(engine));
        var collectAtFrameEnd = false;
        watch.LevelReady += level =>
        {
            log.Info(FormattableString.Invariant($"{level} takes taps {LaunchClock.SecondsSinceLaunch():0.00} s after launch."));
            collectAtFrameEnd = true;
        };
        host.FrameFinished += sample =>
        {
            report?.Add(sample, watch.Falling);

            // All that the start built is still young here; left so, it is the first young collection's to copy,
            // and that comes in the first round's fall. One collection while the level stands still, before any
            // tap, sends the first round off with nothing young to copy; compacting, it also gives back what the
            // start used and let go. It waits for the end of the level's first frame, whose drawing made the
            // standing field's meshes and lists: large objects made after a full collection count toward the next,
            // and those made in the round had to stay few enough that it never comes before the round is over.
            if (collectAtFrameEnd)
            {
                collectAtFrameEnd = false;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }

            // A measured autoplay round ends the run once it is over: its report then holds the fall and no more.
            if (report is not null && options.Autoplay && watch.RoundOver)
            {
                host.Close();
            }

            if (sample.Frame == options.Frames - 1)
            {
                RequestScreenshot();
            }

            if (sample.Frame >= options.Frames)
            {
                host.Close();
            }
        };
        using var termination = TerminationSignals.Listen(host.Close);
        try
        {
            host.Run();
        }
        catch (Exception ex)
        {
            return crashes.LoopFailed(ex, preferences);
        }

        var reported = report is null || WriteReport(report, watch, host, options, log);
        return reported && screenshotSaved ? 0 : 1;
    }

    /// <summary>
    /// The log file in the data folder, the previous session's kept beside it; a second game on the folder writes
    /// its own file, keeping its own previous one, and leaves the first one's logs alone; so does a game that cannot
    /// tell whether another one runs there.
    /// </summary>
    private static void KeepLog(ConsoleFileLog log, string folder, IPreferences preferences) =>
        log.KeepIn(Path.Combine(folder, preferences.Status is SaveStatus.HeldByAnotherGame or SaveStatus.LockUnreadable ? "topple.second.log" : "topple.log"));

    /// <summary>No home and no --data-dir: the saves live in memory, and the player is told how to keep them.</summary>
    private static MemoryPreferences WithoutDataFolder(ILog log)
    {
        log.Error(DataFolder.NoHomeMessage);
        return new MemoryPreferences(log, SaveStatus.MemoryOnly);
    }

    /// <summary>The player's saves; a fault of the store itself costs this session's saving, never the game.</summary>
    private static IPreferences OpenPreferences(string folder, ILog log)
    {
        IPreferences preferences;
        try
        {
            preferences = FilePreferences.Open(folder, log);
        }
        catch (Exception ex)
        {
            log.Error($"The saved preferences in {folder} could not be opened; the game starts with fresh preferences kept in memory only, and the files are left as they are. {ex}");
            preferences = new MemoryPreferences(log, SaveStatus.MemoryOnly);
        }

        if (preferences.Status == SaveStatus.MemoryOnly)
        {
            log.Error(DataFolder.KeepElsewhere);
        }

        return preferences;
    }

    /// <summary>The desktop's stand-ins for a phone's services: capturing the window, opening addresses, the picture clipboard.</summary>
    private static void ConnectDesktop(Engine engine, WindowHost host, ILog log, string? dataFolder)
    {
        var launcher = new ProcessLauncher(log);
        AddressOpener.Of(engine).Launcher = launcher;
        ImageClipboard.Of(engine).Launcher = launcher;
        ScreenCaptures.Of(engine).Backend = host.RequestScreenshot;
        if (dataFolder is not null)
        {
            ApplicationInfo.Of(engine).DataFolder = dataFolder;
        }
    }

    /// <summary>The content folder given, or the one the game reads by default; null (with the reason logged) when there is none.</summary>
    private static string? ContentRoot(string? contentDir, ILog log)
    {
        if (contentDir is not null && !GameContent.IsContentFolder(contentDir))
        {
            log.Error($"The folder '{Path.GetFullPath(contentDir)}' given with --content holds no game content (its texts.json is missing).");
            return null;
        }

        if ((contentDir ?? GameContent.FindRoot(AppContext.BaseDirectory)) is not { } root)
        {
            log.Error($"The game's '{GameContent.FolderName}' folder is missing beside {AppContext.BaseDirectory}; reinstall the game.");
            return null;
        }

        return root;
    }

    /// <summary>The content once read and checked; a bad file is named with its field, and the game does not start.</summary>
    private static GameContent? ReadContent(Task<GameContent> read, ILog log)
    {
        try
        {
            return read.GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is ContentException or TranslationTableException or IOException)
        {
            log.Error(ex.Message);
            return null;
        }
    }

    private static readonly (int Width, int Height)? EditorWindow = (960, 900);

    private static WindowOptions WindowOptionsFor(AppOptions options)
    {
        var window = options.IsMeasuredRun
            ? new WindowOptions { TargetFps = options.FrameReportPath is null ? 60 : 0, FitToScreen = false }
            : new WindowOptions();

        // The editor's tool bar wants a wide window, the platform a tall one.
        var size = options.WindowSize ?? (options.Edit ? EditorWindow : null);
        return size is not var (width, height) ? window : window with
        {
            Width = width,
            Height = height,
            MinWidth = Math.Min(window.MinWidth, width),
            MinHeight = Math.Min(window.MinHeight, height),
        };
    }

    private static bool WriteReport(FrameReport report, RoundWatch watch, WindowHost host, AppOptions options, ILog log)
    {
        var path = options.FrameReportPath!;
        try
        {
            using var file = File.Create(path);
            var scene = options.Scene ?? (options.Edit ? EditorSession.SceneName : GameScene.Name);
            var facts = new Dictionary<string, string> { ["scene"] = scene };
            if (options.Scene is null)
            {
                facts["level"] = watch.Level ?? "none opened";
            }

            facts["dominoes"] = (options.Scene is null ? watch.Dominoes ?? 0 : options.Dominoes ?? AuthorScenes.DefaultDominoes).ToString(System.Globalization.CultureInfo.InvariantCulture);
            facts["viewScale"] = host.Renderer.ViewScale.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
            report.Write(file, facts);
            var what = watch.Level is { } level ? $"{level}, {watch.Dominoes} dominoes" : scene;
            log.Info($"Frame report of {what} written to {Path.GetFullPath(path)}; after the warm-up, {report.Summary()}.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The frame report could not be written to '{path}': {ex.Message}");
            return false;
        }
    }
}
