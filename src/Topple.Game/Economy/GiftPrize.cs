namespace Topple.Game.Economy;

/// <summary>An authored prize of a gift: coins, or crystals (which the game does not pay yet).</summary>
public sealed record GiftPrize(EnRewardType Type, int Reward)
{
    public static GiftPrize Coins(int amount) => new(EnRewardType.MONEY, amount);

    public RewardGiftScreen ToReward() => new() { typeReward = Type, reward = Reward };
}
