using Topple.Platform.Scenes;
using Topple.Platform.Timing;

namespace Topple.Platform.Ads;

/// <summary>
/// The simulated advert networks of one engine: answers loads after a delay with a house advert or a failure,
/// shows one full-screen advert at a time over everything, keeps the banners laid out along the window's edge
/// and reserves the bottom strip they cover. Time is the engine's real frame time, so tests are repeatable.
/// Callbacks arrive during the frame's late step, as a real network's would arrive between frames.
/// </summary>
public sealed class AdSimulator : ILateSystem
{
    private readonly List<ScheduledCall> calls = [];
    private readonly List<ScheduledCall> due = [];
    private readonly List<BannerView> banners = [];
    private AdSimulationSettings settings = new();
    private GameRandom random;
    private GameRandom pickRandom;
    private AdOverlayView? overlay;
    private double now;

    private AdSimulator(Engine engine)
    {
        Engine = engine;
        random = new GameRandom(settings.Seed);
        pickRandom = new GameRandom(settings.Seed);
    }

    public Engine Engine { get; }

    public AdSimulationSettings Settings
    {
        get => settings;
        set
        {
            settings = value;
            random = new GameRandom(value.Seed);
            pickRandom = new GameRandom(value.Seed);
        }
    }

    public IAdCreativeSource Creatives { get; set; } = PlainAdCreatives.Instance;

    /// <summary>The application the mobile network was started for; null until it is.</summary>
    public string? ApplicationId { get; internal set; }

    /// <summary>The full-screen advert on the screen, if any.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>The request of the latest load, as the network received it.</summary>
    public AdRequest? LastRequest { get; private set; }

    /// <summary>Banners made and not destroyed, in the order they were made.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    public static AdSimulator Of(Engine engine) => engine.GetSystem<AdSimulator>() ?? engine.AddSystem(new AdSimulator(engine));

    /// <summary>Closes the advert on the screen as its close button would; false when none is showing.</summary>
    public bool CloseShowing()
    {
        if (Showing is not { } ad)
        {
            return false;
        }

        ad.Close();
        return true;
    }

    public void LateTick()
    {
        now += Engine.Time.UnscaledDeltaTime;
        RunDueCalls();
        Showing?.Advance(Engine.Time.UnscaledDeltaTime);
        var reserved = 0f;
        foreach (var banner in banners)
        {
            reserved = MathF.Max(reserved, banner.Layout(Engine.ScreenSize));
        }

        Engine.ReservedBottom = reserved;
    }

    internal ScheduledCall After(float seconds, Action action)
    {
        var call = new ScheduledCall(now + Math.Max(0, seconds), action);
        calls.Add(call);
        return call;
    }

    /// <summary>Delivers a callback, twice when the network is set to answer twice.</summary>
    internal void Answer(Action callback)
    {
        callback();
        if (settings.AnswersTwice)
        {
            callback();
        }
    }

    /// <summary>
    /// Starts a load that answers after the load delay: loaded when it fills, failed with the network's message
    /// otherwise. Test units and test requests always fill unless a failure is forced. Null when the network never
    /// answers.
    /// </summary>
    internal ScheduledCall? Load(string unit, AdRequest request, Action loaded, Action<string> failed)
    {
        LastRequest = request;
        if (settings.NeverAnswers)
        {
            return null;
        }

        return After(settings.LoadDelaySeconds, () =>
        {
            if (settings.FailureMessage is { } message)
            {
                Answer(() => failed(message));
                return;
            }

            var test = request.IsTest || TestAdUnits.IsTest(unit);
            if (!test && random.Range(0f, 1f) >= settings.FillRate)
            {
                Answer(() => failed(AdSimulationSettings.NoFill));
                return;
            }

            Answer(loaded);
        });
    }

    /// <summary>
    /// The house advert to show now. It is chosen at the showing, not at the load, so it speaks of the game as the
    /// player finds it then (the level awaiting them); its own generator keeps the loads' fills as they were.
    /// </summary>
    internal AdCreative Pick(AdFormat format) => Creatives.Pick(format, pickRandom);

    /// <summary>Opens a full-screen advert; false (nothing opens) while another one is showing.</summary>
    internal bool Open(FullScreenAd ad)
    {
        if (Showing is not null)
        {
            return false;
        }

        Showing = ad;
        overlay ??= AdOverlayView.Build(this);
        overlay.Show(ad);
        return true;
    }

    internal void Ended(FullScreenAd ad)
    {
        if (Showing == ad)
        {
            Showing = null;
            overlay?.Hide();
        }
    }

    internal void Refresh(FullScreenAd ad)
    {
        if (Showing == ad)
        {
            overlay?.Refresh(ad);
        }
    }

    internal void Add(BannerView banner) => banners.Add(banner);

    internal void Remove(BannerView banner) => banners.Remove(banner);

    private void RunDueCalls()
    {
        if (calls.Count == 0)
        {
            return;
        }

        // A call may schedule others; those wait for a later frame even with no delay.
        due.Clear();
        foreach (var call in calls)
        {
            if (call.Due <= now && !call.IsCancelled)
            {
                due.Add(call);
            }
        }

        calls.RemoveAll(c => c.Due <= now || c.IsCancelled);
        foreach (var call in due)
        {
            if (!call.IsCancelled)
            {
                call.Action();
            }
        }

        due.Clear();
    }
}
