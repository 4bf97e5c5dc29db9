using Topple.Platform.Diagnostics;

namespace Topple.Platform.Storage;

/// <summary>
/// Preferences held in memory only; the base of the file-backed store and the store of headless tests.
/// A key read as another type than it was written with yields the caller's default and an error line, once per key:
/// a screen that reads it every frame must not flood the log.
/// </summary>
public class MemoryPreferences(ILog log, SaveStatus status = SaveStatus.Saving) : IPreferences
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> typeMismatchesReported = new(StringComparer.Ordinal);

    public bool IsDirty { get; protected set; }

    /// <summary>In memory, the tests' store counts as saving; the game's fallback without a folder says it is not.</summary>
    public virtual SaveStatus Status => status;

    public virtual bool RestoredLastGoodCopy => false;

    protected ILog Log => log;

    /// <summary>A snapshot of every key, for writing out.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) => Read(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) => Read(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) => Read(key, PreferenceKind.String, out var v) ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Write(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Write(key, PreferenceValue.Of(value ?? string.Empty));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public virtual void Flush() => IsDirty = false;

    public virtual void FlushNow() => Flush();

    /// <summary>Replaces every value, as when a file has been read; not a change to flush.</summary>
    protected void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> loaded)
    {
        values.Clear();
        foreach (var (key, value) in loaded)
        {
            values[key] = value;
        }
    }

    private void Write(string key, PreferenceValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        IsDirty = true;
    }

    private bool Read(string key, PreferenceKind kind, out PreferenceValue value)
    {
        if (!values.TryGetValue(key, out value))
        {
            return false;
        }

        if (value.Kind == kind)
        {
            return true;
        }

        if (typeMismatchesReported.Add(key))
        {
            log.Error($"The saved value '{key}' is a {value.Kind.ToString().ToLowerInvariant()}, not a {kind.ToString().ToLowerInvariant()}; using the default.");
        }

        return false;
    }
}
