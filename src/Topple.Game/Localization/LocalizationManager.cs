using Topple.Game.Foundation;
using Topple.Platform.Events;
using Topple.Platform.Scenes;

namespace Topple.Game.Localization;

/// <summary>
/// Decides which of the game's two languages is spoken. The authored choice is Russian, English or the device's
/// language; a language picked for the run (the command line, a menu) wins over both.
/// </summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    public enum EnTypeLocalization
    {
        AUTOMATICALLY = 0,
        RU = 1,
        EN = 2,
    }

    public EnTypeLocalization typeLocalization = EnTypeLocalization.AUTOMATICALLY;

    /// <summary>Raised after the spoken language changed while the game runs; labels redraw themselves.</summary>
    public GameEvent LanguageChanged { get; } = new();

    /// <summary>Whether the game speaks Russian now; every other case is English.</summary>
    public bool IsRussian => GameLanguage.Chosen(Engine) != EnTypeLocalization.AUTOMATICALLY
        ? GameLanguage.IsDeviceRussian(Engine)
        : typeLocalization switch
        {
            EnTypeLocalization.RU => true,
            EnTypeLocalization.EN => false,
            _ => GameLanguage.IsDeviceRussian(Engine),
        };

    /// <summary>Picks the language for the rest of the run and redraws every localized label when it changes.</summary>
    public void SetLanguage(EnTypeLocalization language)
    {
        var wasRussian = IsRussian;
        GameLanguage.Choose(Engine, language);
        if (IsRussian != wasRussian)
        {
            Engine.Log.Info(IsRussian ? "Language: Russian" : "Language: English");
            LanguageChanged.Invoke();
        }
    }
}
