using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.App;

/// <summary>
/// The last word of a game that fails: an error that escapes the frame loop, or any other thread, is written to the
/// log file and not only to the console, and when the frame loop failed, the progress is saved once more.
/// </summary>
internal sealed class CrashReport : IDisposable
{
    /// <summary>The exit code of a game stopped by an error of its own.</summary>
    public const int ExitCode = 70;

    private readonly ILog log;

    private CrashReport(ILog log)
    {
        this.log = log;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    /// <summary>Reports errors that no code catches until disposed.</summary>
    public static CrashReport Watch(ILog log) => new(log);

    /// <summary>Reports an error that ended the frame loop, saves what the game holds, and gives the exit code.</summary>
    public int LoopFailed(Exception error, IPreferences preferences)
    {
        log.Error($"The game stopped on an unexpected error: {error}");
        try
        {
            preferences.FlushNow();
        }
        catch (Exception saveError)
        {
            log.Error($"The progress could not be saved after that error: {saveError}");
        }

        return ExitCode;
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;

    private void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e) =>
        log.Error($"The game stopped on an unexpected error: {e.ExceptionObject}");
}
