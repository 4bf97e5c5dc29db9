using Raylib_cs;

namespace Topple.Platform.Audio;

/// <summary>
/// A clip streamed from memory in fixed chunks. At the end of a looping clip the chunk carries on from the first
/// sample, so the seam is exactly where the clip was written to loop and nothing clicks. A clip whose samples are
/// still to come streams silence and begins at its first sample once they are there.
/// </summary>
internal sealed class RaylibStreamVoice : IRaylibVoice
{
    /// <summary>About 0.19 s at 44.1 kHz: long enough to ride out a slow frame, short enough to start promptly.</summary>
    private const int ChunkFrames = 8192;

    private readonly RaylibAudioBackend owner;
    private readonly AudioClip clip;
    private readonly AudioStream stream;
    private readonly float[] chunk;
    private int cursorFrame;
    private bool loop;
    private bool playing;
    private bool paused;
    private bool disposed;

    private RaylibStreamVoice(RaylibAudioBackend owner, AudioClip clip, AudioStream stream)
    {
        this.owner = owner;
        this.clip = clip;
        this.stream = stream;
        loop = true;
        chunk = new float[ChunkFrames * clip.Channels];
    }

    /// <summary>A looping voice for the clip, or null when the device refuses another stream.</summary>
    public static RaylibStreamVoice? TryCreate(RaylibAudioBackend owner, AudioClip clip)
    {
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        return Raylib.IsAudioStreamValid(stream) ? new RaylibStreamVoice(owner, clip, stream) : null;
    }

    public void Start()
    {
        Raylib.StopAudioStream(stream);
        cursorFrame = 0;
        playing = true;
        paused = false;
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        Raylib.StopAudioStream(stream);
    }

    public void Pause()
    {
        if (playing)
        {
            paused = true;
            Raylib.PauseAudioStream(stream);
        }
    }

    public void Resume()
    {
        if (paused)
        {
            paused = false;
            Raylib.ResumeAudioStream(stream);
        }
    }

    public void SetLoop(bool value) => loop = value;

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public void Update()
    {
        if (playing && !paused)
        {
            Feed();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        owner.Forget(this);
    }

    private unsafe void Feed()
    {
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            FillChunk();
            fixed (float* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }

    private void FillChunk()
    {
        // Music still being made is silence until it arrives, and then starts from its own beginning.
        if (!clip.IsReady)
        {
            Array.Clear(chunk);
            return;
        }

        var source = clip.Pcm16;
        var channels = clip.Channels;
        var written = 0;
        while (written < ChunkFrames)
        {
            var available = clip.FrameCount - cursorFrame;
            if (available <= 0)
            {
                if (!loop || clip.FrameCount == 0)
                {
                    Array.Clear(chunk, written * channels, (ChunkFrames - written) * channels);
                    return;
                }

                cursorFrame = 0;
                continue;
            }

            var frames = Math.Min(available, ChunkFrames - written);
            var from = source.Slice(cursorFrame * channels, frames * channels);
            var to = chunk.AsSpan(written * channels);
            for (var i = 0; i < from.Length; i++)
            {
                to[i] = AudioClip.ToFloat(from[i]);
            }

            cursorFrame += frames;
            written += frames;
        }
    }
}
