namespace Topple.Game.Foundation;

/// <summary>
/// One concrete saved value, made from its inventory entry: the full key and the default its readers pass. Reading
/// and writing go through the key store, which adds the project prefix and honours the saving switch.
/// </summary>
public readonly record struct SaveSlot<T>(string Key, T Default)
    where T : notnull
{
    public T Get() => Get(Default);

    /// <summary>Reads with a default the reader knows better (a level's cost, the current time).</summary>
    public T Get(T defaultValue)
    {
        if (typeof(T) == typeof(int))
        {
#pragma warning disable RS0030 // The one place that reaches the key store by a key's text
            return (T)(object)SaveManager.GetKey(Key, (int)(object)defaultValue);
#pragma warning restore RS0030
        }

        if (typeof(T) == typeof(float))
        {
#pragma warning disable RS0030 // The one place that reaches the key store by a key's text
            return (T)(object)SaveManager.GetKey(Key, (float)(object)defaultValue);
#pragma warning restore RS0030
        }

#pragma warning disable RS0030 // The one place that reaches the key store by a key's text
        return (T)(object)SaveManager.GetKey(Key, (string)(object)defaultValue);
#pragma warning restore RS0030
    }

#pragma warning disable RS0030 // The one place that reaches the key store by a key's text
    public void Set(T value) => SaveManager.SetKey(Key, value);
#pragma warning restore RS0030

#pragma warning disable RS0030 // The one place that reaches the key store by a key's text
    /// <summary>Whether the value is stored, whatever was stored under the key.</summary>
    public bool Exists => SaveManager.HasKey(Key);

    public void Delete() => SaveManager.DeleteKey(Key);
#pragma warning restore RS0030
}
