/*
 * These tests drive a file-backed preferences store through real files in a temporary folder: what
 * is written, what is read back, and what happens when a file is damaged, missing, old, newer or
 * impossible to create. Most of them write through one store, change the files by hand and call
 * Open again, which closes the earlier store and reads from disk. WriteMoneyTwice sets up the
 * usual start, 2 in the main file and 1 in the backup, so the loaded number shows which file was
 * used. The shared log collects the error lines of all openings in a test.
 */
using System.Text;
using System.Text.Json;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.Platform.Tests.Storage;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// The store that Open returned last. It stays open while a test alters the files, and is
    /// closed by the next Open or by Dispose.
    /// </summary>
    private IPreferences? open;

    /// <summary>
    /// Each entry turns the intact main file, where Money is 2, into a damaged one. Some results
    /// are still well-formed JSON, such as Money changed to 9, and just the checksum gives them
    /// away. The format number is covered by the checksum too: changed to 3 the file must not pass
    /// for a newer version's, and changed to 1 it must not pass for an old one.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut in half", bytes => bytes[..(bytes.Length / 2)] },
        { "last byte missing", bytes => bytes[..^1] },
        { "empty", _ => [] },
        { "garbage", _ => [0x00, 0xFF, 0x13, 0x37, 0x8B, 0x1F] },
        { "text that is not JSON", _ => Encoding.UTF8.GetBytes("Money=2\n") },
        { "another JSON document", _ => Encoding.UTF8.GetBytes("""{"Money":2}""") },
        { "a value changed", bytes => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("\"Money\":2", "\"Money\":9", StringComparison.Ordinal)) },
        { "text after the end", bytes => [.. bytes, .. "{}"u8] },
        { "invalid UTF-8 in a name", bytes => Replace(bytes, "\"checksum\"", [.. "\"check"u8, 0xFF, .. "um\""u8]) },
        { "invalid UTF-8 in the checksum", bytes => Replace(bytes, "\"checksum\":\"", [.. "\"checksum\":\""u8, 0xC3]) },
        { "invalid UTF-8 in a value", bytes => Replace(bytes, "\"Money\"", [.. "\"Mon"u8, 0xE2, 0x82, .. "\""u8]) },
        { "a name escaped as half a character", bytes => Replace(bytes, "\"checksum\"", "\"\\ud800\""u8.ToArray()) },
        { "the format number changed", bytes => Replace(bytes, $"\"format\":{PreferencesFile.FormatVersion}", "\"format\":3"u8.ToArray()) },
        { "the format number changed to an old one", bytes => Replace(bytes, $"\"format\":{PreferencesFile.FormatVersion}", "\"format\":1"u8.ToArray()) },
    };

    [Fact]
    public void Values_of_every_type_come_back_exactly_after_a_reopen()
    {
        int[] ints = [0, -1, 42, int.MinValue, int.MaxValue];
        // Negative zero, NaN and the infinities are here because plain JSON numbers cannot express
        // NaN or infinity, and a careless conversion loses the sign of zero.
        float[] floats = [0.1f, -0f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        string[] strings = ["", "Player27", "Игрок №1 «лучший»", "quote \" backslash \\ tab \t newline \n", "emoji 😀", "nul \0 end"];
        var preferences = Open();
        for (var i = 0; i < ints.Length; i++)
        {
            preferences.SetInt($"int{i}", ints[i]);
        }

        for (var i = 0; i < floats.Length; i++)
        {
            preferences.SetFloat($"float{i}", floats[i]);
        }

        for (var i = 0; i < strings.Length; i++)
        {
            preferences.SetString($"string{i}", strings[i]);
        }

        // A key set and deleted before the same flush must leave no trace in the file.
        preferences.SetInt("deleted", 1);
        preferences.DeleteKey("deleted");
        preferences.Flush();

        var reopened = Open();
        // The defaults 7, 7f and "default" are not among the written values, so a lost key cannot
        // pass for a stored one.
        Assert.Equal(ints, ints.Select((_, i) => reopened.GetInt($"int{i}", 7)));
        // Bits are compared because -0f equals 0f as a number, which would hide a lost sign.
        Assert.Equal(floats.Select(BitConverter.SingleToInt32Bits), floats.Select((_, i) => BitConverter.SingleToInt32Bits(reopened.GetFloat($"float{i}", 7f))));
        Assert.Equal(strings, strings.Select((_, i) => reopened.GetString($"string{i}", "default")));
        Assert.False(reopened.HasKey("deleted"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_file_names_its_format_and_each_flush_keeps_the_previous_file_as_the_backup()
    {
        var preferences = Open();
        preferences.SetInt("Money", 1);
        preferences.Flush();
        preferences.SetInt("Money", 2);
        Assert.True(preferences.IsDirty);
        preferences.Flush();

        Assert.False(preferences.IsDirty);
        // The full list also shows that the two flushes left no temporary file behind. The lock
        // file is present because the store is still open.
        Assert.Equal([FilePreferences.BackupFileName, FilePreferences.FileName, FolderLock.FileName], folder.FileNames());
        using var file = JsonDocument.Parse(File.ReadAllBytes(folder.File(FilePreferences.FileName)));
        Assert.Equal(PreferencesFile.FormatVersion, file.RootElement.GetProperty("format").GetInt32());
        Assert.Equal(2, file.RootElement.GetProperty("values").GetProperty("ints").GetProperty("Money").GetInt32());
        // The backup is one flush behind: it has the 1 that the second flush replaced.
        Assert.Equal(1, PreferencesFile.Load(folder.File(FilePreferences.BackupFileName)).Values.Single().Value.Int);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_loaded(string damage, Func<byte[], byte[]> spoil)
    {
        WriteMoneyTwice();
        var path = folder.File(FilePreferences.FileName);
        var damaged = spoil(File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        var reopened = Open();

        // The main file held 2, so 1 can have come from nowhere but the backup.
        Assert.Equal(1, reopened.GetInt("Money", -1));
        Assert.Contains(log.Errors, e => e.Contains(path, StringComparison.Ordinal) && e.Contains("last good copy", StringComparison.Ordinal));
        var setAside = Assert.Single(Directory.GetFiles(folder.Path, FilePreferences.FileName + ".damaged-*"));
        Assert.True(damaged.AsSpan().SequenceEqual(File.ReadAllBytes(setAside)), $"the {damage} file must be kept as it was");

        // Saving again writes a new file and leaves the last good copy in place until then.
        reopened.SetInt("Money", 3);
        reopened.Flush();
        Assert.Equal(3, Open().GetInt("Money", -1));
        // The damaged file had been moved away, so there was no former main file to become the
        // backup, and the copy with 1 survives this first save.
        Assert.Equal(1, PreferencesFile.Load(folder.File(FilePreferences.BackupFileName)).Values.Single().Value.Int);
    }

    [Fact]
    public void A_missing_file_falls_back_to_the_last_good_copy()
    {
        WriteMoneyTwice();
        File.Delete(folder.File(FilePreferences.FileName));

        Assert.Equal(1, Open().GetInt("Money", -1));
        // A missing main file beside an existing backup is reported as an error, unlike a first
        // start with an empty folder.
        Assert.Contains(log.Errors, e => e.Contains("missing", StringComparison.Ordinal));
    }

    [Fact]
    public void When_both_copies_are_damaged_both_are_kept_and_the_game_starts_fresh()
    {
        WriteMoneyTwice();
        File.WriteAllText(folder.File(FilePreferences.FileName), "{\"format\":1,");
        File.WriteAllText(folder.File(FilePreferences.BackupFileName), "garbage");

        var reopened = Open();

        Assert.False(reopened.HasKey("Money"));
        Assert.Contains(log.Errors, e => e.Contains("Starting with fresh preferences", StringComparison.Ordinal));
        // One for the main file and one for the backup.
        Assert.Equal(2, Directory.GetFiles(folder.Path, "*.damaged-*").Length);
        reopened.SetInt("Money", 5);
        reopened.Flush();
        Assert.Equal(5, Open().GetInt("Money", -1));
    }

    [Fact]
    public void An_intact_file_from_a_newer_version_is_left_untouched_and_nothing_is_saved()
    {
        var path = folder.File(FilePreferences.FileName);
        // The group "coins" is unknown to this version, but the checksum fits the number and the
        // values, so the file is intact and must not be treated as damaged.
        var values = """{"coins":{"Money":500}}""";
        var newer = $$"""{"format":3,"checksum":"{{ChecksumOf(3, values)}}","values":{{values}}}""";
        File.WriteAllText(path, newer);

        var preferences = Open();
        preferences.SetInt("Money", 1);
        preferences.Flush();

        // The value is still usable in memory although the flush did not write it.
        Assert.Equal(1, preferences.GetInt("Money", -1));
        Assert.Equal(newer, File.ReadAllText(path));
        Assert.Contains(log.Errors, e => e.Contains("newer version", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_of_the_first_format_is_still_read()
    {
        var values = """{"ints":{"Money":7},"floats":{},"strings":{}}""";
        // The first format's checksum covers the text of the values alone, without the format
        // number that ChecksumOf puts in front.
        var checksum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(values)));
        File.WriteAllText(folder.File(FilePreferences.FileName), $$"""{"format":1,"checksum":"{{checksum}}","values":{{values}}}""");

        Assert.Equal(7, Open().GetInt("Money", -1));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_key_read_as_another_type_than_written_gives_the_default_and_says_so_once()
    {
        var preferences = Open();
        preferences.SetInt("Money", 5);
        preferences.SetString("Nick", "Player27");
        preferences.Flush();

        var reopened = Open();
        // Two reads with different defaults show that each call returns its own default, not one
        // remembered from the first mismatch.
        Assert.Equal(7f, reopened.GetFloat("Money", 7f));
        Assert.Equal(8f, reopened.GetFloat("Money", 8f));
        Assert.Equal(3, reopened.GetInt("Nick", 3));
        // A mismatched read must not disturb the stored value, which still comes back under its
        // own type.
        Assert.Equal(5, reopened.GetInt("Money", 0));
        // Three mismatched reads give two lines, one for each key.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("'Money'", StringComparison.Ordinal) || e.Contains("'Nick'", StringComparison.Ordinal)));
    }

    [Fact]
    public void Leftovers_of_an_interrupted_write_are_removed_when_opening()
    {
        WriteMoneyTwice();
        // The name follows the pattern of a temporary file: the main file's name, a random-looking
        // part and ".tmp". The half-written content must be neither loaded nor reported.
        File.WriteAllText(folder.File(FilePreferences.FileName + ".0123abcd.tmp"), "{\"format\":1,\"chec");

        Assert.Equal(2, Open().GetInt("Money", -1));
        Assert.Equal([FilePreferences.BackupFileName, FilePreferences.FileName, FolderLock.FileName], folder.FileNames());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_leaves_the_values_in_memory()
    {
        // An ordinary file stands where a parent folder is needed, so creating the data folder
        // below it fails on any system.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");

        var preferences = FilePreferences.Open(Path.Combine(blocker, "topple"), log);
        preferences.SetInt("Money", 4);
        preferences.Flush();

        // Open hands back another kind of store here, so callers must not cast its result to
        // FilePreferences.
        Assert.IsNotType<FilePreferences>(preferences);
        Assert.Equal(SaveStatus.MemoryOnly, preferences.Status);
        Assert.Equal(4, preferences.GetInt("Money", 0));
        Assert.Contains(log.Errors, e => e.Contains("cannot be created", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        open.Close();
        folder.Dispose();
    }

    /// <summary>
    /// The store is left open but with nothing unsaved, so a test can change the files before the
    /// next Open closes it and reads them.
    /// </summary>
    private void WriteMoneyTwice()
    {
        var preferences = Open();
        preferences.SetInt("Money", 1);
        preferences.Flush();
        preferences.SetInt("Money", 2);
        preferences.Flush();
    }

    /// <summary>Closes the game's store, if one is open, and starts it again.</summary>
    private IPreferences Open()
    {
        // The old store has to release the folder's lock first, or the new one would find the
        // folder held and could not save.
        open.Close();
        open = FilePreferences.Open(folder.Path, log);
        return open;
    }

    /// <summary>
    /// Works on bytes because a string cannot carry the invalid UTF-8 that some damages insert. It
    /// replaces the first match, the new part may differ in length, and a missing match fails the
    /// test so that a damage cannot silently do nothing.
    /// </summary>
    private static byte[] Replace(byte[] bytes, string from, byte[] to)
    {
        var at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(from));
        Assert.True(at >= 0, $"the file has no {from}");
        return [.. bytes[..at], .. to, .. bytes[(at + Encoding.UTF8.GetByteCount(from))..]];
    }

    // Every format from the second on checks its number together with its values.
    private static string ChecksumOf(int format, string values) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes($"format {format}\n{values}")));
}
