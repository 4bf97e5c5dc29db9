/*
 * Runs AchievementCatalogLoader on the shipped achievements file, once as it stands and then on
 * copies with one edit each. Shipped parses the file anew for every case, so an edit never reaches
 * the next one. Record finds the entry to change, and Load writes the result to a temporary folder
 * and reads it back through the real loader. The expected field paths hold positions such as
 * achievements[25], so moving, adding or removing records in the shipped file means updating the
 * rows of BadEdits.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Topple.Game.Achievements;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Tests.Achievements;

public class AchievementCatalogLoaderTests
{
    /// <summary>
    /// The loader gets the real levels because a reward can open a multiplayer level by its index;
    /// the rows about calls rely on them, one expecting index 30 to be refused against a range of 0
    /// to 29.
    /// </summary>
    private static readonly IReadOnlyList<LevelDataMultiplayer> ShippedMultiplayer = LevelLoader.LoadMultiplayer(ShippedContent.Root);

    /// <summary>
    /// The keys a record's rewardView may name. "Nowhere" is refused for not being among them,
    /// while SaveKeyReward needs "Reward multiplayer level 6" to stay a key of texts.json.
    /// </summary>
    private static readonly HashSet<string> ShippedTextKeys = [.. Topple.Game.Localization.TranslationTable.Load(System.IO.Path.Combine(ShippedContent.Root, "texts.json")).Select(t => t.key)];

    /// <summary>Edits of the shipped file, each naming the record at fault: (fault, edit, field, expected words).</summary>
    public static TheoryData<string, Action<JsonObject>, string, string> BadEdits => new()
    {
        { "unknown kind", f => Record(f, "Earn4000Coins")["specialType"] = "WEEKLY", "achievements[14].specialType", "\"Earn4000Coins\": unknown kind \"WEEKLY\"" },
        { "no reward level", f => Record(f, "RateUs")["rewardCash"] = new JsonArray(), "achievements[25].rewardCash", "\"RateUs\": missing: at least one reward level" },
        { "targets out of order", f => Record(f, "Open20Boxes")["rewardCash"]![1]!["targetValue"] = 4, "achievements[18].rewardCash[1].targetValue", "\"Open20Boxes\": targets must rise from level to level: 4 follows 5" },
        { "duplicate id", f => Record(f, "Spend5000Coins")["id"] = "Earn4000Coins", "achievements[15].id", "\"Earn4000Coins\": the id is used by achievements[14] already" },
        { "daily id of a regular record", f => Record(f, "Play2Hours")["id"] = "Play30Minutes", "achievements[24].id", "\"Play30Minutes\": a daily record's id must be its own, but achievements[0] uses it too" },
        { "id nothing feeds", f => Record(f, "RateUs")["id"] = "WinTwice", "achievements[25].id", "\"WinTwice\": the game feeds no achievement of this id" },
        { "crystals", f => Record(f, "RateUs")["typeReward"] = "CRYSTAL", "achievements[25].typeReward", "\"RateUs\": the game has no crystals" },
        { "levels of another reward", f => Record(f, "RateUs")["rewardSavingKey"] = new JsonArray(), "achievements[25].rewardSavingKey", "belongs to another kind of reward" },
        { "no coins", f => Record(f, "RateUs")["rewardCash"]![0]!["reward"] = 0, "achievements[25].rewardCash[0].reward", "expected coins from 1" },
        { "target of zero", f => Record(f, "RateUs")["rewardCash"]![0]!["targetValue"] = 0, "achievements[25].rewardCash[0].targetValue", "a target above 0" },
        { "call of a level that is not there", f => Record(f, "Win10MultiplayerGames")["rewardEvent"]![0]!["invokingFunc"]![0]!["index"] = 30, "achievements[6].rewardEvent[0].invokingFunc[0].index", "from 0 to 29, found 30" },
        { "a level locked by achievements that nothing opens", f => Record(f, "Win10MultiplayerGames")["rewardEvent"]![0]!["invokingFunc"]![0]!["index"] = 4, "achievements", "multiplayer level 6 opens only by an achievement's reward, but no record's reward opens it" },
        { "unknown call", f => Record(f, "Win10MultiplayerGames")["rewardEvent"]![0]!["invokingFunc"]![0]!["func"] = "Teleport", "achievements[6].rewardEvent[0].invokingFunc[0].func", "unknown call \"Teleport\"" },
        { "reward text missing", f => Record(f, "Win10MultiplayerGames")["rewardEvent"]![0]!["rewardView"] = "Nowhere", "achievements[6].rewardEvent[0].rewardView", "no text \"Nowhere\"" },
        { "unknown picture", f => Record(f, "RateUs")["icon"] = "rainbow", "achievements[25].icon", "found \"rainbow\"" },
        { "secret count kept secret", f => Record(f, "OpenAllSecretsAchievements")["specialType"] = "SECRET", "achievements[26].specialType", "must not be secret itself" },
        { "saved value outside the inventory", f => SaveKeyReward(Record(f, "RateUs"), "Diamonds"), "achievements[25].rewardSavingKey[0].saveKey", "\"Diamonds\" is no whole-number value" },
        { "saved value of another type", f => SaveKeyReward(Record(f, "RateUs"), "Nick"), "achievements[25].rewardSavingKey[0].saveKey", "\"Nick\" is no whole-number value" },
        { "daily count out of range", f => f["countShowDailyAchievement"] = 11, "countShowDailyAchievement", "from 0 to 10, found 11" },
    };

    [Fact]
    public void The_shipped_records_feed_every_id_once_with_three_dailies_a_day_and_the_secrets()
    {
        var catalog = ShippedContent.Achievements;

        Assert.Equal(3, catalog.CountShowDailyAchievement);
        // Both sides are sorted, so the file's order is free, but a missing, extra or repeated id
        // still makes the sequences differ.
        Assert.Equal(AchievementIds.All.Order(), catalog.Records.Select(r => r.id).Order());
        var daily = catalog.Records.Where(r => r.specialType == AchievementData.EnSpecialType.DAILY).ToList();
        // Strictly more than the count: with three shown a day, the pool needs at least four
        // records.
        Assert.True(daily.Count > catalog.CountShowDailyAchievement, "the daily pool leaves a choice");
        // These three keep at least one shipped record of each less common sort, so that none of
        // them drops out of the content unnoticed.
        Assert.Contains(catalog.Records, r => r.specialType == AchievementData.EnSpecialType.SECRET);
        Assert.Contains(catalog.Records, r => r.collectionUniqueValues);
        Assert.Contains(catalog.Records, r => r.typeReward == AchievementData.EnTypeReward.INVOKE_FUNC);
    }

    [Fact]
    public void A_saved_value_reward_of_the_inventory_is_read_with_its_text()
    {
        var file = Shipped();
        SaveKeyReward(Record(file, "RateUs"), "Skin25");

        var rate = Load(file).Records.Single(r => r.id == AchievementIds.RateUs);

        // The whole reward level is compared: target, key, saved value and text, as SaveKeyReward
        // wrote them.
        Assert.Equal(new AchievementData.LevelString(1, "Skin25", 1, "Reward multiplayer level 6"), rate.rewardSavingKey.Single());
    }

    [Theory]
    [MemberData(nameof(BadEdits))]
    public void A_bad_record_is_refused_at_load_with_the_record_named(string fault, Action<JsonObject> edit, string field, string expected)
    {
        // The edit changes this copy in place, and the loader only sees it once Load has written
        // it out.
        var file = Shipped();
        edit(file);

        // Throws accepts this exact exception type only, so a JSON or null error from inside the
        // loader fails the case.
        var ex = Assert.Throws<ContentException>(() => Load(file));

        // Written as a condition so that a failure tells which fault was tried; Assert.Equal would
        // show just the two paths.
        Assert.True(field == ex.Field, $"{fault}: reported field '{ex.Field}'");
        Assert.Contains(expected, ex.Message);
    }

    private static AchievementCatalog Load(JsonObject file)
    {
        // Disposed once the loader has returned or thrown, so refused files are cleaned up too.
        using var content = new TempContent();
        content.Write(AchievementCatalogLoader.FileName, file.ToJsonString());
        return AchievementCatalogLoader.Load(content.Root, ShippedMultiplayer, ShippedTextKeys);
    }

    /// <summary>
    /// Comments and trailing commas are allowed here because the parser's defaults throw on both.
    /// ToJsonString later writes the copy without them.
    /// </summary>
    private static JsonObject Shipped() =>
        JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, AchievementCatalogLoader.FileName)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();

    /// <summary>
    /// Returns the live node, so writing to it changes the file object. An unknown id throws in
    /// First, which stops a row from quietly editing nothing once a shipped record is renamed.
    /// </summary>
    private static JsonObject Record(JsonObject file, string id) =>
        file["achievements"]!.AsArray().Select(r => r!.AsObject()).First(r => (string?)r["id"] == id);

    private static void SaveKeyReward(JsonObject record, string key)
    {
        // The cash levels have to go: levels that don't match typeReward are refused, and that
        // error would hide the one on saveKey which the rows look for.
        record.Remove("rewardCash");
        record["typeReward"] = "SAVE_KEY";
        // Everything but the key is valid here, so a refusal can only be about saveKey.
        record["rewardSavingKey"] = new JsonArray(new JsonObject { ["targetValue"] = 1, ["saveKey"] = key, ["saveValue"] = 1, ["rewardView"] = "Reward multiplayer level 6" });
    }
}
