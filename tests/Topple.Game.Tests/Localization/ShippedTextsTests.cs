/*
 * Loads the shipped texts file once and checks it from three sides: the listed keys exist, each
 * language is in its own script, and the texts are short enough for their places. The key check
 * starts from a list kept by hand here, so a new key looked up by code is covered only once it is
 * added to that list. The script and length checks start from the file instead and cover all its
 * entries, listed or not. A text longer than 32 characters also needs its key in TwoLineTexts.
 */
using Topple.Game.Localization;

namespace Topple.Game.Tests.Localization;

/// <summary>The texts file the game ships: complete, in both languages, and covering every key the code asks for.</summary>
public class ShippedTextsTests
{
    /// <summary>
    /// Shared by the tests of this class and only read. If Load refuses the file, they fail while
    /// this field is being initialised, before any assertion of their own.
    /// </summary>
    private static readonly List<LocalizationBase.LocElement> Texts = TranslationTable.Load(ContentPath.Of("texts.json"));

    /// <summary>Keys that code builds and looks up; the chest names are the gifts screen's two chests.</summary>
    public static TheoryData<string> KeysTheGameLooksUp =>
    [
        "Level", "Your turn", "Day", "You", "Enemy", "PLAY", "LOCK", "Free spin in", "ChestFree", "ChestVideo",
        "Achievement_MakeMoveLessSecond50Times", "Achievement_Play5GamesContractWithNewSkin",
        "Achievement_PaintOver50PercentLevelInMultiplayer", "Achievement_WinWith90Percent",
        "Achievement_Win10MultiplayerGames", "Achievement_Win5MultiplayerGamesInRow",
        "Achievement_FirstWinMultiplayerGame", "Achievement_CompleteLevels1To20", "Achievement_CompleteLevels21To40",
        "Achievement_CompleteLevels41To60", "Achievement_CompleteLevels61To80", "Achievement_CompleteLevels80To100",
        "Achievement_Earn4000Coins", "Achievement_Spend5000Coins", "Achievement_OpenMultiplayerMode",
        "Achievement_Open30MultiplayerLevels", "Achievement_Open20Boxes", "Achievement_CollectAllOneColorPrints",
        "Achievement_CollectAllGradientPrints", "Achievement_CollectAllPatternPrints",
        "Achievement_CollectAllFacesPrints", "Achievement_Open30Gifts", "Achievement_SpinRoulette20Times",
        "Achievement_ComeIntoGame7Days", "Achievement_Play30Minutes", "Achievement_Play2Hours",
        "Achievement_ShareWinInSocialNetworks", "Achievement_OpenAllSecretsAchievements", "Achievement_RateUs",
        "Achievement_CheckOtherGames", "Video not available", "Video not available text", "Video not available hint",
        "Ad tag", "Test ad tag", "Reward in", "Reward earned", "Ad ends in", "House ad skin", "House ad skin body",
        "House ad level", "House ad level body", "SaveFailing", "SaveHeldByAnotherGame", "SaveNewerVersion", "SavedAgain",
        "Where to send?", "Picture copied", "Picture not copied", "Folder opened", "Folder not opened", "Path copied",
        "Path not copied", "Page not opened", "Picture not saved", "Multiplayer costs", "Skin costs", "Winner's share",
    ];

    /// <summary>Texts that may take two lines: a hint across the screen and notifications, which shrink to two lines on their card.</summary>
    private static readonly HashSet<string> TwoLineTexts = ["Skins shop hint", "Picture not copied", "Skin costs"];

    [Theory]
    [MemberData(nameof(KeysTheGameLooksUp))]
    public void Every_key_the_game_looks_up_has_both_languages(string key)
    {
        // Single fails on no match and also on several, so a key that appears twice is caught as
        // well as a missing one.
        var element = Assert.Single(Texts, e => e.key == key);

        Assert.False(string.IsNullOrWhiteSpace(element.rusText));
        Assert.False(string.IsNullOrWhiteSpace(element.engText));
    }

    [Fact]
    public void Russian_texts_are_written_in_cyrillic_and_english_ones_are_not()
    {
        // The range from А to я is contiguous in Unicode but leaves out both forms of ё, which are
        // therefore named separately. One Cyrillic letter is enough to count, so a Russian text
        // may contain Latin words, while an English text may not hold a single Cyrillic letter.
        static bool HasCyrillic(string text) => text.Any(c => c is >= 'А' and <= 'я' or 'ё' or 'Ё');

        Assert.All(Texts, e => Assert.True(HasCyrillic(e.rusText), $"{e.key}: \"{e.rusText}\" is not Russian"));
        Assert.All(Texts, e => Assert.False(HasCyrillic(e.engText), $"{e.key}: \"{e.engText}\" is not English"));
    }

    [Fact]
    public void Texts_fit_on_their_buttons_and_carry_no_line_marks_or_stray_spaces()
    {
        Assert.All(Texts, e =>
        {
            foreach (var text in new[] { e.rusText, e.engText })
            {
                // Length is taken from the text as written, so a placeholder such as {0} counts as
                // three characters whatever value later replaces it. The limit goes by key and
                // holds for both languages of that entry.
                var limit = TwoLineTexts.Contains(e.key) ? 64 : 32;
                Assert.True(text.Length <= limit, $"{e.key}: \"{text}\" is too long for its place");
                Assert.Equal(text.Trim(), text);
                // The mark looked for is two characters, a slash followed by n.
                Assert.DoesNotContain("/n", text, StringComparison.Ordinal);
            }
        });
    }
}
