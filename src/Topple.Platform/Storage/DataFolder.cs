namespace Topple.Platform.Storage;

/// <summary>
/// Where the game keeps the player's data: the <c>--data-dir</c> folder when given, otherwise
/// <c>$XDG_DATA_HOME/topple</c> (or <c>~/.local/share/topple</c>) on Linux, <c>%LOCALAPPDATA%\Topple</c> on Windows
/// and <c>~/Library/Application Support/Topple</c> on macOS.
/// </summary>
public static class DataFolder
{
    /// <summary>The data folder, from the <c>--data-dir</c> value (null when not given) and this computer's settings.</summary>
    public static string Resolve(string? dataDirOption = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            return Path.GetFullPath(dataDirOption);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Topple");
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Topple");
        }

        return ForFreeDesktop(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>The folder under the desktop's data home; a relative <c>XDG_DATA_HOME</c> is invalid and ignored.</summary>
    internal static string ForFreeDesktop(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? Path.Combine(xdgDataHome, "topple")
            : Path.Combine(home, ".local", "share", "topple");
}
