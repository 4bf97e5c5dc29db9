using Topple.Game.Gameplay.Content;
using Topple.Game.Multiplayer.Json;
using Topple.Game.Multiplayer.Names;
using Topple.Game.UI;

namespace Topple.Game.Multiplayer;

/// <summary>
/// content/nicknames.json: the names source of the name generator and the authored lists of opponent
/// nicknames. A list without names, a name that could not be shown whole, or a names source the generator
/// cannot use stops the load with the file and the field named.
/// </summary>
public sealed record NicknameLists(string NamesSource, IReadOnlyList<IReadOnlyList<string>> Lists)
{
    public const string FileName = "nicknames.json";

    /// <summary>With more lists than this a slot of the draw out of 100 would be empty.</summary>
    public const int MaxLists = 99;

    /// <summary>Room for the four-digit number a list name sometimes gets, within the nickname's length.</summary>
    public const int MaxNameLength = NickText.MaxLength - 4;

    public static NicknameLists Load(string contentRoot) => Read(System.IO.Path.Combine(contentRoot, FileName));

    public static NicknameLists Read(string file)
    {
        var written = ContentReader.Read(file, NicknamesJsonContext.Default.NicknamesFile);
        var source = written.NamesSource ?? NameGenerator.DefaultSource;
        try
        {
            Names.NamesSource.Find(source);
        }
        catch (NameGeneratorException e)
        {
            throw new ContentException(file, "namesSource", e.Message, e);
        }

        var lists = written.Lists ?? [];
        if (lists.Count > MaxLists)
        {
            throw new ContentException(file, "lists", $"expected at most {MaxLists} lists, found {lists.Count}");
        }

        return new(source, lists.Select((list, i) => ReadList(list, file, $"lists[{i}]")).ToList());
    }

    /// <summary>The lists as the nickname source holds them.</summary>
    public List<NamesData> Groups() => Lists.Select(names => new NamesData { names = [.. names] }).ToList();

    private static List<string> ReadList(NicknameListFile? list, string file, string at)
    {
        var names = list?.Names ?? [];
        if (names.Count == 0)
        {
            throw new ContentException(file, at + ".names", "expected a list of at least one name, found none");
        }

        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength || NickText.Clean(name) != name)
            {
                throw new ContentException(file, $"{at}.names[{i}]", $"expected a name of 1 to {MaxNameLength} printable characters, found \"{name}\"");
            }
        }

        return names.Select(n => n!).ToList();
    }
}
