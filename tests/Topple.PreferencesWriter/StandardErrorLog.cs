using Topple.Platform.Diagnostics;

/// <summary>Keeps standard output for the saved frame numbers; every log line goes to standard error.</summary>
internal sealed class StandardErrorLog : ILog
{
    public void Info(string message) => Console.Error.WriteLine($"info: {message}");

    public void Error(string message) => Console.Error.WriteLine($"error: {message}");
}
