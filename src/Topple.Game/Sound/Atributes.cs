using Topple.Platform.Audio;

namespace Topple.Game.Sound;

/// <summary>One named clip of the sound table.</summary>
public sealed class Atributes
{
    public string key = string.Empty;

    public AudioClip? clip;
}
