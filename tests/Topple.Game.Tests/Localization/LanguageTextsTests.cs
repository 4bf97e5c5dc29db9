/*
 * Tests the simple text table LanguageTexts: the language it answers in, what an unknown name
 * gives, and which table the static Instance returns. The constructor registers both localization
 * managers and makes a one-row table. xUnit creates the class anew for each test case, so logged
 * errors do not carry over from one host to the next.
 */
using Topple.Game.Localization;
using static Topple.Game.Localization.LocalizationManager;

namespace Topple.Game.Tests.Localization;

public class LanguageTextsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LanguageTexts table;

    public LanguageTextsTests()
    {
        var managers = host.Scene.CreateObject("Managers");
        LocalizationManager.Register(managers.AddComponent<LocalizationManager>());
        LocalizationBase.Register(managers.AddComponent<LocalizationBase>());
        table = host.Scene.CreateObject("texts").AddComponent<LanguageTexts>();
        table.texts = [new() { name = "Hello", english = "Hello", russian = "Привет" }];
    }

    /// <summary>
    /// In the first two rows the authored choice contradicts the device and loses. The inverse flag
    /// turns "ru" into English, and "kk" gets English too.
    /// </summary>
    [Theory]
    [InlineData("ru", false, EnTypeLocalization.EN, "Привет")]
    [InlineData("en", false, EnTypeLocalization.RU, "Hello")]
    [InlineData("ru", true, EnTypeLocalization.AUTOMATICALLY, "Hello")]
    [InlineData("kk", false, EnTypeLocalization.AUTOMATICALLY, "Hello")]
    public void Texts_follow_the_device_language_not_the_authored_choice(string system, bool inverse, EnTypeLocalization authored, string expected)
    {
        host.Clock.SystemLanguage = system;
        LocalizationManager.Instance.typeLocalization = authored;
        table.IsDebugInverseLanguages = inverse;

        Assert.Equal(expected, table.GetText("Hello"));
        Assert.Same(table.texts[0], table.tempText);
    }

    [Fact]
    public void A_language_picked_for_the_run_counts_as_the_device_language()
    {
        host.Clock.SystemLanguage = "en";
        GameLanguage.Choose(host.Engine, EnTypeLocalization.RU);

        Assert.Equal("Привет", table.GetText("Hello"));
    }

    [Fact]
    public void An_unknown_name_gives_no_text_and_is_logged()
    {
        // Names are matched with their case, so "hello" does not find the row "Hello".
        Assert.Null(table.GetText("hello"));

        Assert.Null(table.tempText);
        Assert.Equal(["Text With Name  hello  Dont Found"], host.Log.Errors);
    }

    [Fact]
    public void The_table_made_last_is_the_one_reached_through_the_class()
    {
        Assert.Same(table, LanguageTexts.Instance);

        var newer = host.Scene.CreateObject("newer texts").AddComponent<LanguageTexts>();
        Assert.Same(newer, LanguageTexts.Instance);

        GameObject.Destroy(newer.GameObject);
        host.Step();
        // Instance becomes null and does not go back to the older table, though that one is still
        // in the scene.
        Assert.Null(LanguageTexts.Instance);
    }

    public void Dispose() => host.Dispose();
}
