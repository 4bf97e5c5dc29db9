using Topple.App.Sound.Synthesis;

namespace Topple.App.Tests.Sound;

/// <summary>
/// A loop is seamless when it equals an endless performance folded onto one pass: whatever rings past the end
/// must sound at the top, exactly.
/// </summary>
public sealed class SeamlessLoopTests
{
    [Fact]
    public void A_note_ringing_over_the_end_of_a_loop_sounds_at_its_top_exactly_as_on_a_repeat()
    {
        const double loopSeconds = 1.0;
        var loop = new SignalBuffer(2, loopSeconds, loops: true);
        var straight = new SignalBuffer(2, loopSeconds * 2);
        var keys = new SoftKeys();
        keys.Play(loop, 0.8, 60, 0.5, 1f, 0.3f);
        keys.Play(straight, 0.8, 60, 0.5, 1f, 0.3f);

        var frames = loop.Frames * 2;
        for (var i = 0; i < frames; i++)
        {
            var folded = straight.Data[i] + straight.Data[i + frames];
            Assert.Equal(folded, loop.Data[i], 5);
        }

        Assert.True(Loudness.Rms(loop.Data[..(frames / 4)]) > 0.01f, "the tail should sound at the top of the loop");
    }

    [Fact]
    public void The_room_is_already_ringing_at_the_top_of_a_loop_as_it_does_on_a_repeat()
    {
        const double loopSeconds = 2.0;
        var dry = new SignalBuffer(2, loopSeconds, loops: true);
        new Mallet().Play(dry, 1.7, 72, 0.2, 1f, 0f);
        var wet = new SignalBuffer(2, loopSeconds, loops: true);
        new Reverb().Apply(dry, wet, 1f);

        // The same loop played three times over, straight; its last pass is what a listener hears once it repeats.
        var threeTimes = new SignalBuffer(2, loopSeconds * 3);
        for (var pass = 0; pass < 3; pass++)
        {
            threeTimes.Mix(dry, pass * dry.Frames);
        }

        var heard = new SignalBuffer(2, loopSeconds * 3);
        new Reverb().Apply(threeTimes, heard, 1f);
        var start = dry.Frames * 2;
        for (var i = 0; i < dry.Data.Length; i++)
        {
            Assert.Equal(heard.Data[start + i], wet.Data[i], 3);
        }

        Assert.True(Loudness.Rms(wet.Data[..4410]) > 1e-4f, "the reverb tail should sound at the top of the loop");
    }
}
