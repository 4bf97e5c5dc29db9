namespace Topple.Platform.Desktop;

/// <summary>Starts a desktop helper program with its arguments, never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>False when the program could not be started; the reason is logged.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
