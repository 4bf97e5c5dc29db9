using Topple.Game.Foundation;

namespace Topple.Game.Localization;

/// <summary>
/// The table of translated texts that code looks up by key: level notifications, card captions, achievement
/// names and the like. The scene builder fills <see cref="elements"/> from the game's texts file.
/// </summary>
public sealed class LocalizationBase : Singleton<LocalizationBase>
{
    public List<LocElement> elements = [];

    /// <summary>
    /// The text of the key in the spoken language, or null when the table has no such key (keys are matched
    /// exactly, letter case included). A missing key or an empty text is logged as an error.
    /// </summary>
    public static string? GetTranslate(string key) => Instance.GetTranslateLocal(key);

    /// <summary>The first entry with exactly this key, or null.</summary>
    public LocElement? GetElement(string key)
    {
        foreach (var element in elements)
        {
            if (string.Equals(element.key, key, StringComparison.Ordinal))
            {
                return element;
            }
        }

        return null;
    }

    public string? GetTranslateLocal(string key)
    {
        var element = GetElement(key);
        if (element is null)
        {
            Engine.Log.Error($"No translation for the key \"{key}\"");
            return null;
        }

        var text = LocalizationManager.Instance.IsRussian ? element.rusText : element.engText;
        if (text.Length == 0)
        {
            Engine.Log.Error($"The translation of the key \"{key}\" is empty");
        }

        return text;
    }

    /// <summary>One key with its Russian and English texts.</summary>
    public sealed class LocElement
    {
        public string key = "";
        public string rusText = "";
        public string engText = "";

        public LocElement()
        {
        }

        public LocElement(string key, string rusText, string engText)
        {
            this.key = key;
            this.rusText = rusText;
            this.engText = engText;
        }
    }
}
