using System.Diagnostics;

namespace Topple.App;

/// <summary>How long ago the process was started, for the start-up line of the log: runtime start included.</summary>
internal static class LaunchClock
{
#pragma warning disable RS0030 // A wall-clock difference with the process's own start time, logged once; nothing in play reads it
    public static double SecondsSinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }
#pragma warning restore RS0030
}
