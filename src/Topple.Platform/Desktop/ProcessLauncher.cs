using System.ComponentModel;
using System.Diagnostics;
using Topple.Platform.Diagnostics;

namespace Topple.Platform.Desktop;

/// <summary>
/// Starts helper programs directly: no shell reads the arguments, so an address or a path is handed over as one
/// argument whatever characters it holds. The program runs on by itself; the game does not wait for it.
/// </summary>
public sealed class ProcessLauncher(ILog log) : IProcessLauncher
{
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"'{program}' could not be started: {ex.Message}");
            return false;
        }
    }
}
