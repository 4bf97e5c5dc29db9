namespace Topple.Game.Gameplay.Editing;

/// <summary>
/// A point the editor can pick and drag: an anchor or a control of a path (<see cref="Owner"/> is the path,
/// <see cref="Index"/> the point in it), or a start position of a bot (the bot, then the position).
/// </summary>
public readonly record struct EditorHandle(HandleKind Kind, int Owner, int Index)
{
    /// <summary>Point <paramref name="index"/> of path <paramref name="path"/>: anchors sit at multiples of 3.</summary>
    public static EditorHandle OfPath(int path, int index) => new(index % 3 == 0 ? HandleKind.Anchor : HandleKind.Control, path, index);

    public static EditorHandle OfBot(int bot, int position) => new(HandleKind.BotStart, bot, position);

    public bool IsPathPoint => Kind is HandleKind.Anchor or HandleKind.Control;
}
