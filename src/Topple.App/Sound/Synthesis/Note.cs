namespace Topple.App.Sound.Synthesis;

/// <summary>One note of a part: where it starts and how long it is held, in beats, and its pitch as a MIDI number.</summary>
internal readonly record struct Note(double Beat, double Beats, int Midi, float Velocity = 1f);
