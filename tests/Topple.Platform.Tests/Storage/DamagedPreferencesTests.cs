/*
 * These tests damage or replace the files of a preferences store and check what the next opening
 * makes of them. WriteMoneyTwice leaves a folder whose main file says Money is 2 and whose backup
 * says 1, so the number read back tells which copy was loaded. Spoil then changes the bytes, or
 * Stand puts something other than a file at the path, and OpenWithin starts a store on the result.
 * A test ends by saving 3 and reading it through a new store, which proves that the folder is
 * usable again.
 */
using System.Diagnostics;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;
using Topple.Platform.Timing;

namespace Topple.Platform.Tests.Storage;

/// <summary>
/// Whatever bytes the preferences file holds and whatever stands in its place, the game opens with the last good
/// copy or fresh preferences, keeps what it found aside, and saves again.
/// </summary>
public sealed class DamagedPreferencesTests : IDisposable
{
    private const int Rounds = 300;

    private readonly TempFolder root = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// Holds the store opened last: OpenWithin closes it before opening another, and Dispose closes
    /// the final one.
    /// </summary>
    private IPreferences? open;

    public static TheoryData<string> Intruders
    {
        // The pipe cases are left out on Windows because MakePipe runs the mkfifo command. The
        // strings serve both as orders to Stand and as the answers of KindOf, so a new case needs
        // an arm in both.
        get
        {
            var intruders = new TheoryData<string> { "a folder", "a link to a folder", "a link to nothing" };
            if (!OperatingSystem.IsWindows())
            {
                intruders.Add("a named pipe");
                intruders.Add("a link to a named pipe");
            }

            return intruders;
        }
    }

    [Fact]
    public void Any_damage_to_the_bytes_gives_the_last_good_copy_or_fresh_preferences_and_the_next_save_is_written()
    {
        // The seed is fixed so that a failing round comes up again on the next run; the context
        // string gives its number and the first 48 bytes of its main file.
        var random = new GameRandom(20261223);
        var (goodMain, goodBackup) = WriteMoneyTwice(root.File("template"));
        for (var round = 0; round < Rounds; round++)
        {
            // A folder of its own for each round keeps the counts of files set aside from adding
            // up across rounds.
            var folder = root.File(round.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Directory.CreateDirectory(folder);
            var main = Spoil(goodMain, random);
            // One round in four spoils the backup as well, which leaves no good copy to load.
            var backupSpoiled = random.Range(0, 4) == 0;
            var backup = backupSpoiled ? Spoil(goodBackup, random) : goodBackup;
            File.WriteAllBytes(Path.Combine(folder, FilePreferences.FileName), main);
            File.WriteAllBytes(Path.Combine(folder, FilePreferences.BackupFileName), backup);

            var preferences = OpenWithin(folder);

            var context = $"round {round}: {Convert.ToHexString(main[..Math.Min(main.Length, 48)])}";
            // The main file is damaged in every round, so 2 must not come back: the value is 1
            // from an intact backup, or the key is absent when both copies are spoiled.
            Assert.True(backupSpoiled ? !preferences.HasKey("Money") : preferences.GetInt("Money", -1) == 1, context);
            Assert.True(main.AsSpan().SequenceEqual(File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, FilePreferences.FileName + ".damaged-*")))), context);
            Assert.Equal(backupSpoiled ? 1 : 0, Directory.GetFiles(folder, FilePreferences.BackupFileName + ".damaged-*").Length);
            preferences.SetInt("Money", 3);
            preferences.Flush();
            Assert.False(preferences.IsDirty, context);
            Assert.Equal(3, OpenWithin(folder).GetInt("Money", -1));
        }
    }

    [Theory]
    [MemberData(nameof(Intruders))]
    public void Anything_but_a_file_in_the_place_of_the_preferences_is_set_aside_and_the_last_good_copy_loaded(string intruder)
    {
        var folder = root.File("data");
        WriteMoneyTwice(folder);
        var path = Path.Combine(folder, FilePreferences.FileName);
        // The path has to be free before Stand can create a folder, link or pipe there.
        File.Delete(path);
        Stand(intruder, path);

        var preferences = OpenWithin(folder);

        Assert.Equal(1, preferences.GetInt("Money", -1));
        Assert.Contains(log.Errors, e => e.Contains(path, StringComparison.Ordinal) && e.Contains("set aside", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFileSystemEntries(folder, FilePreferences.FileName + ".damaged-*"));
        // The intruder itself must have been moved, not a copy or what a link points to, so its
        // kind is checked under the new name.
        Assert.Equal(intruder, KindOf(aside));
        SaveAndReopen(preferences, folder);
    }

    [Theory]
    [MemberData(nameof(Intruders))]
    public void Anything_but_a_file_in_the_place_of_the_last_good_copy_leaves_saving_working(string intruder)
    {
        var folder = root.File("data");
        WriteMoneyTwice(folder);
        var path = Path.Combine(folder, FilePreferences.BackupFileName);
        File.Delete(path);
        Stand(intruder, path);

        var preferences = OpenWithin(folder);

        // The main file is intact here, so the newer value 2 is loaded and the backup's state does
        // not matter yet.
        Assert.Equal(2, preferences.GetInt("Money", -1));
        SaveAndReopen(preferences, folder);
        // Saving 3 turned the former main file into the backup, so an ordinary file with 2 must
        // now stand where the intruder was.
        Assert.Equal(2, PreferencesFile.Load(path).Values.Single().Value.Int);
    }

    public void Dispose()
    {
        // The store is closed before its folder is deleted.
        open.Close();
        root.Dispose();
    }

    /// <summary>One damage of the kinds found on real disks and by hand: flipped bits, a cut, garbage, a byte that
    /// is not text, another format number. Each always changes the bytes.</summary>
    private static byte[] Spoil(byte[] good, GameRandom random)
    {
        var bytes = good.ToArray();
        switch (random.Range(0, 5))
        {
            case 0:
                // The upper bound of Range is exclusive, so this makes one to three flips, each of
                // a single bit.
                for (var flips = random.Range(1, 4); flips > 0; flips--)
                {
                    bytes[random.Range(0, bytes.Length)] ^= (byte)(1 << random.Range(0, 8));
                }

                // Two flips can hit the same bit and cancel out; dropping the last byte then keeps
                // the promise that the result differs.
                return bytes.AsSpan().SequenceEqual(good) ? bytes[..^1] : bytes;
            case 1:
                // The length runs from 0, an empty file, to one byte short of the whole.
                return bytes[..random.Range(0, bytes.Length)];
            case 2:
                var garbage = new byte[random.Range(1, 2 * bytes.Length)];
                for (var i = 0; i < garbage.Length; i++)
                {
                    garbage[i] = (byte)random.Range(0, 256);
                }

                return garbage;
            case 3:
                var at = random.Range(0, bytes.Length + 1);
                // A lone byte from 0x80 up between ASCII characters is not valid UTF-8. The
                // position may equal the length, which appends it.
                return [.. bytes[..at], (byte)random.Range(0x80, 0x100), .. bytes[at..]];
            default:
                var text = System.Text.Encoding.UTF8.GetString(bytes);
                var format = $"\"format\":{PreferencesFile.FormatVersion}";
                var other = random.Range(0, 1000);
                // The checksum is left as it was and no longer fits the number, so even a higher
                // number such as 500 must count as damage and not as a newer version's file. If
                // the draw hits the current version, -1 is used to keep the bytes different.
                return System.Text.Encoding.UTF8.GetBytes(text.Replace(format, $"\"format\":{(other == PreferencesFile.FormatVersion ? -1 : other)}", StringComparison.Ordinal));
        }
    }

    private static void Stand(string intruder, string path)
    {
        // The link target has a name outside the ".damaged-*" pattern, so it is not counted among
        // the things set aside.
        var elsewhere = path + ".elsewhere";
        switch (intruder)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                // The file inside lets KindOf tell a folder moved with its contents from an
                // emptied one.
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case "a link to a folder":
                Directory.CreateDirectory(elsewhere);
                Directory.CreateSymbolicLink(path, elsewhere);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "a named pipe":
                MakePipe(path);
                break;
            default:
                MakePipe(elsewhere);
                File.CreateSymbolicLink(path, elsewhere);
                break;
        }
    }

    /// <summary>What stands at the path, in the words of <see cref="Intruders"/>.</summary>
    private static string KindOf(string path)
    {
        // Directory.Exists follows links, so the link target is needed to tell a folder from a
        // link to one. For a link that leads to no folder, File.Exists on the target separates a
        // pipe, which counts as existing, from nothing at all.
        var target = new FileInfo(path).LinkTarget;
        return (Directory.Exists(path), target) switch
        {
            (true, null) => File.Exists(Path.Combine(path, "inside.txt")) ? "a folder" : "an emptied folder",
            (true, _) => "a link to a folder",
            (false, null) => "a named pipe",
            (false, _) => File.Exists(target) ? "a link to a named pipe" : "a link to nothing",
        };
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// The first flush writes 1; the second writes 2 and keeps the file with 1 as the backup. The
    /// store is closed before the bytes are read, and it has its own log so that the test's log
    /// holds just the openings under test.
    /// </summary>
    private static (byte[] Main, byte[] Backup) WriteMoneyTwice(string folder)
    {
        var preferences = FilePreferences.Open(folder, new MemoryLog());
        preferences.SetInt("Money", 1);
        preferences.Flush();
        preferences.SetInt("Money", 2);
        preferences.Flush();
        preferences.Close();
        return (File.ReadAllBytes(Path.Combine(folder, FilePreferences.FileName)), File.ReadAllBytes(Path.Combine(folder, FilePreferences.BackupFileName)));
    }

    private void SaveAndReopen(IPreferences preferences, string folder)
    {
        preferences.SetInt("Money", 3);
        preferences.Flush();
        Assert.False(preferences.IsDirty);
        Assert.Equal(3, OpenWithin(folder).GetInt("Money", -1));
    }

    /// <summary>Closes the open store, as the game does on exit, and starts one on the folder.</summary>
    private IPreferences OpenWithin(string folder)
    {
        // An open store holds the folder's lock, and a second one beside it would come up unable
        // to save.
        open.Close();
        open = Stores.OpenWithoutWaiting(folder, log);
        return open;
    }
}
