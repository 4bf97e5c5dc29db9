using Topple.Game.Foundation;
using Topple.Platform.Timing;

namespace Topple.Game.Economy;

/// <summary>
/// A gift's lock that survives leaving its screen, pausing and restarting: stored as whole seconds left with the
/// moment of storing, and on load the whole seconds passed since that moment are taken off. Between loads it counts
/// down by frame time. It never runs below zero; zero means the gift can be had.
/// </summary>
public sealed class PersistedCooldown(SaveSlot<int> timerKey, SaveSlot<string> lastTimeKey)
{
    /// <summary>Seconds left; 0 when the gift can be had.</summary>
    public float Timer { get; set; }

    public bool IsRunning => Timer > 0;

    public void Save(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        timerKey.Set((int)Timer);
        lastTimeKey.Set(DateText.Write(clock.Now, clock.Culture));
    }

    /// <summary>Takes the stored lock back; true when it is still running.</summary>
    public bool Load(IClock clock, CooldownRules rules)
    {
        Timer = Remaining(timerKey, lastTimeKey, clock, rules);
        return IsRunning;
    }

    /// <summary>
    /// The lock the stored keys leave now, without changing anything: what a load would find. A stored timer below
    /// zero counts as none and one beyond the longest lock as the longest; a clock set back lengthens it only by
    /// the rules' margin.
    /// </summary>
    public static float Remaining(SaveSlot<int> timerKey, SaveSlot<string> lastTimeKey, IClock clock, CooldownRules rules)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(rules);
        var now = clock.Now;
        var stored = Math.Clamp((double)timerKey.Get(), 0, rules.Longest);
        var storedAt = DateText.Read(lastTimeKey.Get(), clock.Culture, now);
        var elapsed = Math.Max(Math.Truncate((now - storedAt).TotalSeconds), -rules.LongestSetBack);
        var remaining = stored - elapsed;
        return remaining <= 0 ? 0 : (float)Math.Min(remaining, rules.Longest);
    }

    /// <summary>Counts one frame down; true on the frame the lock runs out.</summary>
    public bool Tick(float seconds)
    {
        if (Timer <= 0)
        {
            return false;
        }

        Timer -= seconds;
        if (Timer > 0)
        {
            return false;
        }

        Timer = 0;
        return true;
    }
}
