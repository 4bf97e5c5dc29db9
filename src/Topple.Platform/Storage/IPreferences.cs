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

    /// <summary>Whether changes reach the disk, and if not, why.</summary>
    SaveStatus Status { get; }

    /// <summary>
    /// The saves were damaged when the game started and the last good copy was loaded in their place, so the
    /// latest progress is lost; the game tells the player once.
    /// </summary>
    bool RestoredLastGoodCopy { get; }

    /// <summary>Some key changed since the last flush.</summary>
    bool IsDirty { get; }

    /// <summary>
    /// Makes the current values durable at the end of a frame. Failures are reported by the store and retried on
    /// later flushes, spaced out so a broken disk does not cost every frame.
    /// </summary>
    void Flush();

    /// <summary>Makes the current values durable at once, also while a failed write is waiting to be retried: the
    /// game is pausing or closing.</summary>
    void FlushNow();
}
