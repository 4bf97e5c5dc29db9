namespace Topple.Platform.Storage;

internal enum FolderLockState
{
    /// <summary>This game holds the folder.</summary>
    Held,

    /// <summary>Another running game holds the folder.</summary>
    HeldElsewhere,

    /// <summary>The lock file cannot be made: the folder refuses writes.</summary>
    Unavailable,

    /// <summary>The lock file is there but cannot be opened: another game may hold the folder, which cannot be told.</summary>
    Unopenable,
}
