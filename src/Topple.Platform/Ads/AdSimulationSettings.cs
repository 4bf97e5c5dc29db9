namespace Topple.Platform.Ads;

/// <summary>
/// How the simulated advert networks behave, so that testers and tests can reproduce every path of the game:
/// how often a load fills, how long it takes, the failure it reports, a network that never answers or answers
/// every callback twice, adverts that break while showing, and videos that end by themselves.
/// </summary>
public sealed record AdSimulationSettings
{
    /// <summary>The failure a network reports when it had no advert to give.</summary>
    public const string NoFill = "No fill";

    /// <summary>The failure reported by an advert that broke while it was on the screen.</summary>
    public const string BrokeWhileShowing = "The advert stopped while showing";

    public static readonly IReadOnlyList<VideoZone> DefaultZones = [new("video", Rewarded: false), new("rewardedVideo", Rewarded: true)];

    /// <summary>Share of loads that get an advert, from 0 to 1; the others fail with <see cref="NoFill"/>.</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>Real seconds a load takes before it answers.</summary>
    public float LoadDelaySeconds { get; init; } = 1.5f;

    /// <summary>When set, every load fails with this message (test requests included).</summary>
    public string? FailureMessage { get; init; }

    /// <summary>Loads never answer at all: neither loaded nor failed.</summary>
    public bool NeverAnswers { get; init; }

    /// <summary>Every callback is delivered twice in a row, as a faulty network might.</summary>
    public bool AnswersTwice { get; init; }

    /// <summary>Every full-screen advert breaks <see cref="BreakAfterSeconds"/> after it opened.</summary>
    public bool FailsWhileShowing { get; init; }

    public float BreakAfterSeconds { get; init; } = 1f;

    /// <summary>A full-screen advert closes by itself when its countdown ends (demonstrations, autoplay).</summary>
    public bool AutoFinish { get; init; }

    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Length of a plain video of the video network.</summary>
    public float VideoSeconds { get; init; } = 10f;

    /// <summary>Length of a rewarded advert or rewarded video: it must be watched this long to pay.</summary>
    public float RewardedSeconds { get; init; } = 15f;

    /// <summary>The video network's zones; other zone names are never ready.</summary>
    public IReadOnlyList<VideoZone> Zones { get; init; } = DefaultZones;

    /// <summary>Seeds the networks' own random draws (fill, which house advert), apart from the game's.</summary>
    public int Seed { get; init; } = 7;
}
