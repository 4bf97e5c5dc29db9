namespace Topple.Platform.Ads;

/// <summary>
/// The words the advert overlays put around an advert, in the player's language. <see cref="RewardIn"/> and
/// <see cref="EndsIn"/> take the remaining whole seconds as {0}.
/// </summary>
public sealed record AdChrome(string Tag, string TestTag, string RewardIn, string Rewarded, string EndsIn)
{
    public static readonly AdChrome English = new("Ad", "Test ad", "Reward in {0} s", "Reward earned", "Ends in {0} s");
}
