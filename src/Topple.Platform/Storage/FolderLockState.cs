namespace Topple.Platform.Storage;

internal enum FolderLockState
{
    /// <summary>This game holds the folder.</summary>
    Held,

    /// <summary>Another running game holds the folder.</summary>
    HeldElsewhere,

    /// <summary>The lock file cannot be made: the folder refuses writes.</summary>
    Unavailable,
}
