using Raylib_cs;
using Topple.Platform.Diagnostics;

namespace Topple.Platform.Audio;

/// <summary>
/// Sound through raylib. One-shot clips become raylib sounds (loaded once per clip, played through aliases so the
/// same clip can overlap itself); looping clips are streamed from memory by the game, which wraps at the loop point
/// sample-exactly, so music loops without a click.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> loadedSounds = [];
    private readonly HashSet<IRaylibVoice> voices = [];
    private readonly HashSet<AudioClip> refusedClips = [];
    private readonly ILog log;
    private bool disposed;

    private RaylibAudioBackend(ILog log)
    {
        this.log = log;
    }

    public string Name => "raylib";

    /// <summary>The raylib back end when a sound card opens; otherwise the silent one, with one warning in the log.</summary>
    public static IAudioBackend OpenOrSilent(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (RaylibAudioDevice.TryOpen(out var reason))
        {
            log.Info("Sound plays through the system's audio device.");
            return new RaylibAudioBackend(log);
        }

        log.Info($"Warning: no sound device could be opened ({reason}); the game runs silently.");
        return new NullAudioBackend();
    }

    public IAudioVoice CreateVoice(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(disposed, this);
        if (loop)
        {
            var stream = RaylibStreamVoice.TryCreate(this, clip);
            return stream is null ? Refuse(clip) : Track(stream);
        }

        // A one-shot clip still being made is not heard this time; it is loaded once it is there.
        if (!clip.IsReady)
        {
            return NullAudioVoice.Instance;
        }

        return SoundFor(clip) is { } sound ? Track(new RaylibSoundVoice(this, sound)) : Refuse(clip);
    }

    public void Update()
    {
        foreach (var voice in voices)
        {
            voice.Update();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var voice in voices.ToArray())
        {
            voice.Dispose();
        }

        foreach (var sound in loadedSounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        loadedSounds.Clear();
    }

    internal void Forget(IRaylibVoice voice) => voices.Remove(voice);

    private IRaylibVoice Track(IRaylibVoice voice)
    {
        voices.Add(voice);
        return voice;
    }

    /// <summary>A clip the device would not take plays silently, on time like any other; the log says so once.</summary>
    private IAudioVoice Refuse(AudioClip clip)
    {
        if (refusedClips.Add(clip))
        {
            log.Error($"The sound device could not load the clip {clip}; it plays silently.");
        }

        return NullAudioVoice.Instance;
    }

    private unsafe Sound? SoundFor(AudioClip clip)
    {
        if (loadedSounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        // raylib converts the wave into its own buffer, so the managed samples need only stay pinned for the call.
        fixed (short* data = clip.Pcm16)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        if (!Raylib.IsSoundValid(sound))
        {
            return null;
        }

        loadedSounds[clip] = sound;
        return sound;
    }
}
