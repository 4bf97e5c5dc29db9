namespace Topple.Platform.Storage;

/// <summary>
/// Where the game keeps the player's data: the <c>--data-dir</c> folder when given, otherwise
/// <c>$XDG_DATA_HOME/topple</c> (or <c>~/.local/share/topple</c>) on Linux, <c>%LOCALAPPDATA%\Topple</c> on Windows
/// and <c>~/Library/Application Support/Topple</c> on macOS. Without a home folder (no <c>HOME</c> and none known
/// for the user) there is no such place: a relative one would give every start folder saves of its own.
/// </summary>
public static class DataFolder
{
    /// <summary>What the player can do when progress cannot be kept in the data folder.</summary>
    public const string KeepElsewhere = "Start the game with --data-dir DIR to keep progress and the log in DIR.";

    /// <summary>What the player is told when there is no data folder.</summary>
    public const string NoHomeMessage =
        "There is no home folder to keep the saves and the log in (HOME is not set to a full path and the system names none for this user); progress is kept in memory only and is lost when the game closes. " + KeepElsewhere;

    /// <summary>The data folder, from the <c>--data-dir</c> value (null when not given) and this computer's settings; null without a usable home.</summary>
    public static string? Resolve(string? dataDirOption = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            return Path.GetFullPath(dataDirOption);
        }

        if (OperatingSystem.IsWindows())
        {
            return Under(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Topple");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Under(home, Path.Combine("Library", "Application Support", "Topple"));
        }

        return ForFreeDesktop(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>The folder under the desktop's data home; a relative <c>XDG_DATA_HOME</c> is invalid and ignored.</summary>
    internal static string? ForFreeDesktop(string? xdgDataHome, string home) =>
        Under(xdgDataHome, "topple") ?? Under(home, Path.Combine(".local", "share", "topple"));

    private static string? Under(string? folder, string relative) =>
        !string.IsNullOrEmpty(folder) && Path.IsPathFullyQualified(folder) ? Path.Combine(folder, relative) : null;
}
