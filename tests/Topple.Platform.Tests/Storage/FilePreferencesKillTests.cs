using System.Diagnostics;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;
using Topple.Platform.Timing;

namespace Topple.Platform.Tests.Storage;

/// <summary>
/// Runs a process that saves every frame and kills it at random moments, most of them in the middle of a write:
/// whatever was saved before the kill must load, and the file must never be found damaged.
/// </summary>
public sealed class FilePreferencesKillTests : IDisposable
{
    private const int Kills = 6;

    private readonly TempFolder folder = new();

    [Fact]
    public void A_process_killed_while_saving_loses_no_finished_save()
    {
        var random = new GameRandom(20261222);
        var lastSaved = -1;
        for (var kill = 0; kill < Kills; kill++)
        {
            var (reported, errors) = RunAndKill(TimeSpan.FromMilliseconds(random.Range(0, 120)));
            Assert.Empty(errors);
            Assert.True(reported > lastSaved, $"kill {kill}: the writer saved nothing after frame {lastSaved}");

            var log = new MemoryLog();
            var preferences = FilePreferences.Open(folder.Path, log);
            Assert.Empty(log.Errors);
            lastSaved = preferences.GetInt("frame", -1);
            Assert.True(lastSaved >= reported, $"kill {kill}: frame {reported} was saved, but the file ends at {lastSaved}");
            AssertEveryFrameUpTo(preferences, lastSaved);
            preferences.Close();
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    public void Dispose() => folder.Dispose();

    private static void AssertEveryFrameUpTo(IPreferences preferences, int last)
    {
        for (var frame = 0; frame <= last; frame++)
        {
            Assert.Equal(frame, preferences.GetInt($"int{frame}", -1));
            Assert.Equal(frame / 7f, preferences.GetFloat($"float{frame}", -1f));
        }

        for (var frame = Math.Max(0, last - 99); frame <= last; frame++)
        {
            Assert.Equal($"frame {frame}", preferences.GetString($"string{frame % 100}", string.Empty));
        }
    }

    /// <summary>Starts the writer, kills it the given time after its first save, and returns the last frame it
    /// reported saved together with any error lines it wrote.</summary>
    private (int Reported, List<string> Errors) RunAndKill(TimeSpan afterFirstSave)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Topple.PreferencesWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", writer, folder.Path },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        var errorsRead = process.StandardError.ReadToEndAsync();
        var reported = -1;
        var firstSave = process.StandardOutput.ReadLine();
        if (firstSave is not null)
        {
            reported = int.Parse(firstSave, System.Globalization.CultureInfo.InvariantCulture);
#pragma warning disable RS0030 // The kill must land at a real moment while the child is saving
            Thread.Sleep(afterFirstSave);
#pragma warning restore RS0030
        }

        process.Kill();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // A line cut short by the kill reads as a smaller number, which only weakens the check.
            if (int.TryParse(line, System.Globalization.CultureInfo.InvariantCulture, out var frame))
            {
                reported = Math.Max(reported, frame);
            }
        }

        process.WaitForExit();
        var errors = errorsRead.Result.Split('\n').Where(l => l.StartsWith("error", StringComparison.Ordinal)).ToList();
        return (reported, errors);
    }
}
