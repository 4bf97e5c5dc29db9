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
    /// Writes the log to the file from now on, with the lines written so far. With <paramref name="previousPath"/>,
    /// the file of the session before is first renamed to it, replacing the one before that.
    /// </summary>
    public void KeepIn(string path, string? previousPath)
    {
        lock (gate)
        {
            var earlier = beforeFile ?? [];
            beforeFile = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (previousPath is not null && File.Exists(path))
                {
                    File.Move(path, previousPath, overwrite: true);
                }

                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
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
