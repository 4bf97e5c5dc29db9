/*
 * Tests TranslationTable, which reads the texts from a string with Parse or from disk with Load. A
 * valid file gives its elements in file order. A refused one throws TranslationTableException,
 * whose message starts with the file's name or path.
 */
using Topple.Game.Localization;

namespace Topple.Game.Tests.Localization;

public class TranslationTableTests
{
    [Fact]
    public void A_valid_file_keeps_its_order_and_both_texts()
    {
        // The comment and the trailing commas in the sample are deliberate, since strict JSON
        // allows neither.
        var elements = TranslationTable.Parse(
            """
            // comments and trailing commas are allowed, so authors can annotate the file
            { "version": 1, "texts": [
                { "key": "PLAY", "ru": "ИГРАТЬ", "en": "PLAY" },
                { "key": "Level", "ru": "Уровень", "en": "Level" },
            ] }
            """,
            "texts.json");

        Assert.Equal(["PLAY", "Level"], elements.Select(e => e.key));
        Assert.Equal(("Уровень", "Level"), (elements[1].rusText, elements[1].engText));
    }

    /// <summary>
    /// A missing field and a blank one get different messages. The misspelt "eng" is named in the
    /// error, a wrong type is reported by its JSON path, and a cut-off file by its line. For a
    /// doubled key the message names both places, here texts[1] and texts[0].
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
        // The path is only a name for the message here; the JSON comes from the string.
        var error = Assert.Throws<TranslationTableException>(() => TranslationTable.Parse(json, "content/texts.json"));

        Assert.StartsWith("content/texts.json", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_path()
    {
        var path = Path.Combine(Path.GetTempPath(), "topple-no-such-folder", "texts.json");

        // Throws accepts only this exact type, so a plain file or folder exception escaping from
        // Load would fail the test.
        var error = Assert.Throws<TranslationTableException>(() => TranslationTable.Load(path));

        Assert.StartsWith(path, error.Message, StringComparison.Ordinal);
    }
}
