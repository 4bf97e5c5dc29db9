using Topple.Platform.Storage;

namespace Topple.Platform.Diagnostics;

/// <summary>
/// Writes each line to the console and to a log file. The file is chosen once the game knows whether it owns its
/// data folder (<see cref="KeepIn"/>); lines written before are copied into it then. The log of the session before
/// is kept beside the new one, so the log of a game that crashed survives its relaunch. A log file that cannot be
/// opened (read-only disk) only costs the file copy: the console still gets every line. Lines may come from any
/// thread (an error that ends the game is reported from the thread it happened on).
/// </summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly Lock gate = new();
    private List<string>? beforeFile = [];
    private StreamWriter? file;

#pragma warning disable RS0030 // The log itself is where console output belongs
    public void Info(string message) => Write(Console.Out, message);

    public void Error(string message) => Write(Console.Error, message);
#pragma warning restore RS0030

    /// <summary>
    /// Writes the log to the file from now on, with the lines written so far. Whatever stood at the path, the file
    /// of the session before or anything else (a named pipe, a link), is first renamed to the previous log beside it
    /// (<c>topple.log</c> becomes <c>topple.previous.log</c>), replacing the one before that; the new file is then
    /// created afresh, so the log never waits on a pipe nor follows a link out of the folder.
    /// </summary>
    public void KeepIn(string path)
    {
        lock (gate)
        {
            var earlier = beforeFile ?? [];
            beforeFile = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (RegularFile.IsOccupied(path))
                {
                    File.Move(path, PreviousOf(path), overwrite: true);
                }

                file = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                earlier.ForEach(file.WriteLine);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
#pragma warning disable RS0030 // The log itself is where console output belongs
                Console.Error.WriteLine($"The log file {path} cannot be written ({ex.Message}); logging to the console only.");
#pragma warning restore RS0030
            }
        }
    }

    /// <summary>Where the log of the session before is kept: <c>topple.log</c> → <c>topple.previous.log</c>.</summary>
    private static string PreviousOf(string path) => Path.ChangeExtension(path, ".previous" + Path.GetExtension(path));

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void Write(TextWriter console, string message)
    {
        lock (gate)
        {
            console.WriteLine(message);
            beforeFile?.Add(message);
            try
            {
                file?.WriteLine(message);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the console line was written.
            }
        }
    }
}
