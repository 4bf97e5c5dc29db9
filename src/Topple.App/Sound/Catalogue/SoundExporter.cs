using System.Globalization;
using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>
/// Renders every clip and writes it as a WAV file into a folder, with a table of durations and levels, so the
/// sounds can be listened to and checked in any audio tool.
/// </summary>
public static class SoundExporter
{
    /// <summary>Returns the process exit code: 0 on success, 1 when the folder cannot be written.</summary>
    public static int Run(string? directory, TextWriter output, TextWriter errors)
    {
        if (string.IsNullOrWhiteSpace(directory))
        {
            errors.WriteLine("--export-sounds needs a folder to write the sounds into, for example: --export-sounds sounds");
            return 1;
        }

        var library = SoundLibrary.Begin();
        var took = library.Everything().GetAwaiter().GetResult();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Rendered {library.AllClips.Count()} clips in {took.TotalMilliseconds:0} ms."));
        output.WriteLine($"{"clip",-16} {"seconds",8} {"peak dB",8} {"RMS dB",8} {"50ms dB",8}");
        try
        {
            Directory.CreateDirectory(directory);
            foreach (var clip in library.AllClips)
            {
                var path = Path.Combine(directory, clip.Name + ".wav");
                using (var file = File.Create(path))
                {
                    WaveFile.Write(clip, file);
                }

                var samples = clip.ToFloats();
                output.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{clip.Name,-16} {clip.Length,8:0.000} {Loudness.ToDecibels(Loudness.Peak(samples)),8:0.0} {Loudness.ToDecibels(Loudness.Rms(samples)),8:0.0} {Loudness.ToDecibels(Loudness.LoudestWindowRms(samples, clip.Channels)),8:0.0}"));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"Could not write the sounds into '{directory}': {ex.Message}");
            return 1;
        }

        output.WriteLine($"Wrote the sounds into {Path.GetFullPath(directory)}.");
        return 0;
    }
}
