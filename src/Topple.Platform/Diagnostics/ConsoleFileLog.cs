namespace Topple.Platform.Diagnostics;

#pragma warning disable RS0030 // The log itself is where console output belongs

/// <summary>
/// Writes each line to the console and appends it to a log file. A log file that cannot be opened
/// (read-only disk, missing folder) only costs the file copy: the console still gets every line.
/// </summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly StreamWriter? file;

    public ConsoleFileLog(string? filePath)
    {
        if (filePath is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(filePath)!);
            file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {filePath} cannot be written ({ex.Message}); logging to the console only.");
        }
    }

    public void Info(string message) => Write(Console.Out, message);

    public void Error(string message) => Write(Console.Error, message);

    private void Write(TextWriter console, string message)
    {
        console.WriteLine(message);
        try
        {
            file?.WriteLine(message);
        }
        catch (IOException)
        {
            // A full disk must not take the game down with it; the console line was written.
        }
    }

    public void Dispose() => file?.Dispose();
}
