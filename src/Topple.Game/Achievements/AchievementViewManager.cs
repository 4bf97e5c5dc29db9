using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>
/// Fills the achievements list once, before its first frame: a header and the daily achievements, then a header
/// and all the others. The entries are copies of a template, each following its achievement from then on, also
/// while the screen is hidden; the list is not rebuilt when the day changes while the game runs.
/// </summary>
public sealed class AchievementViewManager : Component
{
    public bool useDailyHeader = true;
    public GameObject? dailyHeader;
    public bool useRegularHeader = true;
    public GameObject? regularHeader;
    public GameObject? standardViewTemplate;
    public bool useUniqueViewForDaily;
    public GameObject? dailyViewTemplate;

    /// <summary>The picture of a record's picture name.</summary>
    public Func<string, Sprite?> pictureOf = _ => null;

    /// <summary>The pictures' names of a reward in coins and of any other reward.</summary>
    public string rewardCoins = string.Empty;
    public string rewardOther = string.Empty;

    public void CreateViews()
    {
        CreateDaily();
        CreateRegular();
    }

    public void CreateDaily()
    {
        var manager = AchievementsManager.Instance;
        if (manager.countShowDailyAchievement == 0)
        {
            return;
        }

        if (useDailyHeader)
        {
            Copy(dailyHeader);
        }

        foreach (var daily in manager.Achievements.Take(manager.countShowDailyAchievement))
        {
            CreateView(daily);
        }
    }

    public void CreateRegular()
    {
        var manager = AchievementsManager.Instance;
        if (useRegularHeader)
        {
            Copy(regularHeader);
        }

        foreach (var achievement in manager.Achievements.Skip(manager.countShowDailyAchievement))
        {
            CreateView(achievement);
        }
    }

    public AchievementView? CreateView(Achievement _achievement)
    {
        ArgumentNullException.ThrowIfNull(_achievement);
        var record = _achievement.Data;
        var template = useUniqueViewForDaily && record.specialType == AchievementData.EnSpecialType.DAILY ? dailyViewTemplate : standardViewTemplate;
        if (Copy(template)?.GetComponent<AchievementView>() is not { } view)
        {
            Engine.Log.Error("The achievements list has no entry template; the achievement '" + record.id + "' is not shown.");
            return null;
        }

        if (view is AchievementViewUI ui)
        {
            ui.iconComplete = record.useIconComplete ? pictureOf(record.iconComplete) : null;
        }

        return view.SetData(_achievement)
            .SetTapEvent(_achievement.GetReward)
            .SetIcon(pictureOf(record.icon))
            .SetName(AchievementCatalog.NameKey(record.id))
            .SetTargetLevels(record.GetCountTargetLevels())
            .SetRewards(pictureOf(record.typeReward == AchievementData.EnTypeReward.MONEY ? rewardCoins : rewardOther))
            .SetUpdateEvent(_achievement.UpdateViewEvent);
    }

    protected override void Start() => CreateViews();

    private GameObject? Copy(GameObject? template)
    {
        if (template is null)
        {
            return null;
        }

        var copy = GameObject.Instantiate(template, GameObject);
        copy.SetActive(true);
        return copy;
    }
}
