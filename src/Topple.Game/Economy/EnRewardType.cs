namespace Topple.Game.Economy;

/// <summary>What a gift pays out.</summary>
public enum EnRewardType
{
    MONEY = 0,
    CRYSTAL = 1,
    INVOKE_FUNC = 2,
}
