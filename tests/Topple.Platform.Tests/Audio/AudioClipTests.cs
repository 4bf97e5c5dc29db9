/*
 * Tests clips whose length is known before their samples arrive. ToCome promises a frame count,
 * and DeliverPcm16 then fills the clip once, with exactly frames times channels samples. A refused
 * delivery must leave the clip as it was, whether still waiting or already filled.
 */
using Topple.Platform.Audio;

namespace Topple.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_still_to_come_has_its_length_at_once_and_its_samples_only_once_delivered()
    {
        var track = AudioClip.ToCome("Fon", 44_100, 2, 88_200);

        Assert.False(track.IsReady);
        // 88,200 frames at 44,100 a second make 2 seconds, known without any samples.
        Assert.Equal(2f, track.Length);
        Assert.Throws<InvalidOperationException>(() => track.ToFloats());

        var samples = new short[88_200 * 2];
        samples[1] = AudioClip.ToPcm16(0.5f);
        // 2 lies beyond full scale and is clamped to short.MaxValue.
        samples[3] = AudioClip.ToPcm16(2f);
        track.DeliverPcm16(samples);

        Assert.True(track.IsReady);
        Assert.Equal(88_200, track.FrameCount);
        Assert.InRange(track.Pcm16[1], (short.MaxValue / 2) - 1, (short.MaxValue / 2) + 1);
        Assert.Equal(short.MaxValue, track.Pcm16[3]);
    }

    [Fact]
    public void Samples_of_another_length_or_a_second_delivery_are_refused_and_the_first_kept()
    {
        var track = AudioClip.ToCome("Spin", 44_100, 2, 100);

        // 100 frames of two channels need 200 samples, so 100 are too few, and the clip can still
        // take a proper delivery.
        Assert.Throws<ArgumentException>(() => track.DeliverPcm16(new short[100]));
        Assert.False(track.IsReady);

        track.DeliverPcm16(new short[200]);
        // The length is right this time, so the refusal is due to the repetition alone; the zeros
        // checked below show that the first samples stayed.
        Assert.Throws<InvalidOperationException>(() => track.DeliverPcm16(Enumerable.Repeat(short.MaxValue, 200).ToArray()));
        Assert.All(track.ToFloats(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Sixteen_bit_samples_delivered_are_kept_as_they_are_and_only_at_the_promised_length()
    {
        var track = AudioClip.ToCome("musicGame0", 44_100, 2, 3);

        Assert.Throws<ArgumentException>(() => track.DeliverPcm16(new short[5]));
        Assert.False(track.IsReady);

        short[] samples = [1, -2, short.MaxValue, short.MinValue, 0, 7];
        track.DeliverPcm16(samples);
        Assert.Equal(samples, track.Pcm16.ToArray());
        Assert.Throws<InvalidOperationException>(() => track.DeliverPcm16(new short[6]));
        // Floats are clamped to -1 to 1 and scaled by 32767: -3 gives -32767, one above
        // short.MinValue, and 0.5 gives 16383.5, rounded to 16384.
        Assert.Equal([AudioClip.ToPcm16(-3f), AudioClip.ToPcm16(0.5f), AudioClip.ToPcm16(1f)], [short.MinValue + 1, (short)16_384, short.MaxValue]);
    }
}
