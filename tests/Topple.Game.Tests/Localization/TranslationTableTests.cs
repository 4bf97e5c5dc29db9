/*
 * Pins down what the texts file parser accepts and how it reports what it refuses. Most tests hand
 * a JSON string to Parse together with a file name; the last two go through Load with a path on
 * disk. Refusals share one contract: a TranslationTableException whose message starts with the
 * file name or path and goes on to name what is wrong. Load also demands the keys the game looks
 * up, whereas Parse accepts a table holding a single text.
 */
using System.Text.Json;
using Topple.Game.Localization;

namespace Topple.Game.Tests.Localization;

public class TranslationTableTests
{
    [Fact]
    public void A_valid_file_keeps_its_order_and_both_texts()
    {
        var elements = TranslationTable.Parse(
            """
            // comments and trailing commas are allowed, so authors can annotate the file
            { "version": 1, "texts": [
                { "key": "PLAY", "ru": "ИГРАТЬ", "en": "PLAY" },
                { "key": "Level", "ru": "Уровень", "en": "Level" },
            ] }
            """,
            "texts.json");

        // PLAY before Level is not alphabetical, so a parser that sorted its entries would fail
        // here.
        Assert.Equal(["PLAY", "Level"], elements.Select(e => e.key));
        Assert.Equal(("Уровень", "Level"), (elements[1].rusText, elements[1].engText));
    }

    /// <summary>
    /// The rows cover missing, blank and null values, a misspelt property (eng for en), a number
    /// where text belongs, JSON cut off before its closing brackets, a wrong or absent version, and
    /// a repeated key. Indexes in the messages count from zero, so the duplicate in the second
    /// entry is reported as texts[1] and points back to texts[0].
    /// </summary>
    [Theory]
    [InlineData("""{ "version": 1, "texts": [ { "key": "Day", "en": "Day" } ] }""", "texts[0].ru is missing")]
    [InlineData("""{ "version": 1, "texts": [ { "key": "Day", "ru": " ", "en": "Day" } ] }""", "texts[0].ru is blank")]
    [InlineData("""{ "version": 1, "texts": [ { "ru": "День", "en": "Day" } ] }""", "texts[0].key is missing")]
    [InlineData("""{ "version": 1, "texts": [ null ] }""", "texts[0] is null")]
    [InlineData("""{ "version": 1, "texts": [ { "key": "Day", "ru": "День", "eng": "Day" } ] }""", "eng")]
    [InlineData("""{ "version": 1, "texts": [ { "key": "Day", "ru": "День", "en": 5 } ] }""", "$.texts[0].en")]
    [InlineData("""{ "version": 1, "texts": [ { "key": "Day", "ru": "День", "en": "Day" }""", "line")]
    [InlineData("""{ "texts": [] }""", "\"version\" must be 1, found nothing")]
    [InlineData("""{ "version": 2, "texts": [] }""", "\"version\" must be 1, found 2")]
    [InlineData("""{ "version": 1 }""", "\"texts\" is missing")]
    [InlineData("null", "expected an object")]
    [InlineData(
        """{ "version": 1, "texts": [ { "key": "Day", "ru": "День", "en": "Day" }, { "key": "Day", "ru": "Д", "en": "D" } ] }""",
        "texts[1].key \"Day\" is already used by texts[0]")]
    public void A_broken_file_is_refused_with_the_file_and_the_field_named(string json, string expected)
    {
        // Throws accepts this exact type only, so a JSON library exception that escaped Parse
        // unwrapped would fail the test.
        var error = Assert.Throws<TranslationTableException>(() => TranslationTable.Parse(json, "content/texts.json"));

        Assert.StartsWith("content/texts.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>Texts the game fills in with a number, and texts of sizes no caption comes near.</summary>
    public static TheoryData<string, string, string> UnusableTexts => new()
    {
        { "Reward in", "Reward in {1} s", "{1}" },
        { "Reward in", "Reward in { s", "placeholder" },
        { "Ad ends in", "Ends in } s", "placeholder" },
        { "House ad level", "Level {-1} awaits", "placeholder" },
        { "House ad level", "Level {99999999999} awaits", "placeholder" },
        { "House ad level", "Level {0,999999} awaits", "999" },
        { "House ad level", "Level {0:D999999999} awaits", "999" },
        { "House ad level", "Level {0,-499} awaits", "once filled in" },
        { "Multiplayer costs", "Multiplayer costs {1} coins", "{1}" },
        { "Skin costs", "This skin costs {0:D999999999}", "999" },
        { "Winner's share", "Winner: {", "placeholder" },
        { "Level", new string('a', 20_000_000), "at most 500" },
    };

    /// <summary>
    /// The texts filled with a number may use only index 0, so {1} is refused. Huge widths and
    /// precisions are refused too, and a short template can still fail by its result: "Level
    /// {0,-499} awaits" fills to at least 6 + 499 + 7 = 512 characters. The last row uses a key
    /// whose braces are not checked, which shows that the cap of 500 applies to plain texts as
    /// well.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusableTexts))]
    public void A_text_that_cannot_take_what_the_game_fills_in_or_is_absurdly_long_is_refused_with_its_key(string key, string english, string expected)
    {
        // The serializer does the quoting, and the anonymous property names become the file's
        // field names, so they must stay key, ru and en.
        var json = JsonSerializer.Serialize(new { version = 1, texts = new[] { new { key, ru = "Текст", en = english } } });

        var error = Assert.Throws<TranslationTableException>(() => TranslationTable.Parse(json, "content/texts.json"));

        // The Russian text is valid in each case, so the fault must be pinned on the en field.
        Assert.StartsWith("content/texts.json: texts[0].en", error.Message, StringComparison.Ordinal);
        Assert.Contains($"\"{key}\"", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.True(error.Message.Length < 1000, "the message quotes only the start of a long text");
    }

    /// <summary>
    /// A filled-in text may leave out its placeholder, and its doubled braces come back still
    /// doubled because parsing does not format. Level is not checked as a format string, so {1} and
    /// lone braces are ordinary characters there.
    /// </summary>
    [Theory]
    [InlineData("House ad level", "Level {0} awaits, {{really}}")]
    [InlineData("House ad level", "The next level awaits")]
    [InlineData("Level", "Level {1} { and }")]
    public void A_text_formats_as_its_callers_use_it_and_a_plain_one_keeps_its_braces(string key, string english)
    {
        var json = JsonSerializer.Serialize(new { version = 1, texts = new[] { new { key, ru = "Текст", en = english } } });

        Assert.Equal(english, Assert.Single(TranslationTable.Parse(json, "texts.json")).engText);
    }

    [Fact]
    public void A_texts_file_without_the_keys_the_game_looks_up_is_refused_with_them_named()
    {
        using var content = new TempContent();
        // The file is well-formed and has the right version, so the refusal comes from the absent
        // keys alone.
        var path = content.Write("texts.json", """{ "version": 1, "texts": [] }""");

        var error = Assert.Throws<TranslationTableException>(() => TranslationTable.Load(path));

        Assert.StartsWith(path, error.Message, StringComparison.Ordinal);
        // One key stands as a sample for the list of missing ones.
        Assert.Contains("\"Video not available\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_path()
    {
        // The folder is absent as well as the file, and Load must still answer with its own
        // exception type instead of a plain file system one.
        var path = Path.Combine(Path.GetTempPath(), "topple-no-such-folder", "texts.json");

        var error = Assert.Throws<TranslationTableException>(() => TranslationTable.Load(path));

        Assert.StartsWith(path, error.Message, StringComparison.Ordinal);
    }
}
