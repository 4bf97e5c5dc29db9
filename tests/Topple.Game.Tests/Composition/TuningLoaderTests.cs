/*
 * Checks that the tuning file is read strictly and that faults are reported by field. The shipped
 * file must load with its figures inside their declared ranges. For the faulty cases the same file
 * is parsed, damaged in memory by one edit, written to a temporary content folder and loaded from
 * there, so each failure has a single cause and the shipped file stays untouched.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Topple.Game.Composition;
using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Composition;

public class TuningLoaderTests
{
    /// <summary>
    /// Each row holds a label for failure messages, the edit, the dotted path the loader must
    /// report and a fragment of its message. Values are refused and not converted: 1.5 coins is not
    /// rounded, and the text "2" is not read as a number.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, string> BadEdits => new()
    {
        { "zero interval", f => f["ads"]!["timeBetweenIntBanner"] = 0, "ads.timeBetweenIntBanner", "from 60 to 3600, found 0" },
        { "negative price", f => f["ui"]!["costUnlockMultiplayer"] = -5, "ui.costUnlockMultiplayer", "from 0 to 1000000, found -5" },
        { "six stars of five", f => f["services"]!["minCountStars"] = 6, "services.minCountStars", "from 1 to 5, found 6" },
        { "fraction of a coin", f => f["economy"]!["startMoney"] = 1.5, "economy.startMoney", "whole numbers" },
        { "number as text", f => f["gameplay"]!["maxTimeLevel"] = "2", "gameplay.maxTimeLevel", "a number" },
        { "misspelt field", f => f["economy"]!["startMony"] = 100, "economy.startMony", "unknown field" },
        { "missing field", f => f["gameplay"]!.AsObject().Remove("levelDisableSkip"), "gameplay.levelDisableSkip", "missing" },
        { "section as a number", f => f["economy"] = 5, "economy", "an object" },
        { "missing section", f => f.Remove("singleplayerScreens"), "singleplayerScreens", "missing" },
    };

    [Fact]
    public void The_shipped_tuning_loads_every_section()
    {
        var tuning = TuningLoader.Load(ShippedContent.Root);

        // A section without ranges would slip through the next check unnoticed, because there
        // would be nothing in it to test.
        Assert.All(tuning.Sections, s => Assert.NotEmpty(s.Section.Ranges));
        Assert.All(tuning.Sections.SelectMany(s => s.Section.Ranges), r => Assert.True(r.Holds, r.Property));
    }

    [Theory]
    [MemberData(nameof(BadEdits))]
    public void A_bad_tuning_file_names_the_field(string fault, Action<JsonObject> edit, string field, string expected)
    {
        // JsonNode.Parse rejects comments by default, so they are skipped here to let a commented
        // tuning file be read.
        var file = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, TuningLoader.FileName)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        edit(file);
        using var content = new TempContent();
        var path = content.Write(TuningLoader.FileName, file.ToJsonString());

        var ex = Assert.Throws<ContentException>(() => TuningLoader.Load(content.Root));

        // The exception carries the file and field separately from its text, so both are compared
        // exactly and only the wording is matched by a fragment.
        Assert.Equal(path, ex.File);
        Assert.True(field == ex.Field, $"{fault}: reported field '{ex.Field}' ({ex.Message})");
        Assert.True(ex.Message.Contains(expected, StringComparison.Ordinal), ex.Message);
    }
}
