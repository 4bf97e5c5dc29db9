/*
 * Reads the shop's skins and the bots' skins from one JSON file into a SkinCatalog, or throws a
 * ContentException at the first entry that breaks a rule. Both lists go through ReadList, which
 * checks length and unique names and has ReadSkin check each entry by itself. Only the shop list
 * is also held to the order of kinds given by KindAt.
 */
using Topple.Game.Gameplay.Content.Json;
using Topple.Platform.Rendering;

namespace Topple.Game.Gameplay.Content;

/// <summary>
/// Reads content/skins.json. The order of the shop list carries meaning (achievements count plain colours,
/// gradients, patterns and faces by index range, and multiplayer opponents draw from the first 30), so the
/// loader checks each entry's kind against its place.
/// </summary>
public static class SkinCatalogLoader
{
    public const string FileName = "skins.json";

    /// <summary>The multiplayer colour draw reads the first 30 skins.</summary>
    public const int MinSkins = 30;

    /// <summary>Single-player levels have up to three bots, each in a colour of its own.</summary>
    public const int MinBotSkins = 3;

    /// <summary>
    /// Each constant is the first index of its range, and a range ends just before the next: index
    /// 13 is still a gradient, 14 a pattern. The error text in ReadList spells the ranges out, so
    /// it must change with them.
    /// </summary>
    private const int FirstGradient = 7;
    private const int FirstPattern = 14;
    private const int FirstFace = 21;

    public static SkinCatalog Load(string contentRoot) => Read(System.IO.Path.Combine(contentRoot, FileName));

    public static SkinCatalog Read(string file)
    {
        var written = ContentReader.Read(file, ContentJsonContext.Default.SkinsFile);
        var all = ReadList(written.AllSkins, file, "allSkins", MinSkins, forShop: true);
        var bots = ReadList(written.OnlyBotSkins, file, "onlyBotSkins", MinBotSkins, forShop: false);
        return new SkinCatalog(all, bots);
    }

    /// <summary>The kind a shop skin must have at <paramref name="index"/>.</summary>
    public static EnSkinKind KindAt(int index) =>
        index < FirstGradient ? EnSkinKind.PLAIN : index < FirstPattern ? EnSkinKind.GRADIENT : index < FirstFace ? EnSkinKind.PATTERN : EnSkinKind.FACE;

    private static List<SkinDefinition> ReadList(List<SkinFile?>? written, string file, string field, int min, bool forShop)
    {
        // A missing list is treated as one of 0 skins.
        if (written is null || written.Count < min)
        {
            throw new ContentException(file, field, $"expected a list of at least {min} skins, found {written?.Count ?? 0}");
        }

        var skins = new List<SkinDefinition>(written.Count);
        // Names are compared exactly, so "Red" and "red" are different. Each call has its own set,
        // so a bot skin may share its name with a shop skin.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < written.Count; i++)
        {
            var at = $"{field}[{i}]";
            var skin = ReadSkin(written[i] ?? throw new ContentException(file, at, "expected a skin object, found null"), file, at);
            // At shop index 7 a plain skin is refused, since KindAt(7) is GRADIENT; bot skins may
            // be of any kind in any order.
            if (forShop && skin.Kind != KindAt(i))
            {
                throw new ContentException(file, at + ".kind", $"skins 0-6 are plain, 7-13 gradients, 14-20 patterns, 21 and up faces: expected \"{KindAt(i).ToString().ToLowerInvariant()}\" at index {i}");
            }

            if (!names.Add(skin.Name))
            {
                throw new ContentException(file, at + ".name", $"expected a name of its own; \"{skin.Name}\" is used twice");
            }

            skins.Add(skin);
        }

        return skins;
    }

    private static SkinDefinition ReadSkin(SkinFile skin, string file, string at)
    {
        var name = string.IsNullOrWhiteSpace(skin.Name) ? throw new ContentException(file, at + ".name", "expected the skin's name") : skin.Name;
        // Case is ignored in parsing because the members are upper case and the file's kinds lower
        // case; the last comparison then refuses "Plain". IsDefined turns away digits that match
        // no member, which TryParse accepts.
        var kind = Enum.TryParse<EnSkinKind>(skin.Kind, ignoreCase: true, out var k) && Enum.IsDefined(k) && skin.Kind == skin.Kind?.ToLowerInvariant()
            ? k
            : throw new ContentException(file, at + ".kind", $"expected one of plain, gradient, pattern, face; found \"{skin.Kind}\"");
        // ReadColor returns null for an absent field, which is an error for the main colour; for
        // the gradient's top colour the kind decides below.
        var color = ReadColor(skin.Color, file, at + ".color") ?? throw new ContentException(file, at + ".color", "missing: expected a colour such as \"#FF8A2B\"");
        var top = ReadColor(skin.GradientTop, file, at + ".gradientTop");
        // These three calls tie each optional field to its kind in both directions: a gradient
        // without gradientTop is refused, and so is a plain skin with one.
        Expect(kind == EnSkinKind.GRADIENT, top is not null, file, at + ".gradientTop", "a gradient needs its top colour");
        Expect(kind == EnSkinKind.PATTERN, skin.Pattern is not null, file, at + ".pattern", "a pattern skin needs one of: " + string.Join(", ", SkinArtNames.Patterns));
        Expect(kind == EnSkinKind.FACE, skin.Face is not null, file, at + ".face", "a face skin needs one of: " + string.Join(", ", SkinArtNames.Faces));
        // Whether a name had to be present is settled above, so Known lets null pass and checks
        // only the spelling of names that are written.
        Known(skin.Pattern, SkinArtNames.Patterns, file, at + ".pattern");
        Known(skin.Face, SkinArtNames.Faces, file, at + ".face");

        var typeLock = skin.TypeLock is null
            ? EnTypeLockSkin.OPEN
            : Enum.TryParse<EnTypeLockSkin>(skin.TypeLock, ignoreCase: false, out var l) && Enum.IsDefined(l)
                ? l
                : throw new ContentException(file, at + ".typeLock", $"expected one of {string.Join(", ", Enum.GetNames<EnTypeLockSkin>())}, found \"{skin.TypeLock}\"");
        // The lock is parsed first because it decides whether a cost is required; a skin without a
        // typeLock is OPEN and gets cost 0.
        var cost = LockCost.Check(skin.Cost, typeLock == EnTypeLockSkin.MONEY, typeLock == EnTypeLockSkin.ADS, file, at + ".cost");
        return new SkinDefinition(name, kind, color, top, skin.Pattern, skin.Face, typeLock, cost);
    }

    private static Color? ReadColor(string? hex, string file, string field)
    {
        if (hex is null)
        {
            return null;
        }

        try
        {
            // A badly written colour raises a FormatException, which knows neither file nor field,
            // so it is replaced by an error that names both.
            return Color.FromHex(hex);
        }
        catch (FormatException)
        {
            throw new ContentException(file, field, $"expected a colour #RRGGBB or #RRGGBBAA, found \"{hex}\"");
        }
    }

    /// <summary>A field that belongs to one kind must be present for that kind and absent for the others.</summary>
    private static void Expect(bool kindNeedsIt, bool present, string file, string field, string need)
    {
        if (kindNeedsIt && !present)
        {
            throw new ContentException(file, field, "missing: " + need);
        }

        if (!kindNeedsIt && present)
        {
            throw new ContentException(file, field, "belongs to another kind of skin; remove it or change 'kind'");
        }
    }

    /// <summary>
    /// The match is exact, including case: "stars" is known, "Stars" is not.
    /// </summary>
    private static void Known(string? name, IReadOnlyList<string> known, string file, string field)
    {
        if (name is not null && !known.Contains(name))
        {
            throw new ContentException(file, field, $"expected one of {string.Join(", ", known)}; found \"{name}\"");
        }
    }
}
