using Topple.Platform.Scenes;
using static Topple.Game.Localization.LocalizationManager;

namespace Topple.Game.Localization;

/// <summary>
/// The language picked for this run, kept per engine so parallel games stay independent, and the device's own
/// language. The App picks one from its command line before the first scene is built.
/// </summary>
public static class GameLanguage
{
    /// <summary>Picks the language for the run; <see cref="EnTypeLocalization.AUTOMATICALLY"/> gives the choice back to the game.</summary>
    public static void Choose(Engine engine, EnTypeLocalization language) => engine.Global<ChosenLanguage>().Value = language;

    public static EnTypeLocalization Chosen(Engine engine) => engine.Global<ChosenLanguage>().Value;

    /// <summary>
    /// Whether the device speaks Russian as this run sees it: the language picked for the run, else the system's
    /// language (any other system language, Ukrainian and Belarusian included, counts as English).
    /// </summary>
    public static bool IsDeviceRussian(Engine engine) => Chosen(engine) switch
    {
        EnTypeLocalization.RU => true,
        EnTypeLocalization.EN => false,
        _ => string.Equals(engine.Clock.SystemLanguage, "ru", StringComparison.OrdinalIgnoreCase),
    };

    /// <summary>Reads a language code as typed on the command line: "ru" or "en", in any letter case.</summary>
    public static bool TryParse(string? code, out EnTypeLocalization language)
    {
        language = code?.Trim().ToLowerInvariant() switch
        {
            "ru" => EnTypeLocalization.RU,
            "en" => EnTypeLocalization.EN,
            _ => EnTypeLocalization.AUTOMATICALLY,
        };
        return language != EnTypeLocalization.AUTOMATICALLY;
    }

    private sealed class ChosenLanguage
    {
        public EnTypeLocalization Value { get; set; } = EnTypeLocalization.AUTOMATICALLY;
    }
}
