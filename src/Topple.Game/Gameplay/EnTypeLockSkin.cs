namespace Topple.Game.Gameplay;

/// <summary>How a skin is unlocked in the shop.</summary>
public enum EnTypeLockSkin
{
    /// <summary>Owned from the start.</summary>
    OPEN = 0,

    /// <summary>Bought for its cost in coins.</summary>
    MONEY = 1,

    /// <summary>Unlocked after its cost in watched rewarded videos.</summary>
    ADS = 2,

    /// <summary>Only won from the reward box.</summary>
    GIFT = 3,
}
