namespace Topple.Game.Foundation;

/// <summary>A saved value with one key of its own, such as the coin balance.</summary>
public sealed class SaveKey<T> : SaveKeyEntry
    where T : notnull
{
    internal SaveKey(string name, T defaultValue, string? defaultText = null)
        : base(name, typeof(T), perRecord: false, defaultText ?? Describe(defaultValue))
    {
        Slot = new SaveSlot<T>(name, defaultValue);
    }

    public SaveSlot<T> Slot { get; }

    public T Default => Slot.Default;

    public bool Exists => Slot.Exists;

    public T Get() => Slot.Get();

    public T Get(T defaultValue) => Slot.Get(defaultValue);

    public void Set(T value) => Slot.Set(value);

    public void Delete() => Slot.Delete();
}
