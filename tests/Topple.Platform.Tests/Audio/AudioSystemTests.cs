/*
 * Checks how sources, clips and the installed back end work together. A back end is installed on
 * the engine before a source plays, and a recording one lists the calls made to a voice, so order
 * and values can be compared exactly. Without an installation the engine falls back to the silent
 * back end.
 */
using Topple.Platform.Audio;

namespace Topple.Platform.Tests.Audio;

public sealed class AudioSystemTests
{
    private static readonly AudioClip Clip = new("chime", 8000, 1, new float[800]);

    [Fact]
    public void A_source_drives_its_voice_and_a_mute_only_silences_it()
    {
        using var host = new HeadlessHost();
        var backend = new RecordingBackend();
        AudioSystem.Install(host.Engine, backend);
        AudioSource source = null!;
        host.Load(scene =>
        {
            source = scene.CreateObject("speaker").AddComponent<AudioSource>();
            source.Clip = Clip;
        });

        // Set before Play, so the value reaches the voice as it is set up, ahead of "start".
        source.Volume = 0.5f;
        source.Play();
        // Muting sends volume 0 and leaves the voice running, so pause and resume still reach it,
        // and unmuting sends the 0.5 again.
        source.Mute = true;
        source.Pause();
        source.UnPause();
        source.Mute = false;
        GameObject.Destroy(source.GameObject);
        // The destruction is followed by a step before the calls are compared, and the voice must
        // be stopped first and then disposed.
        host.Step();

        Assert.Equal(
            ["create chime loop=False", "loop=False", "volume=0.5", "start", "volume=0", "pause", "resume", "volume=0.5", "stop", "dispose voice"],
            backend.Calls);
    }

    [Fact]
    public void The_engine_keeps_the_back_end_it_was_given_and_refuses_a_second()
    {
        using var host = new HeadlessHost();
        var installed = AudioSystem.Install(host.Engine, new RecordingBackend());

        Assert.Same(installed, AudioSystem.Of(host.Engine));
        // The refusal holds even for a back end of another type; the first stays in place.
        Assert.Throws<InvalidOperationException>(() => AudioSystem.Install(host.Engine, new NullAudioBackend()));
    }

    [Fact]
    public void Without_a_back_end_the_engine_plays_silently()
    {
        using var host = new HeadlessHost();

        Assert.IsType<NullAudioBackend>(AudioSystem.Of(host.Engine).Backend);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_clip_made_on_demand_is_asked_for_once_when_a_source_first_plays_it_and_not_when_it_is_only_handed_out()
    {
        using var host = new HeadlessHost();
        AudioSystem.Install(host.Engine, new RecordingBackend());
        var asked = new List<AudioClip>();
        // The last argument is called with the clip itself when its samples are wanted; here it
        // only notes the request and delivers nothing.
        var track = AudioClip.ToCome("musicGame1", 8000, 2, 800, asked.Add);
        AudioSource source = null!;
        host.Load(scene =>
        {
            source = scene.CreateObject("music").AddComponent<AudioSource>();
            source.Clip = track;
            source.Loop = true;
        });
        host.Step();
        // Assigning the clip to a source and stepping a frame must not ask for its samples.
        Assert.Empty(asked);

        source.Play();
        source.Stop();
        source.Play();
        // Two plays and a direct Want still add up to one request, even though the samples haven't
        // come.
        track.Want();

        Assert.Equal([track], asked);
        Assert.False(track.IsReady);
    }
}
