/*
 * Checks that the shipped skin list loads in its required order and that a damaged list is refused
 * with an error naming the file, the field and the reason. Each bad case starts from the shipped
 * list, applies one edit from BadEdits and loads the result from a temporary content folder, so
 * the edit is the only fault the loader should meet.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Platform.Rendering;

namespace Topple.Game.Tests.Gameplay;

public class SkinCatalogLoaderTests
{
    /// <summary>
    /// Each row holds a label, the edit, the field to be reported and a fragment of the message.
    /// Counts are cut to just under the limit, 29 of 30 and 2 of 3, to test the boundary itself.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, string> BadEdits => new()
    {
        { "too few skins", f => Trim(Skins(f), 29), "allSkins", "at least 30" },
        { "kind out of place", f => Swap(Skins(f), 6, 7), "allSkins[6].kind", "\"plain\" at index 6" },
        { "unknown kind", f => Skins(f)[0]!["kind"] = "sparkly", "allSkins[0].kind", "plain, gradient, pattern, face" },
        { "bad colour", f => Skins(f)[0]!["color"] = "red", "allSkins[0].color", "#RRGGBB" },
        { "unknown pattern", f => Skins(f)[14]!["pattern"] = "spots", "allSkins[14].pattern", "stripes, dots" },
        { "gradient without top", f => Skins(f)[8]!.AsObject().Remove("gradientTop"), "allSkins[8].gradientTop", "top colour" },
        { "face on a plain skin", f => Skins(f)[2]!["face"] = "happy", "allSkins[2].face", "another kind" },
        { "money skin for free", f => Skins(f)[1]!["cost"] = 0, "allSkins[1].cost", "price above 0" },
        { "unknown lock", f => Skins(f)[1]!["typeLock"] = "COINS", "allSkins[1].typeLock", "OPEN, MONEY, ADS, GIFT" },
        { "name used twice", f => Skins(f)[5]!["name"] = "Sky", "allSkins[5].name", "used twice" },
        { "too few bot colours", f => Trim(f["onlyBotSkins"]!.AsArray(), 2), "onlyBotSkins", "at least 3" },
    };

    [Fact]
    public void The_shipped_skins_load_in_shop_order()
    {
        var catalog = SkinCatalogLoader.Load(ShippedContent.Root);

        Assert.True(catalog.AllSkins.Count >= 30);
        Assert.True(catalog.OnlyBotSkins.Count >= 3);
        Assert.Equal(EnTypeLockSkin.OPEN, catalog.AllSkins[0].TypeLock);
        // The kind a skin must have depends on its position, so each skin is paired with its index
        // before the check.
        Assert.All(catalog.AllSkins.Select((s, i) => (s, i)), e => Assert.Equal(SkinCatalogLoader.KindAt(e.i), e.s.Kind));
        Assert.All(catalog.AllSkins.Skip(21), s => Assert.Equal(EnTypeLockSkin.GIFT, s.TypeLock));
        Assert.Equal(Color.FromHex("#FF8A2B"), catalog.AllSkins[0].Color);
    }

    [Theory]
    [MemberData(nameof(BadEdits))]
    public void A_bad_skin_list_names_the_field(string fault, Action<JsonObject> edit, string field, string expected)
    {
        // Parsed again for each case, so edits do not pile up. Comments must be skipped because
        // the parser rejects them by default.
        var file = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(ShippedContent.Root, SkinCatalogLoader.FileName)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        edit(file);
        using var content = new TempContent();
        var path = content.Write(SkinCatalogLoader.FileName, file.ToJsonString());

        var ex = Assert.Throws<ContentException>(() => SkinCatalogLoader.Load(content.Root));

        Assert.Equal(path, ex.File);
        // Written as a condition so that the failure names the fault as well as the field
        // reported.
        Assert.True(field == ex.Field, $"{fault}: reported field '{ex.Field}'");
        Assert.Contains(expected, ex.Message);
    }

    private static JsonArray Skins(JsonObject file) => file["allSkins"]!.AsArray();

    private static void Trim(JsonArray list, int count)
    {
        // Removing from the end keeps the remaining entries at their indices; a list already short
        // enough is left alone.
        while (list.Count > count)
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    private static void Swap(JsonArray list, int a, int b)
    {
        // A JSON node can have only one parent, and assigning one that is still attached throws,
        // so detached clones are stored. Both are taken before the first write, which would
        // otherwise overwrite an entry still needed.
        var (first, second) = (list[a]!.DeepClone(), list[b]!.DeepClone());
        list[a] = second;
        list[b] = first;
    }
}
