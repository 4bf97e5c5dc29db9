/*
 * Steps a headless host frame by frame, 1/60 second each, and checks when a source starts, stops
 * and what time it reports. Setup builds a host with one source holding the shared clip, and each
 * test then calls Play and counts frames. The last tests leave timing aside and check how samples
 * convert between floats and 16 bits.
 */
using Topple.Platform.Audio;

namespace Topple.Platform.Tests.Audio;

/// <summary>Without a sound card every clip must still start, end, loop and pause on the exact frame.</summary>
public sealed class AudioSourceTimingTests
{
    private const int SampleRate = 8000;

    // 0.255 s: not a whole number of 1/60 s frames, so an off-by-one frame shows.
    private static readonly AudioClip Clip = new("beep", SampleRate, 1, new float[(int)(SampleRate * 0.255)]);

    [Fact]
    public void PlayOnceEndsAfterTheClipsLength()
    {
        var (host, source) = Setup(loop: false);
        // The host arrives in a tuple, which a using declaration can't take apart, so a second
        // variable sees to its disposal.
        using var hostLifetime = host;
        source.Play();

        host.Step(15); // 0.25 s
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);

        host.Step(1); // 0.2667 s
        Assert.False(source.IsPlaying);
        // Time stops at the clip's length, neither running on to 0.2667 nor returning to 0.
        Assert.Equal(Clip.Length, source.Time, 3);
    }

    [Fact]
    public void LoopKeepsPlayingAndWrapsItsTime()
    {
        var (host, source) = Setup(loop: true);
        using var hostLifetime = host;
        source.Play();

        host.Step(60); // 1 s = 3 loops + 0.235 s
        Assert.True(source.IsPlaying);
        // Three passes of 0.255 take 0.765 seconds, which leaves 0.235 of the fourth.
        Assert.Equal(1f - (3 * Clip.Length), source.Time, 3);

        source.Loop = false; // finishes the current pass
        // One frame brings the pass to about 0.252, still inside the clip; the next reaches about
        // 0.268 and ends it.
        host.Step(1);
        Assert.True(source.IsPlaying);
        host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPauseCarriesOn()
    {
        var (host, source) = Setup(loop: false);
        using var hostLifetime = host;
        source.Play();
        host.Step(6); // 0.1 s
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);

        // Two seconds, far longer than the clip, so any progress during the pause would show.
        host.Step(120);
        Assert.Equal(0.1f, source.Time, 3);

        source.UnPause();
        host.Step(9); // 0.25 s into the clip
        Assert.True(source.IsPlaying);
        host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MutedSourceStillPlaysAndEndsOnTime()
    {
        var (host, source) = Setup(loop: false);
        using var hostLifetime = host;
        source.Mute = true;
        source.Play();
        host.Step(15);
        Assert.True(source.IsPlaying);
        host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ClipsRunInRealTimeWhateverTheTimeScale()
    {
        var (host, source) = Setup(loop: false);
        using var hostLifetime = host;
        // A scale of 0 stops the game's time, yet 16 frames, 0.267 seconds, still carry the clip
        // past its end.
        host.Engine.Time.TimeScale = 0f;
        source.Play();
        host.Step(16);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StopOrDeactivationEndsPlayback(bool deactivate)
    {
        // A looping source doesn't end by itself, so what ends it here is the stop or the
        // deactivation. Both return Time to 0, unlike a clip that runs out.
        var (host, source) = Setup(loop: true);
        using var hostLifetime = host;
        source.Play();
        host.Step(3);
        if (deactivate)
        {
            source.GameObject.SetActive(false);
        }
        else
        {
            source.Stop();
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void PlayWithoutAClipIsLoggedAndSilent()
    {
        using var host = new HeadlessHost();
        AudioSource source = null!;
        host.Load(scene => source = scene.CreateObject("speaker").AddComponent<AudioSource>());

        // A missing clip is reported in the log and does not throw.
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Contains(host.Log.Errors, line => line.Contains("no clip", StringComparison.Ordinal));
    }

    [Fact]
    public void SixteenBitSamplesScaleToTheFloatRange()
    {
        var clip = AudioClip.FromPcm16("pcm", 22050, 2, [short.MinValue, 0, 16384, short.MaxValue]);

        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(2f / 22050, clip.Length, 6);
        // Reading divides by 32768, so short.MinValue becomes exactly -1 while short.MaxValue
        // stays just below 1.
        Assert.Equal([-1f, 0f, 0.5f, 32767f / 32768], clip.ToFloats());
    }

    [Fact]
    public void FloatSamplesAreKeptAsSixteenBitsClampedToTheFullScale()
    {
        var clip = new AudioClip("synth", 22050, 1, [-2f, -1f, -0.25f, 0f, 0.5f, 1f, 3f, float.NaN]);

        // Storing multiplies by 32767 after clamping, so -1 and -2 both give -32767; -0.25 gives
        // -8191.75, rounded to -8192. NaN becomes silence.
        Assert.Equal(new short[] { -32767, -32767, -8192, 0, 16384, 32767, 32767, 0 }, clip.Pcm16.ToArray());
    }

    /// <summary>
    /// The caller owns the host and must dispose it. The source is assigned inside the load
    /// callback, which has to run before Load returns.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source) Setup(bool loop)
    {
        var host = new HeadlessHost();
        AudioSource source = null!;
        host.Load(scene =>
        {
            source = scene.CreateObject("speaker").AddComponent<AudioSource>();
            source.Clip = Clip;
            source.Loop = loop;
        });
        return (host, source);
    }
}
