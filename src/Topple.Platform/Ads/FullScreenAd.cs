namespace Topple.Platform.Ads;

/// <summary>
/// One full-screen advert on the screen: it counts down its length, tells its owner when the countdown is done
/// (a rewarded advert pays then, before it can close), and ends when the player closes it, by itself when the
/// networks finish adverts automatically, or when it breaks. Each ending is reported once.
/// </summary>
public sealed class FullScreenAd
{
    private readonly AdSimulator network;

    internal FullScreenAd(AdSimulator network, AdFormat format, AdCreative creative, bool isTest, float seconds)
    {
        this.network = network;
        Format = format;
        Creative = creative;
        IsTest = isTest;
        Seconds = seconds;
    }

    public AdFormat Format { get; }

    public AdCreative Creative { get; }

    public bool IsTest { get; }

    public float Seconds { get; }

    public float Elapsed { get; private set; }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0, Seconds - Elapsed) - 1e-4f);

    /// <summary>The advert ran its whole length (a rewarded one has paid).</summary>
    public bool IsComplete { get; private set; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Watching it to the end pays a reward (a rewarded advert or a rewarded zone's video).</summary>
    public bool Pays { get; init; }

    /// <summary>Heard when the countdown has run out; a rewarded advert pays here.</summary>
    internal Action? CountdownDone { get; init; }

    /// <summary>Heard once when the advert closes, with whether it ran its whole length.</summary>
    internal Action<bool>? Closed { get; init; }

    /// <summary>Heard once when the advert breaks on the screen, with the network's message.</summary>
    internal Action<string>? Broke { get; init; }

    /// <summary>Heard when the player taps the advert itself (the offer it shows).</summary>
    internal Action? Tapped { get; init; }

    /// <summary>The player taps the offer; house adverts stay in the game, so only the event is raised.</summary>
    public void Tap()
    {
        if (IsOpen && Tapped is { } tapped)
        {
            network.Answer(tapped);
        }
    }

    /// <summary>The player closes the advert: before its end a video counts as not watched.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        End();
        network.Answer(() => Closed?.Invoke(IsComplete));
    }

    internal void Advance(float seconds)
    {
        if (!IsOpen)
        {
            return;
        }

        Elapsed += seconds;
        var settings = network.Settings;
        if (settings.FailsWhileShowing && !IsComplete && Elapsed >= settings.BreakAfterSeconds)
        {
            End();
            network.Answer(() => Broke?.Invoke(AdSimulationSettings.BrokeWhileShowing));
            return;
        }

        if (!IsComplete && Elapsed >= Seconds)
        {
            IsComplete = true;
            if (CountdownDone is { } done)
            {
                network.Answer(done);
            }

            if (settings.AutoFinish)
            {
                Close();
                return;
            }
        }

        network.Refresh(this);
    }

    private void End()
    {
        IsOpen = false;
        network.Ended(this);
    }
}
