using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>Sounds of getting something: coins, rewards, chests and the end of a round.</summary>
internal static class RewardSounds
{
    /// <summary>"Buy": coins spent, a bright two-note coin ring.</summary>
    public static SignalBuffer Buy()
    {
        var b = new SignalBuffer(1, 0.8);
        var coin = new Bell(decay: 0.5f, ratio: 5.1f, index: 1.6f);
        coin.Play(b, 0, 83, 0.1, 0.8f, 0f);
        coin.Play(b, 0.07, 88, 0.3, 1f, 0f);
        return b;
    }

    /// <summary>"Ach": a reward collected, a rising sparkle of bells with a little echo.</summary>
    public static SignalBuffer Ach()
    {
        var b = new SignalBuffer(1, 1.5);
        var bell = new Bell(decay: 0.6f, ratio: 3.5f, index: 1.8f);
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            bell.Play(b, i * 0.075, arpeggio[i], 0.1, 0.7f + (i * 0.1f), 0f);
        }

        Echo.Apply(b, 0.16, 0.35f, 3);
        return b;
    }

    /// <summary>"OpenChest": a lid swish into a shimmering major chord, the moment of the reveal.</summary>
    public static SignalBuffer OpenChest()
    {
        var b = new SignalBuffer(2, 1.8);
        Sweep.Whoosh(b, 0, 300, 3500, 0.45, 0.9f, 41);
        var bell = new Bell(decay: 0.9f, ratio: 3.5f, index: 1.4f);
        int[] chord = [72, 76, 79, 84, 88];
        for (var i = 0; i < chord.Length; i++)
        {
            bell.Play(b, 0.32 + (i * 0.045), chord[i], 0.4, 0.6f, (i - 2) * 0.3f);
        }

        new Reverb(0.75f).Apply(Copy(b), b, 0.5f);
        return b;
    }

    /// <summary>"Win": a short cheerful fanfare, arpeggio up into a held chord over a soft kick.</summary>
    public static SignalBuffer Win()
    {
        var b = new SignalBuffer(2, 2.4);
        var keys = new SoftKeys(1.1f);
        var mallet = new Mallet(decay: 0.6f);
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
        {
            mallet.Play(b, i * 0.12, run[i], 0.1, 0.9f, (i - 1) * 0.3f);
        }

        Drums.Kick(0.36, 0.7f).PlayAll(b);
        mallet.Play(b, 0.36, 84, 0.6, 1f, 0f);
        foreach (var note in new[] { 60, 64, 67, 72 })
        {
            keys.Play(b, 0.36, note, 1.0, 0.6f, 0f);
        }

        new Bell(decay: 0.9f).Play(b, 0.36, 88, 0.5, 0.4f, 0.3f);
        new Reverb().Apply(Copy(b), b, 0.4f);
        return b;
    }

    /// <summary>"Lose": a gentle, not mocking, three-step descent that settles on a soft minor chord.</summary>
    public static SignalBuffer Lose()
    {
        var b = new SignalBuffer(2, 2.2);
        var mallet = new Mallet(decay: 0.7f);
        var keys = new SoftKeys(0.7f);
        int[] fall = [67, 65, 63];
        for (var i = 0; i < fall.Length; i++)
        {
            mallet.Play(b, i * 0.22, fall[i], 0.2, 0.85f, 0f);
        }

        foreach (var note in new[] { 55, 60, 63 })
        {
            keys.Play(b, 0.66, note, 0.9, 0.55f, 0f);
        }

        mallet.Play(b, 0.66, 60, 0.6, 0.8f, 0f);
        new Reverb().Apply(Copy(b), b, 0.35f);
        return b;
    }

    private static SignalBuffer Copy(SignalBuffer source)
    {
        var copy = new SignalBuffer(source.Channels, source.Frames);
        source.Data.CopyTo(copy.Data);
        return copy;
    }
}
