using System.Numerics;
using Topple.Platform.Events;

namespace Topple.Game.Economy;

/// <summary>One prize of a gift, authored inside the component that pays it: coins, crystals, or authored calls.</summary>
public sealed class RewardGiftScreen
{
    public EnRewardType typeReward;

    /// <summary>The coins of a <see cref="EnRewardType.MONEY"/> prize.</summary>
    public int reward;

    /// <summary>The calls of an <see cref="EnRewardType.INVOKE_FUNC"/> prize.</summary>
    public GameEvent func = new();

    /// <summary>Pays the prize; coins fly from the given window pixel, or from the animation's own start.</summary>
    public void GetReward(Vector2? startPositionMoney = null)
    {
        switch (typeReward)
        {
            case EnRewardType.INVOKE_FUNC:
                func.Invoke();
                break;
            case EnRewardType.MONEY:
                MoneyManager.Instance.AddMoneyWithAnimation(reward, startPositionMoney);
                break;
        }
    }
}
