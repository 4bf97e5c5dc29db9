/*
 * Checks the PNG encoder with a known checksum and a full round trip. Decode is a small reader
 * written for the test: it walks the chunks, gathers the compressed data, inflates it and strips
 * the row prefixes. It handles just the format the encoder is expected to write, and asserts that
 * format as it goes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Topple.Platform.Rendering;
using Topple.Platform.Rendering.Painting;

namespace Topple.Platform.Tests.Rendering;

public class PngEncoderTests
{
    [Fact]
    public void The_chunk_checksum_is_the_standard_crc32() =>
        Assert.Equal(0xCBF43926u, PngEncoder.Crc32(Encoding.ASCII.GetBytes("123456789")));

    [Fact]
    public void A_picture_round_trips_through_the_file()
    {
        var picture = new Picture(5, 3);
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            // The factor is odd, so the 60 bytes all differ modulo 256 and a swapped channel,
            // pixel or row would show. For i = 2, 309 wraps to 53.
            picture.Pixels[i] = (byte)((i * 151) + 7);
        }

        var (width, height, pixels) = Decode(PngEncoder.Encode(picture));

        Assert.Equal((5, 3), (width, height));
        Assert.Equal(picture.Pixels, pixels);
    }

    /// <summary>Reads back what the encoder writes (8-bit RGBA, unfiltered rows), checking every chunk's checksum.</summary>
    private static (int Width, int Height, byte[] Pixels) Decode(byte[] file)
    {
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], file[..8]);
        int width = 0, height = 0;
        using var packed = new MemoryStream();
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            // The checksum covers the type and the data but not the length field, hence length + 4
            // bytes from at + 4.
            Assert.Equal(PngEncoder.Crc32(file.AsSpan(at + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)));
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bit depth 8, colour type 6 (RGBA), then compression, filter method and
                // interlacing all at 0.
                Assert.Equal([8, 6, 0, 0, 0], data[8..].ToArray());
            }
            else if (type == "IDAT")
            {
                // Image data may be split over several chunks that form one zlib stream, so they
                // are joined before inflating.
                packed.Write(data);
            }

            // Length, type and checksum take 4 bytes each around the data.
            at += 12 + length;
        }

        packed.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress))
        {
            zlib.CopyTo(rows);
        }

        var raw = rows.ToArray();
        // Rows start with a filter byte: 5 pixels give 21 bytes, and three rows 63.
        var stride = (width * 4) + 1;
        Assert.Equal(stride * height, raw.Length);
        return (width, height, Enumerable.Range(0, height).SelectMany(r => raw.Skip((r * stride) + 1).Take(width * 4)).ToArray());
    }
}
