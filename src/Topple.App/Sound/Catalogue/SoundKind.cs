namespace Topple.App.Sound.Catalogue;

/// <summary>How a clip is judged for loudness and whether it must loop.</summary>
internal enum SoundKind
{
    /// <summary>A one-shot, levelled by its loudest 50 ms and trimmed of silence.</summary>
    Effect,

    /// <summary>A seamless loop, levelled by its average over the whole loop.</summary>
    Loop,
}
