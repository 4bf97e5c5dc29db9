namespace Topple.Platform.Audio;

/// <summary>
/// Plays nothing. Used in tests and whenever no sound card opens; because timing lives in each source's clock,
/// the game runs exactly as it would with sound.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public string Name => "silent";

    public IAudioVoice CreateVoice(AudioClip clip, bool loop) => NullAudioVoice.Instance;

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
