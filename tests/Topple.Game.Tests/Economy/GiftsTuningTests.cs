/*
 * Checks that the shipped tuning file loads with a playable gifts section and that TuningLoader
 * refuses a spoilt one. Each bad case parses the shipped JSON, changes one thing, writes the
 * result to a temporary content folder and loads from there, so the shipped file stays as it is.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Topple.Game.Composition;
using Topple.Game.Gameplay.Content;

namespace Topple.Game.Tests.Economy;

public class GiftsTuningTests
{
    /// <summary>
    /// Each row holds the edit, the path of the field to be reported and a piece of the message. A
    /// wrong length is reported under ".count", a wrong entry under its index, and a removed key as
    /// missing rather than being filled with a default.
    /// </summary>
    public static TheoryData<Action<JsonObject>, string, string> BadEdits => new()
    {
        { f => f["gifts"]!["rouletteSections"] = new JsonArray(), "gifts.rouletteSections.count", "from 8 to 8, found 0" },
        { f => f["gifts"]!["rouletteSections"]!.AsArray().RemoveAt(7), "gifts.rouletteSections.count", "from 8 to 8, found 7" },
        { f => f["gifts"]!["rouletteSections"]![2] = -25, "gifts.rouletteSections[2]", "found -25" },
        { f => f["gifts"]!["dailyRewards"]!.AsArray().RemoveAt(6), "gifts.dailyRewards.count", "from 7 to 7, found 6" },
        { f => f["gifts"]!["probabilityFaceSkin"]![1] = 120, "gifts.probabilityFaceSkin[1]", "from 0 to 100, found 120" },
        { f => f["gifts"]!["probabilityFaceSkin"] = new JsonArray(), "gifts.probabilityFaceSkin.count", "found 0" },
        { f => f["gifts"]!["maxMoneyReward"] = 300, "gifts.maxMoneyReward", "from 301" },
        { f => f["gifts"]!["freeChestCooldown"] = 0, "gifts.freeChestCooldown", "found 0" },
        { f => f["gifts"]!["countAvailableAds"] = 0, "gifts.countAvailableAds", "found 0" },
        { f => f["gifts"]!.AsObject().Remove("longestSetBack"), "gifts.longestSetBack", "missing" },
    };

    [Fact]
    public void The_shipped_gifts_have_eight_sections_a_week_of_days_and_an_hour_of_set_back()
    {
        var gifts = ShippedContent.Tuning.Gifts;
        Assert.Equal((8, 7, 3600f), (gifts.RouletteSections.Count, gifts.DailyRewards.Count, gifts.LongestSetBack));
    }

    [Theory]
    [MemberData(nameof(BadEdits))]
    public void A_gifts_table_that_could_not_be_played_is_refused_naming_the_file_and_the_field(Action<JsonObject> edit, string field, string expected)
    {
        // The parser throws on comments unless told to skip them, so they are dropped here and the
        // rewritten copy has none.
        var file = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, TuningLoader.FileName)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        edit(file);
        using var content = new TempContent();
        var path = content.Write(TuningLoader.FileName, file.ToJsonString());

        var refused = Assert.Throws<ContentException>(() => TuningLoader.Load(content.Root));

        // The exception must carry the full path of the temporary copy, not just the bare file
        // name.
        Assert.Equal((path, field), (refused.File, refused.Field));
        Assert.Contains(expected, refused.Message, StringComparison.Ordinal);
    }
}
