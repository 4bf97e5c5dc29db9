using Topple.Game.Foundation;
using Topple.Platform.Events;

namespace Topple.Game.Achievements;

/// <summary>
/// Owns the active achievements: every regular and secret one, and the few daily ones drawn once per calendar
/// day, whose progress starts from zero on the day they are drawn. The game feeds them by id through
/// <see cref="AddLevel"/> and <see cref="SetLevel"/>; an id that is not active today is ignored. The list is built
/// once, when the manager is created with the game scene, and everything it holds lives in the key store, so a
/// rebuilt scene picks up where the last one stopped.
/// </summary>
public sealed class AchievementsManager : Singleton<AchievementsManager>
{
    /// <summary>Every achievement of the game, in the order of the list.</summary>
    public List<AchievementData> achievementsData = [];

    /// <summary>How many daily achievements are active per day; lowered to the number of daily records when there are fewer.</summary>
    public int countShowDailyAchievement;

    /// <summary>Writes each feed to the log.</summary>
    public bool isDebug;

    /// <summary>Runs the calls that rewards and taps on completed achievements name.</summary>
    public AchievementInvokeFuncs? invokeFuncs;

    /// <summary>The active achievements: the daily ones first, in the order drawn, then the others in the order of the records.</summary>
    public List<Achievement> Achievements { get; } = [];

    public GameEvent OpenDailyAchievement { get; } = new();

    public GameEvent OpenRegularAchievement { get; } = new();

    public GameEvent OpenSecretAchievement { get; } = new();

    /// <summary>Every feed the game makes, of an active achievement or not.</summary>
    public GameEvent<AchievementFeed> Fed { get; } = new();

    public static void AddLevel(string _id, float _value) => Instance.AddLevelLocal(_id, _value);

    public static void SetLevel(string _id, float _value) => Instance.SetLevelLocal(_id, _value);

    public static float GetLevel(string _id) => Instance.GetLevelLocal(_id);

    public void AddLevelLocal(string _id, float _value)
    {
        Fed.Invoke(new AchievementFeed(_id, AchievementFeed.EnOperation.ADD, _value));
        DebugLog($"AddLevel {_id} {_value}");
        GetActive(_id, "AchievementData")?.AddLevel(_value);
    }

    public void SetLevelLocal(string _id, float _value)
    {
        Fed.Invoke(new AchievementFeed(_id, AchievementFeed.EnOperation.SET, _value));
        DebugLog($"SetLevel {_id} {_value}");
        GetActive(_id, "AchievementData")?.SetLevel(_value);
    }

    /// <summary>The value of the active achievement, or 0 for an id that is not active.</summary>
    public float GetLevelLocal(string _id) => GetActive(_id, "Achievement")?.CurrentValue ?? 0;

    public Achievement? GetAchievement(string _id) => GetActive(_id, "Achievement");

    public AchievementData? GetAchievementData(string _id)
    {
        var data = achievementsData.Find(d => d.id == _id);
        if (data is null)
        {
            DebugLog("Achievement '" + _id + "' not found");
        }

        return data;
    }

    public bool HasAchieve(string _id) => Achievements.Exists(a => a.Data.id == _id);

    /// <summary>For each active secret achievement, in list order, whether it is open: collectable or completed.</summary>
    public List<bool> GetOpenStatusSecretAchievements() =>
        [.. Achievements.Where(a => a.Data.specialType == AchievementData.EnSpecialType.SECRET).Select(a => a.CanPickUp || a.RewardsIsOver)];

    /// <summary>The number of achievements whose reward waits to be collected.</summary>
    public int GetCountItemsPickUp() => Achievements.Count(a => a.CanPickUp);

    public void Init()
    {
        InitDaily();
        InitRegular();
    }

    /// <summary>Brings back today's daily achievements, or draws new ones on a new day with their progress cleared.</summary>
    public void InitDaily()
    {
        var today = Engine.Clock.Now.DayOfYear;
        if (SaveKeys.LastDailyAchievementUpdate.Get() == today)
        {
            for (var i = 0; i < countShowDailyAchievement; i++)
            {
                if (GetAchievementData(SaveKeys.DailyAchievement[i].Get()) is { specialType: AchievementData.EnSpecialType.DAILY } data)
                {
                    Achievements.Add(new Achievement(data, this));
                }
            }

            return;
        }

        var pool = achievementsData.Where(d => d.specialType == AchievementData.EnSpecialType.DAILY).ToList();
        countShowDailyAchievement = Math.Min(countShowDailyAchievement, pool.Count);
        for (var i = 0; i < countShowDailyAchievement; i++)
        {
            var drawn = Engine.Random.Range(0, pool.Count);
            var daily = new Achievement(pool[drawn], this);
            daily.ClearLevel();
            Achievements.Add(daily);
            SaveKeys.DailyAchievement[i].Set(pool[drawn].id);
            pool.RemoveAt(drawn);
        }

        SaveKeys.LastDailyAchievementUpdate.Set(today);
    }

    /// <summary>Regular and secret achievements are always active.</summary>
    public void InitRegular()
    {
        foreach (var data in achievementsData.Where(d => d.specialType != AchievementData.EnSpecialType.DAILY))
        {
            Achievements.Add(new Achievement(data, this));
        }
    }

    /// <summary>Runs authored calls in order; without the component that makes them they are reported, not lost silently.</summary>
    public void Run(IReadOnlyList<AchievementCall> calls)
    {
        ArgumentNullException.ThrowIfNull(calls);
        if (calls.Count > 0 && invokeFuncs is null)
        {
            Engine.Log.Error("An achievement's calls were asked for, but the scene has no AchievementInvokeFuncs.");
            return;
        }

        foreach (var call in calls)
        {
            invokeFuncs!.Run(call);
        }
    }

    public void DebugLog(string log)
    {
        if (isDebug)
        {
            Engine.Log.Info(log);
        }
    }

    protected override void Awake() => Init();

    private Achievement? GetActive(string id, string what)
    {
        var achievement = Achievements.Find(a => a.Data.id == id);
        if (achievement is null)
        {
            DebugLog(what + " '" + id + "' not found");
        }

        return achievement;
    }
}
