using System.Globalization;
using Topple.Platform.Scenes;
using Topple.Platform.Storage;

namespace Topple.Game.Foundation;

/// <summary>
/// The game's only way to its saved values. Every key gets the project prefix put before it, all writes can be
/// switched off at once, and <c>SetKey</c> picks the stored type from the value's type. One store object
/// stands in the first scene and lives on across scene loads; a second one (the first scene loaded again) removes
/// itself. Writes land in the platform's preferences at once; the platform makes them durable.
/// </summary>
public sealed class SaveManager : Component
{
    /// <summary>Maintenance tool: the type <see cref="EditorAddKey"/> writes <see cref="value"/> as.</summary>
    public TypeOfKey enKeyType = TypeOfKey.INTEGER;

    /// <summary>Maintenance tool: the key, without the prefix, that <see cref="EditorAddKey"/> and <see cref="EditorShowKey"/> use.</summary>
    public string key = string.Empty;

    /// <summary>Maintenance tool: the value <see cref="EditorAddKey"/> writes, as text.</summary>
    public string value = string.Empty;

    /// <summary>When set, no value is ever written.</summary>
    public bool isBanSave;

    /// <summary>Put directly before every key.</summary>
    public string nameProject = string.Empty;

    public static bool isBanSaveRuntime => Runtime.isBanSaveRuntime;

    public static string nameProjectRuntime => Runtime.nameProjectRuntime;

    /// <summary>A store object has been created; any later one removes itself.</summary>
    public static bool isDeleteObject => Runtime.isDeleteObject;

    private static Engine CurrentEngine =>
        GameThread.Required("A saved value");

    private static SaveManagerState Runtime => CurrentEngine.Global<SaveManagerState>();

    private static IPreferences Preferences => CurrentEngine.Preferences;

    /// <summary>
    /// Stores an int as an integer, a float as a float, a double as the nearest float and a string as a string;
    /// any other value is ignored. Nothing is written while saving is switched off.
    /// </summary>
    public static void SetKey<T>(string key, T value)
    {
        var runtime = Runtime;
        if (runtime.isBanSaveRuntime)
        {
            return;
        }

        var fullKey = runtime.FullKey(key);
        switch (value)
        {
            case int integer:
                Preferences.SetInt(fullKey, integer);
                break;
            case float single:
                Preferences.SetFloat(fullKey, single);
                break;
            case double number:
                Preferences.SetFloat(fullKey, (float)number);
                break;
            case string text:
                Preferences.SetString(fullKey, text);
                break;
        }
    }

    public static int GetKey(string key, int defaultValue) => Preferences.GetInt(FullKey(key), defaultValue);

    public static float GetKey(string key, float defaultValue) => Preferences.GetFloat(FullKey(key), defaultValue);

    public static string GetKey(string key, string defaultValue) => Preferences.GetString(FullKey(key), defaultValue);

    /// <summary>Whether the key is stored, whatever its type.</summary>
    public static bool HasKey(string key) => Preferences.HasKey(FullKey(key));

    /// <summary>Removes the key; this works also while saving is switched off.</summary>
    public static void DeleteKey(string key) => Preferences.DeleteKey(FullKey(key));

    /// <summary>The prefix put before every key.</summary>
    public static string GetKeyProject() => nameProjectRuntime;

    /// <summary>Maintenance tool: deletes this object's project's key, and says whether there was one.</summary>
    public void EditorDeleteKey(string key)
    {
        var fullKey = nameProject + key;
        if (Engine.Preferences.HasKey(fullKey))
        {
            Engine.Preferences.DeleteKey(fullKey);
            Engine.Log.Info("Ключ удалён");
        }
        else
        {
            Engine.Log.Info("Такого ключа не существует");
        }
    }

    /// <summary>
    /// Maintenance tool: writes <see cref="value"/> as <see cref="enKeyType"/> under this object's project and
    /// <see cref="key"/>. A developer's deliberate write, so the saving switch does not hold it back.
    /// </summary>
    public void EditorAddKey()
    {
        var fullKey = nameProject + key;
        var preferences = Engine.Preferences;
        switch (enKeyType)
        {
            case TypeOfKey.INTEGER when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var integer):
                preferences.SetInt(fullKey, integer);
                break;
            case TypeOfKey.FLOAT when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var single):
                preferences.SetFloat(fullKey, single);
                break;
            case TypeOfKey.STRING:
                preferences.SetString(fullKey, value);
                break;
            default:
                Engine.Log.Error($"Значение «{value}» не подходит к типу {enKeyType}; ключ не записан");
                return;
        }

        Engine.Log.Info("Ключ записан");
    }

    /// <summary>Maintenance tool: logs the value stored under this object's project and <see cref="key"/>.</summary>
    public void EditorShowKey()
    {
        var fullKey = nameProject + key;
        var preferences = Engine.Preferences;
        if (!preferences.HasKey(fullKey))
        {
            Engine.Log.Info("Такого ключа не существует");
            return;
        }

        var shown = enKeyType switch
        {
            TypeOfKey.INTEGER => preferences.GetInt(fullKey, 0).ToString(CultureInfo.InvariantCulture),
            TypeOfKey.FLOAT => preferences.GetFloat(fullKey, 0).ToString("R", CultureInfo.InvariantCulture),
            _ => preferences.GetString(fullKey, string.Empty),
        };
        Engine.Log.Info($"{fullKey} = {shown}");
    }

    protected override void Awake()
    {
        var runtime = Engine.Global<SaveManagerState>();
        if (runtime.isDeleteObject)
        {
            GameObject.Destroy(GameObject);
        }
        else
        {
            runtime.isDeleteObject = true;
            Engine.KeepAcrossSceneLoads(GameObject);
        }

        // A duplicate comes from loading the first scene again and carries the same settings.
        runtime.isBanSaveRuntime = isBanSave;
        runtime.nameProjectRuntime = nameProject ?? string.Empty;
    }

    private static string FullKey(string key) => Runtime.FullKey(key);
}
