namespace Topple.Platform.Storage;

internal enum PreferencesFileState
{
    /// <summary>There is no such file.</summary>
    Missing,

    /// <summary>The file was read and its checksum matches.</summary>
    Good,

    /// <summary>The file cannot be read or is cut short, altered or not a preferences file at all.</summary>
    Damaged,

    /// <summary>A newer version of the game wrote the file in a format this version does not know.</summary>
    Newer,
}
