/*
 * Plays a clip on a raylib alias, which shares the loaded sound's samples but keeps its own
 * playback state. The flags hold what the source last asked for; the backend's per-frame Update
 * compares them with the device to decide on a replay. Dispose must run before the backend unloads
 * the shared sound.
 */
using Raylib_cs;

namespace Topple.Platform.Audio;

/// <summary>A one-shot clip played through its own alias of the clip's loaded raylib sound.</summary>
internal sealed class RaylibSoundVoice : IRaylibVoice
{
    private readonly RaylibAudioBackend owner;
    private readonly Sound alias;
    private bool loop;
    private bool playing;
    private bool paused;
    private bool disposed;

    public RaylibSoundVoice(RaylibAudioBackend owner, Sound sound)
    {
        this.owner = owner;
        alias = Raylib.LoadSoundAlias(sound);
    }

    public void Start()
    {
        playing = true;
        paused = false;
        Raylib.PlaySound(alias);
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        Raylib.StopSound(alias);
    }

    public void Pause()
    {
        if (playing)
        {
            paused = true;
            Raylib.PauseSound(alias);
        }
    }

    public void Resume()
    {
        if (paused)
        {
            paused = false;
            Raylib.ResumeSound(alias);
        }
    }

    public void SetLoop(bool value) => loop = value;

    public void SetVolume(float volume) => Raylib.SetSoundVolume(alias, volume);

    /// <summary>raylib sounds cannot loop; a source switched to looping mid-play restarts its clip when it ends.</summary>
    public void Update()
    {
        // A paused alias also reports that it is not playing, so without the paused check a pause
        // would restart the clip.
        if (loop && playing && !paused && !Raylib.IsSoundPlaying(alias))
        {
            Raylib.PlaySound(alias);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
        // This changes the backend's voice set, which is why its Dispose loops over a copy.
        owner.Forget(this);
    }
}
