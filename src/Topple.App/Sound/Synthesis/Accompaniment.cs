namespace Topple.App.Sound.Synthesis;

/// <summary>How the chords are played under the tune.</summary>
internal enum Accompaniment
{
    /// <summary>Held chords, struck on the bar and again just before the third beat.</summary>
    Sustained,

    /// <summary>Short chords on every off-beat, for bounce.</summary>
    Stabs,

    /// <summary>Soft held chords with a plucked arpeggio running in eighths above them.</summary>
    Arpeggio,
}
