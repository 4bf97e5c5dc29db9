/*
 * Writes save files by hand with a checksum that matches, opens them through FilePreferences and
 * checks which values survive, what is logged and which files are set aside. Write builds the file
 * around the values text, and Open reads it as the game would at start. A store holds its folder
 * while open, so Open closes the one before it; a test that saves and opens again therefore reads
 * what reached the disk.
 */
using System.Text;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.Platform.Tests.Storage;

/// <summary>
/// A save whose checksum holds was written whole: its values are read one by one, so one value the game cannot
/// hold costs only that value, and a save edited by hand with its group names in other letter case reads as written.
/// </summary>
public sealed class CheckedSaveValuesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// The store opened last, null until the first Open; the Close extension accepts null.
    /// </summary>
    private IPreferences? open;

    /// <summary>The values of a save beside "Money": 500, with the one key that cannot be kept.</summary>
    public static TheoryData<string, string> OneBadValue => new()
    {
        { """{"ints":{"Money":500,"Wins":99999999999},"floats":{},"strings":{}}""", "Wins" },
        { """{"ints":{"Money":500,"Wins":1.5},"floats":{},"strings":{}}""", "Wins" },
        { """{"ints":{"Money":500,"Wins":"five"},"floats":{},"strings":{}}""", "Wins" },
        { """{"ints":{"Money":500},"floats":{"Volume":1e999},"strings":{}}""", "Volume" },
        { """{"ints":{"Money":500},"floats":{"Volume":"loud"},"strings":{}}""", "Volume" },
        { """{"ints":{"Money":500},"floats":{},"strings":{"Nick":5}}""", "Nick" },
        { """{"ints":{"Money":500},"floats":{},"strings":{"Nick":{"first":"Ann"}}}""", "Nick" },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void A_value_out_of_range_is_reset_alone_with_a_log_line_and_the_rest_is_kept(string values, string bad)
    {
        Write(values);

        var preferences = Open();

        Assert.Equal(500, preferences.GetInt("Money", 0));
        Assert.False(preferences.HasKey(bad));
        // One log entry must both name the key and mention the default, so two unrelated lines
        // cannot satisfy the check.
        Assert.Contains(log.Errors, e => e.Contains($"'{bad}'", StringComparison.Ordinal) && e.Contains("default", StringComparison.Ordinal));
        // The checksum matches, so a single bad value must not count as damage to the whole file.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        Assert.False(preferences.RestoredLastGoodCopy);
        // In the rows where "Wins" was the bad value, this also shows that the key can be written
        // again after its reset.
        preferences.SetInt("Wins", 2);
        preferences.Flush();
        Assert.Equal((500, 2), (Open().GetInt("Money", 0), Open().GetInt("Wins", 0)));
    }

    [Fact]
    public void Group_names_in_other_letter_case_are_read_as_written_and_never_saved_over_as_empty()
    {
        Write("""{"Ints":{"Money":500},"FLOATS":{"Volume":0.5},"Strings":{"Nick":"Ann"}}""");

        var preferences = Open();
        // A change and a flush write the store out again, so a group passed over while loading
        // would be lost here and missing after the reopening.
        preferences.SetInt("Level", 3);
        preferences.Flush();
        var reopened = Open();

        Assert.Equal((500, 0.5f, "Ann", 3), (reopened.GetInt("Money", 0), reopened.GetFloat("Volume", 0), reopened.GetString("Nick", ""), reopened.GetInt("Level", 0)));
    }

    [Fact]
    public void A_group_the_game_does_not_write_is_not_dropped_in_silence_but_the_file_kept_aside()
    {
        Write("""{"ints":{"Money":500},"bools":{"Sound":true}}""");

        var preferences = Open();

        // The file is refused as a whole, so even the readable "Money" is not loaded; it remains
        // in the copy set aside.
        Assert.False(preferences.HasKey("Money"));
        Assert.Single(Directory.GetFiles(folder.Path, FilePreferences.FileName + ".damaged-*"));
        Assert.Contains(log.Errors, e => e.Contains("bools", StringComparison.Ordinal));
    }

    /// <summary>The player is told once, in the game, that the last save was damaged and the one before restored.</summary>
    [Fact]
    public void Loading_the_last_good_copy_in_place_of_a_damaged_save_is_reported_for_the_player()
    {
        var first = Open();
        first.SetInt("Money", 300);
        first.Flush();
        // The second save moves 300 into the last good copy and leaves 500 in the main file, which
        // is why 300 comes back below.
        first.SetInt("Money", 500);
        first.Flush();
        Assert.False(Open().RestoredLastGoodCopy);

        File.WriteAllText(folder.File(FilePreferences.FileName), "{\"format\":2,");
        var restored = Open();

        Assert.Equal(300, restored.GetInt("Money", 0));
        Assert.True(restored.RestoredLastGoodCopy);
        // The report belongs to the load that fell back: once a whole save is written, the next
        // opening reads the main file and reports nothing.
        restored.SetInt("Money", 301);
        restored.Flush();
        Assert.False(Open().RestoredLastGoodCopy);
    }

    public void Dispose()
    {
        open.Close();
        folder.Dispose();
    }

    /// <summary>
    /// The checksum is taken over the same text that is embedded, character for character, so the
    /// values must not be reformatted between the two uses.
    /// </summary>
    private void Write(string values) =>
        File.WriteAllText(folder.File(FilePreferences.FileName), $$"""{"format":2,"checksum":"{{ChecksumOf(values)}}","values":{{values}}}""");

    private IPreferences Open()
    {
        open.Close();
        open = FilePreferences.Open(folder.Path, log);
        return open;
    }

    /// <summary>
    /// The hash covers the format number and a line break before the values, so the 2 here must
    /// agree with the 2 in Write.
    /// </summary>
    private static string ChecksumOf(string values) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes($"format 2\n{values}")));
}
