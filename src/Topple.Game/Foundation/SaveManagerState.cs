namespace Topple.Game.Foundation;

/// <summary>
/// The key store's values shared by every caller, one set per running game. They exist before any store object
/// does: until the first one wakes, keys have no prefix and saving is allowed.
/// </summary>
internal sealed class SaveManagerState
{
    /// <summary>
    /// Each key with the prefix put before it, made once per key: some values are read every frame (a banner asks
    /// whether a level has opened), and joining the prefix on every read made a string each frame.
    /// </summary>
    private readonly Dictionary<string, string> fullKeys = new(StringComparer.Ordinal);

    private string prefix = string.Empty;

    public bool isBanSaveRuntime;
    public bool isDeleteObject;

    public string nameProjectRuntime
    {
        get => prefix;
        set
        {
            if (value != prefix)
            {
                prefix = value;
                fullKeys.Clear();
            }
        }
    }

    /// <summary>The key as the preferences store it, the prefix before it.</summary>
    public string FullKey(string key)
    {
        if (!fullKeys.TryGetValue(key, out var full))
        {
            full = prefix + key;
            fullKeys.Add(key, full);
        }

        return full;
    }
}
