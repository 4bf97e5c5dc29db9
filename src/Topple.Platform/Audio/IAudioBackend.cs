namespace Topple.Platform.Audio;

/// <summary>
/// Where sound goes: a sound card or nowhere. A back end only produces output; when a clip ends is decided by the
/// source's own clock, never by the device, so play-once, looping and pausing time the same on every back end.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Name for the log ("raylib", "silent").</summary>
    string Name { get; }

    /// <summary>Makes an output voice for one playback of a clip.</summary>
    IAudioVoice CreateVoice(AudioClip clip, bool loop);

    /// <summary>Called once a frame on the main thread: feeds streams and restarts loops.</summary>
    void Update();
}
