namespace Topple.Game.Foundation;

/// <summary>A saved value kept per item, such as each level's best share: the item's index replaces "{0}".</summary>
public sealed class IndexedSaveKey<T> : SaveKeyEntry
    where T : notnull
{
    internal IndexedSaveKey(string name, T defaultValue, string? defaultText = null)
        : base(name, typeof(T), perRecord: false, defaultText ?? Describe(defaultValue))
    {
        Default = defaultValue;
    }

    public T Default { get; }

    public SaveSlot<T> this[int index] => new(Format(index, null), Default);
}

/// <summary>A saved value kept per authored record, such as each chest's timer: the record's id follows the name.</summary>
public sealed class RecordSaveKey<T> : SaveKeyEntry
    where T : notnull
{
    internal RecordSaveKey(string name, T defaultValue, string? defaultText = null)
        : base(name, typeof(T), perRecord: true, defaultText ?? Describe(defaultValue))
    {
        Default = defaultValue;
    }

    public T Default { get; }

    public SaveSlot<T> this[string record] => new(Format(null, record), Default);
}

/// <summary>A saved value kept per entry of a record, such as an achievement's remembered values: index, then id.</summary>
public sealed class IndexedRecordSaveKey<T> : SaveKeyEntry
    where T : notnull
{
    internal IndexedRecordSaveKey(string name, T defaultValue, string? defaultText = null)
        : base(name, typeof(T), perRecord: true, defaultText ?? Describe(defaultValue))
    {
        Default = defaultValue;
    }

    public T Default { get; }

    public SaveSlot<T> this[int index, string record] => new(Format(index, record), Default);
}
