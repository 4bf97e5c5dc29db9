using System.Numerics;
using Topple.Game.Achievements;
using Topple.Game.Foundation;
using Topple.Game.Sound;

namespace Topple.Game.Economy;

/// <summary>
/// Owns the coin balance. Every change goes through <see cref="Money"/>, which counts the coins earned or spent for the achievements, tells the top bar and saves at once;
/// earned coins arrive through <see cref="AddMoneyWithAnimation"/> and count only when their flight lands.
/// </summary>
public sealed class MoneyManager : Singleton<MoneyManager>
{
    /// <summary>The balance of a player who has none stored; authored in content/tuning.json.</summary>
    public int startMoney;

    public MoneyAnimation? moneyAnimation;

    private int money;

    /// <summary>Raised with the new balance on every change.</summary>
    public IntEvent ChangeMoney { get; } = new();

    /// <summary>
    /// The balance, never clamped: spenders check it before they spend. Spending plays the purchase sound; every
    /// write, even of the same value, is announced and saved.
    /// </summary>
    public int Money
    {
        get => money;
        set
        {
            var change = (long)value - money;
            if (change >= 1)
            {
                AchievementsManager.AddLevel(AchievementIds.Earn4000Coins, change);
            }
            else if (change < 0)
            {
                AchievementsManager.AddLevel(AchievementIds.Spend5000Coins, -change);
                SoundManager.Play("Buy");
            }

            money = value;
            ChangeMoney.Invoke(value);
            SaveKeys.Money.Set(value);
        }
    }

    /// <summary>
    /// Flies coins from the start point (a window pixel; the animation's own start when absent) into the counter
    /// and adds them when the last one lands. The balance is read at landing, so overlapping flights each count.
    /// </summary>
    public void AddMoneyWithAnimation(int count, Vector2? startPosition = null)
    {
        void Credit() => Money = (int)Math.Clamp((long)Money + count, int.MinValue, int.MaxValue);

        if (moneyAnimation is null)
        {
            Engine.Log.Error($"There is no coin animation; {count} coins are added at once.");
            Credit();
            return;
        }

        moneyAnimation.Play(count, Credit, startPosition);
    }

    protected override void Start()
    {
        money = SaveKeys.Money.Exists ? SaveKeys.Money.Get() : startMoney;
        ChangeMoney.Invoke(money);
    }
}
