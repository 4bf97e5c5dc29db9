using Topple.App.Sound.Synthesis;

namespace Topple.App.Sound.Catalogue;

/// <summary>The short sounds of the interface: presses, refusals, windows, picks and the turn signals of a match.</summary>
internal static class InterfaceSounds
{
    /// <summary>"Tap": a soft rounded pop, quick enough for every button.</summary>
    public static SignalBuffer Tap()
    {
        var b = new SignalBuffer(1, 0.12);
        Sweep.Tone(b, 0, 1050, 620, 0.09, 1f, 38f);
        Sweep.Tone(b, 0, 2600, 2100, 0.015, 0.15f, 200f);
        return b;
    }

    /// <summary>"Click": a start domino set down, a dry wooden knock.</summary>
    public static SignalBuffer Click()
    {
        var b = new SignalBuffer(1, 0.1);
        Drums.Tick(b, 0, 1f, 1350);
        Drums.Tick(b, 0.004, 0.5f, 2900);
        return b;
    }

    /// <summary>"Dont": a friendly refusal, two low muted notes stepping down.</summary>
    public static SignalBuffer Dont()
    {
        var b = new SignalBuffer(1, 0.4);
        var mute = new Pluck(decay: 0.08f, openHz: 1400f, closedHz: 300f);
        mute.Play(b, 0, 62, 0.08, 1f, 0f);
        mute.Play(b, 0.13, 58, 0.12, 1f, 0f);
        return b;
    }

    /// <summary>"OpenWindow": an airy rising swish ending in a light bloop.</summary>
    public static SignalBuffer OpenWindow()
    {
        var b = new SignalBuffer(1, 0.42);
        Sweep.Whoosh(b, 0, 500, 2800, 0.24, 1.1f, 17);
        Sweep.Tone(b, 0.16, 520, 880, 0.2, 0.45f, 18f);
        return b;
    }

    /// <summary>"SelectSkin": an upward bloop and a small bell, a pleasant "that one".</summary>
    public static SignalBuffer SelectSkin()
    {
        var b = new SignalBuffer(1, 0.7);
        Sweep.Tone(b, 0, 420, 900, 0.13, 0.8f, 12f);
        new Bell(decay: 0.45f, ratio: 3f, index: 1.2f).Play(b, 0.09, 88, 0.2, 0.6f, 0f);
        return b;
    }

    /// <summary>"Hod": the player's turn begins, two mallet notes rising a fourth.</summary>
    public static SignalBuffer Hod()
    {
        var b = new SignalBuffer(1, 0.9);
        var mallet = new Mallet(decay: 0.5f);
        mallet.Play(b, 0, 79, 0.12, 0.85f, 0f);
        mallet.Play(b, 0.13, 84, 0.3, 1f, 0f);
        return b;
    }

    /// <summary>"Time": the turn ran out, a quick clock tick-tock and a soft falling tone.</summary>
    public static SignalBuffer Time()
    {
        var b = new SignalBuffer(1, 0.75);
        Drums.Tick(b, 0, 1f, 2000);
        Drums.Tick(b, 0.14, 0.9f, 1500);
        Sweep.Tone(b, 0.28, 440, 300, 0.42, 0.55f, 5f, triangle: true);
        return b;
    }
}
