namespace Topple.App.Sound.Synthesis;

/// <summary>Something that plays notes: pitch as a (fractional) MIDI number, held for some seconds.</summary>
internal interface IInstrument
{
    /// <summary>A note still to be played, from its first sample.</summary>
    Voice Note(double startSeconds, double midi, double holdSeconds, float velocity, float pan);
}
