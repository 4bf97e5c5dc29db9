namespace Topple.Platform.Ads;

/// <summary>One load request: test devices (their requests always fill with test adverts) and extra parameters.</summary>
public sealed class AdRequest
{
    /// <summary>The device identifier that stands for any simulator or desktop run.</summary>
    public const string SimulatorDevice = "SIMULATOR";

    private readonly List<string> testDevices = [];
    private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

    public IReadOnlyList<string> TestDevices => testDevices;

    public IReadOnlyDictionary<string, string> Extras => extras;

    public bool IsTest => testDevices.Count > 0;

    public AdRequest AddTestDevice(string device)
    {
        testDevices.Add(device);
        return this;
    }

    public AdRequest AddExtra(string key, string value)
    {
        extras[key] = value;
        return this;
    }
}
