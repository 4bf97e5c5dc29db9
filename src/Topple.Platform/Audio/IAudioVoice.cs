namespace Topple.Platform.Audio;

/// <summary>The output side of one audio source: what the back end makes audible. Disposing it frees the device's copy.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts the clip from its beginning.</summary>
    void Start();

    void Stop();

    void Pause();

    void Resume();

    void SetLoop(bool loop);

    /// <summary>Gain in [0, 1]; 0 while the source is muted, so a muted clip plays on silently.</summary>
    void SetVolume(float volume);
}
