namespace Topple.Platform.Ads;

/// <summary>The load state every advert object shares: one load at a time, a new one replacing the last.</summary>
internal sealed class AdLoader(AdSimulator network, AdFormat format)
{
    private ScheduledCall? pending;

    public AdCreative? Creative { get; private set; }

    public bool IsTest { get; private set; }

    public bool IsLoaded => Creative is not null;

    public void Load(string unit, AdRequest request, Action loaded, Action<string> failed)
    {
        Cancel();
        IsTest = request.IsTest || TestAdUnits.IsTest(unit);
        pending = network.Load(format, unit, request, creative =>
        {
            Creative = creative;
            loaded();
        }, failed);
    }

    /// <summary>The loaded advert, used up: it shows once.</summary>
    public AdCreative? Take()
    {
        var creative = Creative;
        Creative = null;
        return creative;
    }

    public void Cancel()
    {
        pending?.Cancel();
        pending = null;
        Creative = null;
    }
}
