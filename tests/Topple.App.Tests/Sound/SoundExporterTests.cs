/*
 * Runs the sound exporter into a temporary folder and checks its exit code, files and messages.
 * One test reads header fields straight from a written WAV; the other passes targets that cannot
 * be used and expects code 1 with an error text. Dispose removes the folder after each test.
 */
using System.Buffers.Binary;
using Topple.App.Sound.Catalogue;

namespace Topple.App.Tests.Sound;

public sealed class SoundExporterTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "topple-sounds-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Every_clip_is_written_as_a_readable_wav_with_its_levels_listed()
    {
        var output = new StringWriter();

        var code = SoundExporter.Run(folder, output, TextWriter.Null);

        Assert.Equal(0, code);
        var tap = File.ReadAllBytes(Path.Combine(folder, "Tap.wav"));
        Assert.Equal("RIFF"u8.ToArray(), tap[..4]);
        // In a plain 44-byte WAV header the sample rate is at offset 24 and the byte count of the
        // sound data at offset 40.
        Assert.Equal(44_100, BinaryPrimitives.ReadInt32LittleEndian(tap.AsSpan(24)));
        Assert.Equal(tap.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(tap.AsSpan(40)));
        Assert.True(File.Exists(Path.Combine(folder, "musicGame2.wav")));
        Assert.Contains("Tap ", output.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file")]
    public void A_missing_or_unwritable_folder_is_reported_and_fails(string? target)
    {
        Directory.CreateDirectory(folder);
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "not a folder");
        var errors = new StringWriter();

        // For "file" the target is the path of an existing file, where no folder can be made; null
        // and the empty string are passed on as they are.
        var code = SoundExporter.Run(target is "file" ? blocker : target, TextWriter.Null, errors);

        Assert.Equal(1, code);
        Assert.NotEmpty(errors.ToString());
    }

    public void Dispose()
    {
        // The folder is not made in advance, so it may be missing if a test fails early.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
