namespace Topple.Platform.Storage;

/// <summary>Whether the player's progress reaches the disk, and when it does not, why; the game tells the player.</summary>
public enum SaveStatus
{
    /// <summary>Changes are saved at the end of the frame that made them.</summary>
    Saving,

    /// <summary>The disk refuses writes: changes stay in memory and saving is retried.</summary>
    Failing,

    /// <summary>Another running game holds the data folder: this one saves nothing, so the other's progress is kept.</summary>
    HeldByAnotherGame,

    /// <summary>
    /// The data folder's lock file is there but this game may not open it, so it cannot tell whether another game
    /// runs on the folder: it saves nothing, as beside one.
    /// </summary>
    LockUnreadable,

    /// <summary>The saves come from a newer version of the game and are left untouched: nothing is saved.</summary>
    NewerVersion,

    /// <summary>There is no data folder: progress lives in memory and is lost when the game closes.</summary>
    MemoryOnly,
}
