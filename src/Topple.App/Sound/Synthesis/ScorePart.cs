namespace Topple.App.Sound.Synthesis;

/// <summary>One part of a song's score: its level in the mix, the share of that sent to the reverb, and its notes in order.</summary>
internal sealed record ScorePart(float Gain, float Reverb, IReadOnlyList<Voice> Notes)
{
    /// <summary>Its level in the reverb's send.</summary>
    public float SendGain => Gain * Reverb;
}
