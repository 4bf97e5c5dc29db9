/*
 * Checks how NickGenerator picks an opponent's nickname and how NicknameLists reads the lists it
 * picks from. A draw from 0 to 99 falls into a slot: one for each list, one for the name
 * generator, and what is left over gives a numbered "Player" name. The slot table is checked draw
 * by draw, the mix of names by 4000 names from a seeded host, and the file's faults by writing
 * JSON into a temporary content folder.
 */
using Topple.Game.Gameplay.Content;
using Topple.Game.Multiplayer;
using Topple.Game.Multiplayer.Names;

namespace Topple.Game.Tests.Multiplayer;

/// <summary>Opponent nicknames: which draws pick a list, the generator or a "Player" name, and the lists' file.</summary>
public sealed class NicknameTests : IDisposable
{
    private const string List = "NAME";
    private const string Generator = "GENERATOR";
    private const string Player = "PLAYER";

    private readonly TempContent content = new();

    /// <summary>
    /// A slot is 100 / (lists + 1) draws wide, rounded down. Two lists give 33 each, so draw 99 is
    /// left for "Player"; three give 25 each and leave none.
    /// </summary>
    [Theory]
    [InlineData(0, "0-99 GENERATOR")]
    [InlineData(2, "0-32 NAME 0, 33-65 NAME 1, 66-98 GENERATOR, 99 PLAYER")]
    [InlineData(3, "0-24 NAME 0, 25-49 NAME 1, 50-74 NAME 2, 75-99 GENERATOR")]
    [InlineData(4, "0-19 NAME 0, 20-39 NAME 1, 40-59 NAME 2, 60-79 NAME 3, 80-99 GENERATOR")]
    [InlineData(5, "0-15 NAME 0, 16-31 NAME 1, 32-47 NAME 2, 48-63 NAME 3, 64-79 NAME 4, 80-95 GENERATOR, 96-99 PLAYER")]
    public void Each_list_and_the_generator_cover_an_equal_slot_of_the_draws(int lists, string slots)
    {
        var ranges = new List<(int From, int To, string What)>();
        for (var draw = 0; draw < 100; draw++)
        {
            var slot = NickGenerator.Slot(draw, lists);
            var what = slot < lists ? $"{List} {slot}" : slot == lists ? Generator : Player;
            // Neighbouring draws with the same result are joined into one range, so the whole
            // table can be compared as a short text.
            if (ranges.Count > 0 && ranges[^1].What == what)
            {
                ranges[^1] = (ranges[^1].From, draw, what);
            }
            else
            {
                ranges.Add((draw, draw, what));
            }
        }

        Assert.Equal(slots, string.Join(", ", ranges.Select(r => r.From == r.To ? $"{r.From} {r.What}" : $"{r.From}-{r.To} {r.What}")));
    }

    [Fact]
    public void Nicknames_come_from_the_lists_the_generator_and_numbered_players_and_a_list_name_sometimes_gets_a_number()
    {
        // The seed fixes the draws, so the shares measured below come out the same on each run.
        using var host = new HeadlessHost(seed: 3);
        var holder = host.Scene.CreateObject("Managers");
        Singleton<NameGenerator>.Register((NameGenerator)holder.AddComponent(new NameGenerator { namesSourceClass = typeof(FantasyFemaleNames3).FullName! }));
        var nicks = Singleton<NickGenerator>.Register((NickGenerator)holder.AddComponent(new NickGenerator
        {
            groups = [new() { names = ["Alpha"] }, new() { names = ["Bravo"] }],
        }));

        var names = Enumerable.Range(0, 4000).Select(_ => nicks.GetName()).ToList();

        var listed = names.Where(n => n.StartsWith("Alpha", StringComparison.Ordinal) || n.StartsWith("Bravo", StringComparison.Ordinal)).ToList();
        // Both list names have five letters, so a longer one carries a number, which is 1000 to
        // 9999.
        var numbered = listed.Where(n => n.Length > 5).ToList();
        Assert.All(numbered, n => Assert.Matches("^(Alpha|Bravo)[1-9][0-9]{3}$", n));
        Assert.InRange(numbered.Count / (double)listed.Count, 0.03, 0.07);
        // The case-sensitive match keeps out the generator's own names that begin with "player".
        var players = names.Where(n => n.StartsWith("Player", StringComparison.Ordinal)).ToList();
        Assert.All(players, n => Assert.InRange(int.Parse(n[6..], System.Globalization.CultureInfo.InvariantCulture), 100, 9999));
        // With two lists only draw 99 gives a "Player" name, so about 40 of the 4000 are expected;
        // 20 to 80 pass.
        Assert.InRange(players.Count / 4000.0, 0.005, 0.02);
        // The generator's third of the draws, less its names that begin with the lower-case "player".
        string[] starts = ["Super", "Mega", "Loki", "Onemage"];
        // If its five starts come up equally often, the generator's 33 draws in 100 give 0.33 ×
        // 4/5, about 0.26, for these four.
        Assert.InRange(names.Count(n => starts.Any(s => n.StartsWith(s, StringComparison.Ordinal))) / 4000.0, 0.22, 0.31);
    }

    [Fact]
    public void The_shipped_lists_hold_at_least_four_lists_of_names_in_latin_letters()
    {
        var shipped = NicknameLists.Load(ShippedContent.Root);

        Assert.True(shipped.Lists.Count >= 4, $"{shipped.Lists.Count} lists");
        Assert.All(shipped.Lists.SelectMany(l => l), n => Assert.Matches("^[A-Za-z][A-Za-z0-9]*$", n));
        Assert.Equal(NameGenerator.DefaultSource, shipped.NamesSource);
    }

    /// <summary>
    /// Lists and names are counted from 0 in the field path. A missing "names" is reported like an
    /// empty one, but a misspelt field is reported as unknown. With a limit of 16, a name and its
    /// four digits still fit the 20 characters a match shows.
    /// </summary>
    [Theory]
    [InlineData("""{"lists": [{"names": ["Ann"]}, {"names": []}]}""", "field 'lists[1].names': expected a list of at least one name, found none")]
    [InlineData("""{"lists": [{"name": "no names"}]}""", "field 'lists[0].names': expected a list of at least one name, found none")]
    [InlineData("""{"lists": [{"names": ["Ann", ""]}]}""", "field 'lists[0].names[1]': expected a name of 1 to 16 printable characters")]
    [InlineData("""{"lists": [{"names": ["Ann\nBob"]}]}""", "field 'lists[0].names[0]': expected a name of 1 to 16 printable characters")]
    [InlineData("""{"lists": [{"names": ["SeventeenLetters1"]}]}""", "field 'lists[0].names[0]': expected a name of 1 to 16 printable characters")]
    [InlineData("""{"namesSource": "Nowhere.Names", "lists": []}""", "field 'namesSource': Nowhere.Names is not a derived class of BaseNames.")]
    [InlineData("""{"lists": [{"nmes": ["Ann"]}]}""", "field 'lists[0].nmes': unknown field")]
    public void A_nicknames_file_that_cannot_be_used_is_refused_with_the_file_and_field(string json, string expected)
    {
        var file = content.Write(NicknameLists.FileName, json);

        var failure = Assert.Throws<ContentException>(() => NicknameLists.Load(content.Root));

        // Only the beginning is compared, so the message may go on after the expected text.
        Assert.StartsWith(file + ": " + expected, failure.Message, StringComparison.Ordinal);
    }

    public void Dispose() => content.Dispose();
}
