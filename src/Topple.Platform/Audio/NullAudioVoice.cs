namespace Topple.Platform.Audio;

/// <summary>A voice that makes no sound; it holds no resources, so one instance serves every source.</summary>
internal sealed class NullAudioVoice : IAudioVoice
{
    public static readonly NullAudioVoice Instance = new();

    public void Start()
    {
    }

    public void Stop()
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    public void SetLoop(bool loop)
    {
    }

    public void SetVolume(float volume)
    {
    }

    public void Dispose()
    {
    }
}
