/*
 * Builds a 44-byte header and the sample data in memory, then writes both at the stream's current
 * position, leaving the stream open for its owner to close. A music clip is silent until its
 * samples are delivered, so wait for the library's Everything first.
 */
using System.Buffers.Binary;
using Topple.Platform.Audio;

namespace Topple.App.Sound.Catalogue;

/// <summary>Writes a clip as a 16-bit PCM WAV file, the format every audio tool opens.</summary>
internal static class WaveFile
{
    public static void Write(AudioClip clip, Stream output)
    {
        var samples = clip.Pcm16;
        var dataBytes = samples.Length * 2;
        var header = new byte[44];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 1000 stereo frames make 4000 data bytes,
        // a size of 4036 and a file of 4044.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        output.Write(header);

        var pcm = new byte[dataBytes];
        for (var i = 0; i < samples.Length; i++)
        {
            // Byte order is set explicitly, so the file is the same on any processor.
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2), samples[i]);
        }

        output.Write(pcm);
    }
}
