using BenchmarkDotNet.Attributes;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;

namespace Topple.Bench;

/// <summary>
/// The end-of-frame save of a well-played game's preferences: one key changed, all of them written to a new file,
/// flushed to disk and renamed over the old one. The folder sits in the system's temp folder.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PreferencesFlushBenchmark
{
    private string folder = null!;
    private IPreferences preferences = null!;
    private int frame;

    [Params(500)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "topple-bench-" + Guid.NewGuid().ToString("N"));
        preferences = FilePreferences.Open(folder, new MemoryLog());
        for (var i = 0; i < Keys; i++)
        {
            switch (i % 3)
            {
                case 0:
                    preferences.SetInt("SingleplayerLevel" + i, i);
                    break;
                case 1:
                    preferences.SetFloat("achieve_level_" + i, i / 3f);
                    break;
                default:
                    preferences.SetString("DailyAchievement" + i, "achievement " + i);
                    break;
            }
        }

        preferences.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void FlushAfterOneChange()
    {
        preferences.SetInt("Money", frame++);
        preferences.Flush();
    }
}
