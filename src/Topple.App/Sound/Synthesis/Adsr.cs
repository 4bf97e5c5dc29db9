namespace Topple.App.Sound.Synthesis;

/// <summary>
/// Attack, decay, sustain, release: a note rises over the attack, falls exponentially toward the sustain level
/// (most of the way within the decay time, as a struck string does) and dies away over the release once let go.
/// </summary>
internal readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release);
