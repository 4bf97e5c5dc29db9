using Topple.Platform.Diagnostics;

/// <summary>Keeps standard output for the saved frame numbers; every log line goes to standard error.</summary>
internal sealed class StandardErrorLog : ILog
{
#pragma warning disable RS0030 // A test child process: the console is how it reports to the test
    public void Info(string message) => Console.Error.WriteLine($"info: {message}");

    public void Error(string message) => Console.Error.WriteLine($"error: {message}");
#pragma warning restore RS0030
}
