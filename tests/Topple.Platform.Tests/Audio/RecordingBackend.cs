/*
 * Stands in for a sound device by turning each request into a line of text. The back end hands its
 * own Calls list to the voices it creates, so creation, voice calls and disposals end up in one
 * list in the order they happened.
 */
using Topple.Platform.Audio;

namespace Topple.Platform.Tests.Audio;

/// <summary>A back end that writes down what the sources ask of their voices.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    public List<string> Calls { get; } = [];

    public string Name => "recording";

    public IAudioVoice CreateVoice(AudioClip clip, bool loop)
    {
        Calls.Add($"create {clip.Name} loop={loop}");
        return new Voice(Calls);
    }

    /// <summary>
    /// Adds no line, so the recorded list does not depend on how many frames a test steps.
    /// </summary>
    public void Update()
    {
    }

    public void Dispose() => Calls.Add("dispose back end");

    private sealed class Voice(List<string> calls) : IAudioVoice
    {
        public void Start() => calls.Add("start");

        public void Stop() => calls.Add("stop");

        public void Pause() => calls.Add("pause");

        public void Resume() => calls.Add("resume");

        public void SetLoop(bool loop) => calls.Add($"loop={loop}");

        public void SetVolume(float volume) => calls.Add($"volume={volume}");

        public void Dispose() => calls.Add("dispose voice");
    }
}
