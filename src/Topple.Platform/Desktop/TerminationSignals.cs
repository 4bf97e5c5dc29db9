using System.Runtime.InteropServices;

namespace Topple.Platform.Desktop;

/// <summary>
/// Turns a request from outside to end the game (SIGTERM from the desktop's session or a script, Ctrl+C in a
/// terminal) into a close like the window's own, so the game still saves what it would save on closing.
/// </summary>
public static class TerminationSignals
{
    /// <summary>Calls <paramref name="close"/> on each request instead of ending the process; dispose to stop listening.</summary>
    public static IDisposable Listen(Action close)
    {
        ArgumentNullException.ThrowIfNull(close);
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    close();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // This system cannot deliver that request; the window's own close still saves.
            }
        }

        return new Registrations(registrations);
    }

    private sealed class Registrations(List<PosixSignalRegistration> registrations) : IDisposable
    {
        public void Dispose() => registrations.ForEach(r => r.Dispose());
    }
}
