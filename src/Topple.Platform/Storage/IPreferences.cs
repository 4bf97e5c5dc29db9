namespace Topple.Platform.Storage;

/// <summary>
/// The persistent dictionary of integers, floats and strings. A write lands in memory at once; the engine
/// makes it durable at the end of the frame (<see cref="Flush"/>), on pause and on exit.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Some key changed since the last flush.</summary>
    bool IsDirty { get; }

    /// <summary>Makes the current values durable; failures are reported by the store and retried later.</summary>
    void Flush();
}
