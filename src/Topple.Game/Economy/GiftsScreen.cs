using Topple.Platform.Scenes;

namespace Topple.Game.Economy;

/// <summary>
/// The gifts screen: the free chest and the chest for a video, the reward box, the wheel, the reward for adverts
/// and the daily row. Each gift runs itself; the screen names them for whatever follows their events (opened
/// chests, completed spins, opened boxes, collected days).
/// </summary>
public sealed class GiftsScreen : Component
{
    public ChestUI? freeChest;
    public ChestUI? videoChest;
    public BoxReward? box;
    public RouletteUI? roulette;
    public RewardForAdsUI? rewardForAds;
    public EverydaysRewardsUI? everydaysRewards;
}
