using System.Collections;
using System.Globalization;
using System.Numerics;
using Topple.Platform.Routines;
using Topple.Platform.Scenes;
using Topple.Platform.Tweens;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>
/// Coins flying into the counter: a handful of coin icons burst from the start point over a disc, then stream
/// into the counter, while a "+N" pops up where they started. Each flight is independent and credits its coins
/// once, when its last coin lands; a flight cut short (the animation hidden, the game closed) credits them then.
/// Positions are window pixels.
/// </summary>
public sealed class MoneyAnimation : Component
{
    /// <summary>Where the coins start when the caller names no start point.</summary>
    public RectTransform? defaultStartTransform;

    /// <summary>Where the coins fly to: the top bar's coin counter.</summary>
    public RectTransform? finishTransform;

    /// <summary>The "+N" view; it carries a text label.</summary>
    public GameObject? countMoneyTemplate;

    public int countSpawnedIcons = 10;

    /// <summary>One flying coin; it carries a rectangle.</summary>
    public GameObject? iconTemplate;

    /// <summary>Radius of the disc the coins scatter over, in interface units.</summary>
    public float circleRadius = 300f;

    private readonly List<Flight> flights = [];

    /// <summary>Flights still in the air.</summary>
    public int FlightsInAir => flights.Count;

    /// <summary>Starts a flight of the given amount and returns at once; the action runs when it lands.</summary>
    public void Play(int countMoney, Action func, Vector2? startPosition = null)
    {
        var start = startPosition ?? defaultStartTransform?.ScreenPosition ?? Vector2.Zero;
        var flight = new Flight(SpawnIcons(start), SpawnCountMoneyView(start, countMoney), func);
        flights.Add(flight);
        flight.Routine = StartRoutine(Fly(flight));
    }

    public List<AnimationIcon> SpawnIcons(Vector2 startPosition)
    {
        var icons = new List<AnimationIcon>();
        if (iconTemplate is null)
        {
            return icons;
        }

        for (var i = 0; i < countSpawnedIcons; i++)
        {
            var copy = GameObject.Instantiate(iconTemplate, GameObject);
            copy.SetActive(true);
            var rect = copy.Rect();
            rect.ScreenPosition = startPosition;
            icons.Add(new AnimationIcon(rect, Engine.Random.InsideUnitCircle() * circleRadius));
        }

        return icons;
    }

    public GameObject? SpawnCountMoneyView(Vector2 startPosition, int money)
    {
        if (countMoneyTemplate is null)
        {
            return null;
        }

        var view = GameObject.Instantiate(countMoneyTemplate, GameObject);
        view.SetActive(true);
        view.Rect().ScreenPosition = startPosition;
        if (view.GetComponentInChildren<Text>() is { } label)
        {
            label.text = "+" + money.ToString(CultureInfo.InvariantCulture);
        }

        return view;
    }

    public static void DestroyIcons(List<AnimationIcon> icons)
    {
        foreach (var icon in icons)
        {
            GameObject.Destroy(icon.transform.GameObject);
        }

        icons.Clear();
    }

    protected override void OnDisable() => LandAll();

    protected override void OnApplicationQuit() => LandAll();

    private IEnumerator Fly(Flight flight)
    {
        flight.CountView?.ScaleTo(1f, 0.5f);
        var t = 0f;
        while (true)
        {
            foreach (var icon in flight.Icons)
            {
                icon.transform.anchoredPosition = Vector2.Lerp(icon.transform.anchoredPosition, icon.targetPosition, t);
            }

            t = MathF.Min(t + (3f * Engine.Time.DeltaTime), 1f);
            yield return null;
            if (t >= 1f)
            {
                break;
            }
        }

        if (flight.CountView is { } view)
        {
            view.StopTweens();
            view.LocalScale = Vector3.Zero;
        }

        t = 0f;
        while (true)
        {
            var target = finishTransform?.ScreenPosition ?? Vector2.Zero;
            foreach (var icon in flight.Icons)
            {
                icon.transform.ScreenPosition = Vector2.Lerp(icon.transform.ScreenPosition, target, t);
            }

            t = MathF.Min(t + (2f * Engine.Time.DeltaTime), 1f);
            if (t >= 1f)
            {
                Land(flight);
                yield break;
            }

            yield return null;
        }
    }

    private void LandAll()
    {
        foreach (var flight in flights.ToArray())
        {
            StopRoutine(flight.Routine);
            Land(flight);
        }
    }

    /// <summary>Credits a flight's coins exactly once and clears its pieces away.</summary>
    private void Land(Flight flight)
    {
        if (!flights.Remove(flight))
        {
            return;
        }

        flight.Func();
        DestroyIcons(flight.Icons);
        GameObject.Destroy(flight.CountView);
    }

    /// <summary>One coin of a flight and the point of the disc it scatters to, as an anchored position.</summary>
    public sealed record AnimationIcon(RectTransform transform, Vector2 targetPosition);

    private sealed class Flight(List<AnimationIcon> icons, GameObject? countView, Action func)
    {
        public List<AnimationIcon> Icons { get; } = icons;

        public GameObject? CountView { get; } = countView;

        public Action Func { get; } = func;

        public Routine? Routine { get; set; }
    }
}
