using Topple.Game.Economy;
using Topple.Game.Multiplayer;
using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>
/// The achievements' manager with the authored records, on an object of its own beside the watchers that feed it
/// from the clock and the calendar (minutes of play, days the game is started on, the first skin, the open
/// secrets, finished shares), the calls its rewards make, the quick moves of multiplayer turns, and the gifts'
/// chests and wheel.
/// </summary>
public static class AchievementsManagerBuilder
{
    public static AchievementsManager Build(Scene scene, AchievementCatalog catalog, MultiplayerController multiplayer)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(multiplayer);
        var holder = scene.CreateObject("Achievements");
        var calls = holder.AddComponent<AchievementInvokeFuncs>();
        var manager = AchievementsManager.Register((AchievementsManager)holder.AddComponent(new AchievementsManager
        {
            achievementsData = [.. catalog.Records],
            countShowDailyAchievement = catalog.CountShowDailyAchievement,
            invokeFuncs = calls,
        }));
        holder.AddComponent<TimeInGame>();
        holder.AddComponent<CheckEverydayRewardsAchievement>();
        holder.AddComponent<CheckSkinAchievement>();
        holder.AddComponent<CheckSecretsAchievements>();
        holder.AddComponent<SharingAchievement>();
        multiplayer.QuickMove.AddListener(() => AchievementsManager.AddLevel(AchievementIds.MakeMoveLessSecond50Times, 1));
        return manager;
    }

    /// <summary>Once the gifts screen is built: its chests' openings and its wheel's spins are counted.</summary>
    public static void WatchGifts(AchievementsManager manager, GiftsScreen gifts)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(gifts);
        manager.GameObject.AddComponent(new CheckChestAchievement { chests = [.. new Chest?[] { gifts.freeChest, gifts.videoChest }.OfType<Chest>()] });
        manager.GameObject.AddComponent(new CheckRouletteAchievement { roulette = gifts.roulette });
    }
}
