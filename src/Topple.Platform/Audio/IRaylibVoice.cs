namespace Topple.Platform.Audio;

/// <summary>A raylib voice that needs a turn each frame (feeding a stream, restarting a loop).</summary>
internal interface IRaylibVoice : IAudioVoice
{
    void Update();
}
