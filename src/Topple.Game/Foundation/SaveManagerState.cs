namespace Topple.Game.Foundation;

/// <summary>
/// The key store's values shared by every caller, one set per running game. They exist before any store object
/// does: until the first one wakes, keys have no prefix and saving is allowed.
/// </summary>
internal sealed class SaveManagerState
{
    public bool isBanSaveRuntime;
    public string nameProjectRuntime = string.Empty;
    public bool isDeleteObject;
}
