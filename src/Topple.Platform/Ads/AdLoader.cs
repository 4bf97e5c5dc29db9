namespace Topple.Platform.Ads;

/// <summary>
/// The load state every advert object shares: one load at a time, a new one replacing the last. A filled load
/// holds no advert yet; what it shows is chosen when it shows.
/// </summary>
internal sealed class AdLoader(AdSimulator network, AdFormat format)
{
    private ScheduledCall? pending;

    public bool IsTest { get; private set; }

    public bool IsLoaded { get; private set; }

    public void Load(string unit, AdRequest request, Action loaded, Action<string> failed)
    {
        Cancel();
        IsTest = request.IsTest || TestAdUnits.IsTest(unit);
        pending = network.Load(unit, request, () =>
        {
            IsLoaded = true;
            loaded();
        }, failed);
    }

    /// <summary>The loaded advert, chosen now and used up: it shows once.</summary>
    public AdCreative? Take()
    {
        if (!IsLoaded)
        {
            return null;
        }

        IsLoaded = false;
        return network.Pick(format);
    }

    public void Cancel()
    {
        pending?.Cancel();
        pending = null;
        IsLoaded = false;
    }
}
