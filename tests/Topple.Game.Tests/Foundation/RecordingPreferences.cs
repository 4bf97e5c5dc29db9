using System.Diagnostics;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.Game.Tests.Foundation;

/// <summary>
/// Preferences in memory that remember every key the game touched, the type it was read or written as, and the
/// game code that did it, so a session can be checked against the saved-value inventory.
/// </summary>
internal sealed class RecordingPreferences : IPreferences
{
    private readonly MemoryPreferences store = new(new MemoryLog());

    /// <summary>One use of a key; <see cref="Type"/> is empty for a presence check or a deletion.</summary>
    public sealed record Access(string Key, TypeOfKey? Type, string What, string Place);

    public List<Access> Accesses { get; } = [];

    public bool IsDirty => store.IsDirty;

    public SaveStatus Status => store.Status;

    public bool RestoredLastGoodCopy => store.RestoredLastGoodCopy;

    public bool HasKey(string key)
    {
        Record(key, null, "asked for");
        return store.HasKey(key);
    }

    public int GetInt(string key, int defaultValue)
    {
        Record(key, TypeOfKey.INTEGER, "read");
        return store.GetInt(key, defaultValue);
    }

    public float GetFloat(string key, float defaultValue)
    {
        Record(key, TypeOfKey.FLOAT, "read");
        return store.GetFloat(key, defaultValue);
    }

    public string GetString(string key, string defaultValue)
    {
        Record(key, TypeOfKey.STRING, "read");
        return store.GetString(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        Record(key, TypeOfKey.INTEGER, "written");
        store.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Record(key, TypeOfKey.FLOAT, "written");
        store.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Record(key, TypeOfKey.STRING, "written");
        store.SetString(key, value);
    }

    public void DeleteKey(string key)
    {
        Record(key, null, "deleted");
        store.DeleteKey(key);
    }

    public void Flush() => store.Flush();

    public void FlushNow() => store.FlushNow();

    /// <summary>
    /// One line per use of a key that is not in the inventory, or of a type other than its entry's, naming the key
    /// and the code that used it. Keys carry the project prefix, which is taken off first.
    /// </summary>
    public List<string> InventoryProblems(string prefix)
    {
        var problems = new List<string>();
        foreach (var access in Accesses.DistinctBy(a => (a.Key, a.Type, a.What, a.Place)))
        {
            if (!access.Key.StartsWith(prefix, StringComparison.Ordinal))
            {
                problems.Add($"'{access.Key}' {access.What} without the project prefix '{prefix}', at {access.Place}");
                continue;
            }

            var key = access.Key[prefix.Length..];
            var entries = SaveKeys.Find(key);
            if (entries.Count != 1)
            {
                var found = entries.Count == 0 ? "is not in the inventory" : $"matches {string.Join(" and ", entries)}";
                problems.Add($"'{key}' {access.What}{As(access.Type)} {found}, at {access.Place}");
            }
            else if (access.Type is { } type && type != entries[0].Type)
            {
                problems.Add($"'{key}' {access.What}{As(type)}, but the inventory keeps {entries[0]} as {entries[0].Type} (read with {entries[0].DefaultText}), at {access.Place}");
            }
        }

        return problems;
    }

    private static string As(TypeOfKey? type) => type is { } t ? $" as {t}" : string.Empty;

    private void Record(string key, TypeOfKey? type, string what) => Accesses.Add(new Access(key, type, what, Caller()));

    /// <summary>The first frame outside the stores and the key entries: the game code that used the key.</summary>
    private static string Caller()
    {
        foreach (var frame in new StackTrace(2, fNeedFileInfo: true).GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            if (type is null || IsStoreOrEntry(type))
            {
                continue;
            }

            // A lambda, routine or iterator runs in a generated class named after the method that holds it.
            var method = frame.GetMethod()!.Name;
            while (type.DeclaringType is { } outer)
            {
                if (type.Name.StartsWith('<'))
                {
                    method = type.Name[1..type.Name.IndexOf('>', StringComparison.Ordinal)];
                }

                type = outer;
            }

            var file = frame.GetFileName() is { } path ? $" ({System.IO.Path.GetFileName(path)}:{frame.GetFileLineNumber()})" : string.Empty;
            return $"{type.Name}.{method}{file}";
        }

        return "an unknown place";
    }

    private static bool IsStoreOrEntry(Type type) =>
        type == typeof(RecordingPreferences)
        || type.Namespace == typeof(MemoryPreferences).Namespace
        || (type.Namespace == typeof(SaveManager).Namespace && type.Name.StartsWith("Save", StringComparison.Ordinal));
}
