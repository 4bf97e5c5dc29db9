/*
 * Tests the key lookup LocalizationBase.GetTranslate and GameLanguage, which reads language codes
 * and takes the language picked for a run. The language is settled in steps: a picked one wins,
 * then a fixed typeLocalization, then the device language. The constructor registers the managers
 * and fills a small table, and problems are read back from host.Log.Errors.
 */
using Topple.Game.Localization;
using static Topple.Game.Localization.LocalizationManager;

namespace Topple.Game.Tests.Localization;

public class TranslationLookupTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TranslationLookupTests()
    {
        var managers = host.Scene.CreateObject("Managers");
        LocalizationManager.Register(managers.AddComponent<LocalizationManager>());
        LocalizationBase.Register(managers.AddComponent<LocalizationBase>());
        // The table is set directly because TranslationTable.Parse refuses a doubled key and a
        // blank text, and both are needed here.
        LocalizationBase.Instance.elements =
        [
            new("Level", "Уровень", "Level"),
            new("Level", "Дубликат", "Duplicate"),
            new("Empty", "", "Empty"),
        ];
    }

    /// <summary>
    /// Device codes are read without regard to case, so "RU" gives Russian. "uk" and "be" give
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ru", EnTypeLocalization.AUTOMATICALLY, "Уровень")]
    [InlineData("en", EnTypeLocalization.AUTOMATICALLY, "Level")]
    [InlineData("uk", EnTypeLocalization.AUTOMATICALLY, "Level")]
    [InlineData("be", EnTypeLocalization.AUTOMATICALLY, "Level")]
    [InlineData("RU", EnTypeLocalization.AUTOMATICALLY, "Уровень")]
    [InlineData("en", EnTypeLocalization.RU, "Уровень")]
    [InlineData("ru", EnTypeLocalization.EN, "Level")]
    public void The_first_entry_of_the_key_answers_in_the_spoken_language(string system, EnTypeLocalization authored, string expected)
    {
        host.Clock.SystemLanguage = system;
        LocalizationManager.Instance.typeLocalization = authored;

        Assert.Equal(expected, LocalizationBase.GetTranslate("Level"));
    }

    /// <summary>
    /// Picking AUTOMATICALLY counts as no pick: in the last row the authored EN answers, although
    /// the device is Russian.
    /// </summary>
    [Theory]
    [InlineData(EnTypeLocalization.RU, "en", EnTypeLocalization.EN, "Уровень")]
    [InlineData(EnTypeLocalization.EN, "ru", EnTypeLocalization.AUTOMATICALLY, "Level")]
    [InlineData(EnTypeLocalization.AUTOMATICALLY, "ru", EnTypeLocalization.EN, "Level")]
    public void A_language_picked_for_the_run_wins_over_the_system_and_the_authored_choice(
        EnTypeLocalization picked, string system, EnTypeLocalization authored, string expected)
    {
        host.Clock.SystemLanguage = system;
        LocalizationManager.Instance.typeLocalization = authored;
        GameLanguage.Choose(host.Engine, picked);

        Assert.Equal(expected, LocalizationBase.GetTranslate("Level"));
    }

    /// <summary>
    /// Keys must match exactly: "level" differs in case and "Level " has a space at its end. The
    /// quotes in the message make such a space visible.
    /// </summary>
    [Theory]
    [InlineData("level")]
    [InlineData("Level ")]
    [InlineData("Nothing")]
    public void A_key_not_in_the_table_gives_no_text_and_is_logged(string key)
    {
        Assert.Null(LocalizationBase.GetTranslate(key));

        Assert.Equal([$"No translation for the key \"{key}\""], host.Log.Errors);
    }

    [Fact]
    public void An_empty_translation_is_given_as_it_is_and_logged()
    {
        // The device must be Russian, since only the Russian text of "Empty" is blank.
        host.Clock.SystemLanguage = "ru";

        Assert.Equal("", LocalizationBase.GetTranslate("Empty"));
        Assert.Equal(["The translation of the key \"Empty\" is empty"], host.Log.Errors);
    }

    /// <summary>
    /// Spaces around the code and its case are ignored, so " EN " gives EN. An unknown, empty or
    /// null code returns false and leaves AUTOMATICALLY in the out value.
    /// </summary>
    [Theory]
    [InlineData("ru", true, EnTypeLocalization.RU)]
    [InlineData(" EN ", true, EnTypeLocalization.EN)]
    [InlineData("de", false, EnTypeLocalization.AUTOMATICALLY)]
    [InlineData("", false, EnTypeLocalization.AUTOMATICALLY)]
    [InlineData(null, false, EnTypeLocalization.AUTOMATICALLY)]
    public void Command_line_language_codes_are_read(string? code, bool known, EnTypeLocalization expected)
    {
        Assert.Equal(known, GameLanguage.TryParse(code, out var language));
        Assert.Equal(expected, language);
    }

    public void Dispose() => host.Dispose();
}
