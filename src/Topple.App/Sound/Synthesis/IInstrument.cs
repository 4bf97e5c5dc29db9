namespace Topple.App.Sound.Synthesis;

/// <summary>Something that plays a note into a buffer: pitch as a (fractional) MIDI number, held for some seconds.</summary>
internal interface IInstrument
{
    void Play(SignalBuffer target, double startSeconds, double midi, double holdSeconds, float velocity, float pan);
}
