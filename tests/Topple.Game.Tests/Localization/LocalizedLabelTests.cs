/*
 * Tests Localizations, the component that puts a Russian or English text or sprite on the Text or
 * Image of its own object. Tests build objects with Label and Picture, step the host so that the
 * components do their first drawing, and then read the control. The language comes from the
 * device, from typeLocalization or from a call to SetLanguage, which needs no further step. The
 * constructor registers both managers first, because the tests reach them through static Instance
 * properties.
 */
using Topple.Game.Localization;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using static Topple.Game.Localization.LocalizationManager;

namespace Topple.Game.Tests.Localization;

public class LocalizedLabelTests : IDisposable
{
    /// <summary>
    /// Sprites are compared by reference, so one shared instance per language is enough and the
    /// pixels play no part.
    /// </summary>
    private static readonly Sprite RussianBanner = new("banner-ru", new Picture(1, 1, new byte[4]));
    private static readonly Sprite EnglishBanner = new("banner-en", new Picture(1, 1, new byte[4]));

    private readonly HeadlessHost host = new();

    public LocalizedLabelTests()
    {
        var managers = host.Scene.CreateObject("Managers");
        LocalizationManager.Register(managers.AddComponent<LocalizationManager>());
        LocalizationBase.Register(managers.AddComponent<LocalizationBase>());
    }

    [Theory]
    [InlineData("ru", "Первая строка\nвторая")]
    [InlineData("en", "First line\nsecond")]
    public void A_line_mark_in_the_text_becomes_a_line_break_on_the_label(string system, string expected)
    {
        host.Clock.SystemLanguage = system;
        // The mark is a slash and the letter n, two plain characters and not an escape. The
        // component also writes the converted text back to its own field, which the check of
        // rusText or engText relies on.
        var localized = Label("Hint", "Первая строка/nвторая", "First line/nsecond");

        host.Step();

        Assert.Equal(expected, localized.GameObject.GetComponent<Text>()!.text);
        Assert.Equal(expected, system == "ru" ? localized.rusText : localized.engText);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void An_empty_text_is_logged_with_the_labels_path_and_the_other_language_still_shows()
    {
        host.Clock.SystemLanguage = "ru";
        var root = host.Scene.CreateObject("Root");
        var menu = host.Scene.CreateObject("Menu", root);
        var localized = Label("Title", "Заголовок", "", menu);

        host.Step();

        // The English field is the empty one, yet it is reported while Russian is shown, so both
        // languages are checked whichever is in use.
        Assert.Equal(["Root/Menu/Title - Пустое поле локализации"], host.Log.Errors);
        Assert.Equal("Заголовок", localized.GameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void With_english_fixed_labels_pictures_and_lookups_are_english_while_the_simple_table_follows_the_device()
    {
        host.Clock.SystemLanguage = "ru";
        // The manager's fixed choice contradicts the device here. Labels, pictures and
        // GetTranslate follow the manager, while LanguageTexts goes by the device and stays
        // Russian.
        LocalizationManager.Instance.typeLocalization = EnTypeLocalization.EN;
        LocalizationBase.Instance.elements = [new("PLAY", "ИГРАТЬ", "PLAY")];
        var table = host.Scene.CreateObject("Texts").AddComponent<LanguageTexts>();
        table.texts = [new() { name = "Share", english = "Share", russian = "Поделиться" }];
        var label = Label("Play", "Играть", "Play");
        var picture = Picture("Banner");

        host.Step();

        Assert.Equal("Play", label.GameObject.GetComponent<Text>()!.text);
        Assert.Same(EnglishBanner, picture.GameObject.GetComponent<Image>()!.sprite);
        Assert.Equal("PLAY", LocalizationBase.GetTranslate("PLAY"));
        Assert.Equal("Поделиться", table.GetText("Share"));
    }

    [Fact]
    public void Switching_the_language_redraws_every_label_and_picture_hidden_ones_included()
    {
        var label = Label("Play", "Играть", "Play");
        var picture = Picture("Banner");
        host.Step();
        // The label is hidden only after the first step, when it has already been drawn once. It
        // stays hidden during the switch, so its new text cannot come from being shown again.
        label.GameObject.SetActive(false);

        LocalizationManager.Instance.SetLanguage(EnTypeLocalization.RU);

        Assert.Equal("Играть", label.GameObject.GetComponent<Text>()!.text);
        Assert.Same(RussianBanner, picture.GameObject.GetComponent<Image>()!.sprite);
        Assert.Contains("Language: Russian", host.Log.Infos);
    }

    [Fact]
    public void A_removed_label_is_no_longer_redrawn()
    {
        var label = Label("Play", "Играть", "Play");
        host.Step();
        GameObject.Destroy(label.GameObject);
        host.Step();

        LocalizationManager.Instance.SetLanguage(EnTypeLocalization.RU);

        // A count of zero proves that the removed label took its listener off the event. An empty
        // error log alone would not show that.
        Assert.Equal(0, LocalizationManager.Instance.LanguageChanged.ListenerCount);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_label_copied_from_a_template_later_is_localized_when_it_appears()
    {
        host.Clock.SystemLanguage = "ru";
        LocalizationBase.Instance.elements = [new("LOCK", "ЗАКРЫТО", "LOCKED")];
        var template = new GameObject("Card");
        template.AddComponent<Text>();
        // The label gets a table key instead of its own texts. The copy has to carry over what
        // FromTable set up, or it could not show the entry's Russian text.
        template.AddComponent<Localizations>().FromTable("LOCK");
        host.Step();

        var card = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, null);
        host.Step();

        Assert.Equal("ЗАКРЫТО", card.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// The texts are set after AddComponent but before the next host step, so a caller must step
    /// the host before it reads the label.
    /// </summary>
    private Localizations Label(string name, string russian, string english, GameObject? parent = null)
    {
        var go = host.Scene.CreateObject(name, parent);
        go.AddComponent<Text>();
        var localized = go.AddComponent<Localizations>();
        localized.rusText = russian;
        localized.engText = english;
        return localized;
    }

    private Localizations Picture(string name)
    {
        var go = host.Scene.CreateObject(name);
        go.AddComponent<Image>();
        var localized = go.AddComponent<Localizations>();
        // The component must be switched to SPRITE, so that it uses the two sprites and the Image
        // instead of texts.
        localized.typeContent = Localizations.enTypeContent.SPRITE;
        localized.rusSprite = RussianBanner;
        localized.engSprite = EnglishBanner;
        return localized;
    }

    public void Dispose() => host.Dispose();
}
