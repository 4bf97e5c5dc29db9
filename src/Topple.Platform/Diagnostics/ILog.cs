namespace Topple.Platform.Diagnostics;

/// <summary>The game's log: plain lines at two levels, information and error.</summary>
public interface ILog
{
    void Info(string message);
    void Error(string message);
}
