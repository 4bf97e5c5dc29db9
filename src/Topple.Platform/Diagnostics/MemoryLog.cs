namespace Topple.Platform.Diagnostics;

/// <summary>Keeps every line in memory; tests read it to check what the game reported.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public IEnumerable<string> Errors => lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Infos => lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message);

    public void Info(string message) => lines.Add((LogLevel.Info, message));

    public void Error(string message) => lines.Add((LogLevel.Error, message));
}
