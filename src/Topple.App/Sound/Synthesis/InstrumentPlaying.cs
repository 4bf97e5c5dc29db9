namespace Topple.App.Sound.Synthesis;

/// <summary>Playing a whole note at once, as a short sound is written.</summary>
internal static class InstrumentPlaying
{
    public static void Play(this IInstrument instrument, SignalBuffer target, double startSeconds, double midi, double holdSeconds, float velocity, float pan) =>
        instrument.Note(startSeconds, midi, holdSeconds, velocity, pan).PlayAll(target);
}
