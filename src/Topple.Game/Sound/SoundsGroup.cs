using Topple.Platform.Audio;

namespace Topple.Game.Sound;

/// <summary>A named list of clips; the clip at position i answers to <see cref="key"/> followed by i ("musicGame0").</summary>
public sealed class SoundsGroup
{
    public string key = string.Empty;

    public List<AudioClip> clips = [];
}
