using Topple.Platform.Scenes;

namespace Topple.Platform.Audio;

/// <summary>
/// Plays one clip from a scene object: once or looped, with mute, volume, pause and resume. A muted source keeps
/// playing silently and still ends on time. Deactivating the object stops it; destroying it frees its voice.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private bool loop;
    private bool mute;
    private float volume = 1f;
    private PlaybackClock? clock;
    private IAudioVoice? voice;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            ReleaseVoice();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            clock?.SetLoop(value);
            voice?.SetLoop(value);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            voice?.SetVolume(AudibleVolume);
        }
    }

    /// <summary>Gain in [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(AudibleVolume);
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, while looping) or the source stops; false while paused.</summary>
    public bool IsPlaying => clock?.IsPlaying ?? false;

    public bool IsPaused => clock?.IsPaused ?? false;

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)(clock?.Position ?? 0);

    private float AudibleVolume => mute ? 0f : volume;

    /// <summary>Starts the clip from its beginning, also when it is playing or paused.</summary>
    public void Play()
    {
        if (clip is null)
        {
            Engine.Log.Error($"The audio source on '{Name}' has no clip to play.");
            return;
        }

        if (GameObject.Scene is null || !GameObject.ActiveInHierarchy || IsDestroyed)
        {
            Engine.Log.Error($"The audio source on '{Name}' cannot play '{clip.Name}': its object is not active in a scene.");
            return;
        }

        clip.Want();
        var system = AudioSystem.Of(Engine);
        clock ??= new PlaybackClock(() => system.Now);
        clock.Length = clip.Length;
        clock.SetLoop(loop);
        voice ??= system.Backend.CreateVoice(clip, loop);
        voice.SetLoop(loop);
        voice.SetVolume(AudibleVolume);
        clock.Start();
        voice.Start();
    }

    public void Stop()
    {
        clock?.Stop();
        voice?.Stop();
    }

    public void Pause()
    {
        if (clock is { IsPlaying: true })
        {
            clock.Pause();
            voice?.Pause();
        }
    }

    public void UnPause()
    {
        if (clock is { IsPaused: true })
        {
            clock.Resume();
            voice?.Resume();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => ReleaseVoice();

    /// <summary>A copied source starts silent with its own voice: the original's playback is not shared.</summary>
    protected internal override void OnCopied()
    {
        clock = null;
        voice = null;
    }

    private void ReleaseVoice()
    {
        clock?.Stop();
        voice?.Dispose();
        voice = null;
    }
}
