/*
 * Replaces one content file at a time with something that is not an ordinary file of reasonable
 * size and checks that the full content load fails quickly and names the path. Each case works on
 * its own copy of the shipped content, so the replaced file is the only thing wrong. Place puts
 * the intruder there, and the load then runs against a time limit, since a hang is one of the
 * failures looked for.
 */
using System.Diagnostics;
using Topple.Game.Composition;
using Topple.Game.Gameplay.Content;
using Topple.Game.Localization;

namespace Topple.Game.Tests.Gameplay;

/// <summary>
/// Whatever stands in the place of a content file (a named pipe, a link to an endless device, a file far larger
/// than any level), the start-up load refuses it at once with the file named, and never waits or fills memory.
/// </summary>
public sealed class OddContentFilesTests : IDisposable
{
    private readonly TempContent content = new();

    /// <summary>
    /// xUnit creates a new instance for each case, so the copy is fresh every time and a replaced
    /// file cannot affect the next case.
    /// </summary>
    public OddContentFilesTests() => CopyFolder(ShippedContent.Root, content.Root);

    public static TheoryData<string, string> Intruders
    {
        get
        {
            var data = new TheoryData<string, string>();
            // mkfifo and /dev/zero belong to Unix-like systems, so Windows gets no rows. Elsewhere
            // 7 files times 4 intruders give 28 cases.
            if (OperatingSystem.IsWindows())
            {
                return data;
            }

            foreach (var file in new[] { "levels/singleplayer/03.json", "levels/multiplayer/01.json", "skins.json", "texts.json", "tuning.json", "nicknames.json", "achievements.json" })
            {
                foreach (var intruder in new[] { "a named pipe", "a link to /dev/zero", "a 1.5 GB file", "a folder" })
                {
                    data.Add(file, intruder);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Intruders))]
    public async Task A_content_file_that_is_not_a_plain_file_of_a_sane_size_is_refused_with_its_name(string file, string intruder)
    {
        var path = Path.Combine(content.Root, file);
        // The name must be free first, because a pipe, link or folder cannot be created over an
        // existing file.
        File.Delete(path);
        Place(intruder, path);

        // Runs on another thread because opening a pipe without a writer can block, and the test
        // must stay free to notice the timeout.
        var loading = Task.Run(() => GameContent.Load(content.Root));

        // WhenAny returns whichever task finished first and does not throw for a failed load; the
        // await on the next line brings out the exception.
        Assert.True(loading == await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(20))), $"loading waited on {intruder}");
        var error = await Assert.ThrowsAnyAsync<Exception>(() => loading);
        Assert.True(error is ContentException or TranslationTableException, error.ToString());
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // A pipe nobody opens is removed like any file; the sparse file takes no room.
        content.Dispose();
    }

    private static void Place(string intruder, string path)
    {
        switch (intruder)
        {
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    // The pipe must exist before loading starts, or the load would merely find a
                    // missing file.
                    mkfifo.WaitForExit();
                }

                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a 1.5 GB file":
                using (var sparse = File.Create(path))
                {
                    // Sets the length to 1.5 GB without writing any data.
                    sparse.SetLength(1536L * 1024 * 1024);
                }

                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. The target root itself must
        // already exist.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }
}
