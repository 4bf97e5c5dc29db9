namespace Topple.Game.Economy;

/// <summary>The button that pays for videos: what one video pays, how many videos per lock, and the lock.</summary>
public sealed record RewardForAdsTuning
{
    public GiftPrize Reward { get; init; } = GiftPrize.Coins(50);

    public float Cooldown { get; init; } = 300;

    public int CountAvailableAds { get; init; } = 3;

    public CooldownRules Rules => new(Cooldown);

    internal void Check(string file, string field)
    {
        GiftTuning.CheckPrize(Reward, file, field + ".reward");
        GiftTuning.CheckCooldown(Cooldown, file, field + ".cooldown");
        GiftTuning.CheckCount(CountAvailableAds, 1, 100, file, field + ".countAvailableAds");
    }
}
