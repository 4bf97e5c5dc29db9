namespace Topple.Game.Foundation;

/// <summary>A saved value with one key of its own, such as the coin balance.</summary>
public sealed class SaveKey<T> : SaveKeyEntry
    where T : notnull
{
    private readonly SaveSlot<T> slot;

    internal SaveKey(string name, T defaultValue, string? defaultText = null)
        : base(name, typeof(T), perRecord: false, defaultText ?? Describe(defaultValue))
    {
        slot = new SaveSlot<T>(name, defaultValue);
    }

    public T Default => slot.Default;

    /// <summary>The concrete saved value, for code that serves keys of several kinds alike.</summary>
    public SaveSlot<T> Slot => slot;

    public bool Exists => slot.Exists;

    public T Get() => slot.Get();

    public T Get(T defaultValue) => slot.Get(defaultValue);

    public void Set(T value) => slot.Set(value);

    public void Delete() => slot.Delete();
}
