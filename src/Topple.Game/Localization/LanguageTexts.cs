using Topple.Game.Foundation;
using Topple.Platform.Scenes;

namespace Topple.Game.Localization;

/// <summary>
/// A simple table of named texts that follows the device's language (or the language picked for the run) and
/// not the authored choice of <see cref="LocalizationManager"/>.
/// </summary>
public sealed class LanguageTexts : Component
{
    public LanguageText[] texts = [];

    /// <summary>The record the last <see cref="GetText"/> found.</summary>
    public LanguageText? tempText;

    /// <summary>A testing switch: a Russian device reads the English texts.</summary>
    public bool IsDebugInverseLanguages;

    /// <summary>The table created last in the running game, if it still exists.</summary>
    public static LanguageTexts? Instance => SingletonSlot<LanguageTexts>.OfRunningGame;

    public LanguageText? GetTextByName(string name) =>
        Array.Find(texts, text => string.Equals(text.name, name, StringComparison.Ordinal));

    /// <summary>The named text in the device's language, or null (logged) when the table has no such name.</summary>
    public string? GetText(string name)
    {
        tempText = GetTextByName(name);
        if (tempText is null)
        {
            Engine.Log.Error("Text With Name  " + name + "  Dont Found");
            return null;
        }

        return GameLanguage.IsDeviceRussian(Engine) && !IsDebugInverseLanguages ? tempText.russian : tempText.english;
    }

    protected override void Awake() => SingletonSlot<LanguageTexts>.Remember(this);
}
