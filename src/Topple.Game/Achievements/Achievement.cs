using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Sound;
using Topple.Platform.Events;

namespace Topple.Game.Achievements;

/// <summary>
/// An active achievement: its record, its value and the number of rewards collected, both saved at every change.
/// It becomes collectable when the value reaches the next reward level's target; a tap in the list collects one
/// level at a time.
/// </summary>
public sealed class Achievement
{
    /// <summary>Distinct values of the current run, oldest first, for an achievement of unique values.</summary>
    public readonly List<float> uniqueValues = [];

    private readonly AchievementsManager manager;

    public Achievement(AchievementData _data, AchievementsManager _manager)
    {
        ArgumentNullException.ThrowIfNull(_data);
        Data = _data;
        manager = _manager;
        var id = _data.id;
        CurrentValue = SaveKeys.AchieveLevel[id].Get();
        if (!float.IsFinite(CurrentValue))
        {
            // A value no feed can give, from a damaged save: counting restarts rather than staying stuck on it.
            _manager.Engine.Log.Error($"The saved value of the achievement '{id}' is {CurrentValue}; it counts from 0 again.");
            CurrentValue = 0;
        }

        // A saved count outside the record's levels would point at no level; it is kept within them.
        RewardLevel = Math.Clamp(SaveKeys.AchieveReward[id].Get(), 0, _data.GetCountTargetLevels());
        if (_data.collectionUniqueValues)
        {
            // The value of such an achievement never passes its last target, so no more entries are meaningful.
            var entries = Math.Min(CurrentValue, _data.TargetOf(_data.GetCountTargetLevels() - 1));
            for (var i = 0; i < entries; i++)
            {
                uniqueValues.Add(SaveKeys.AchievementUniqueValue[i, id].Get());
            }
        }
    }

    public AchievementData Data { get; }

    public float CurrentValue { get; private set; }

    /// <summary>The number of rewards collected, which is the index of the next reward level.</summary>
    public int RewardLevel { get; private set; }

    /// <summary>Raised whenever the value or the reward level changes.</summary>
    public GameEvent UpdateViewEvent { get; } = new();

    public bool RewardsIsOver => RewardLevel >= Data.GetCountTargetLevels();

    public bool CanPickUp => !RewardsIsOver && CurrentValue >= GetTargetValue();

    /// <summary>The target of the next reward level, or of the last one once all are collected.</summary>
    public float GetTargetValue() => Data.TargetOf(Math.Min(RewardLevel, Data.GetCountTargetLevels() - 1));

    /// <summary>The next reward as shown: its coins, or its text for a saved value or a call; empty once all are collected.</summary>
    public string GetRewardString()
    {
        if (RewardsIsOver)
        {
            return string.Empty;
        }

        return Data.typeReward switch
        {
            AchievementData.EnTypeReward.MONEY or AchievementData.EnTypeReward.CRYSTAL => Data.rewardCash[RewardLevel].reward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            AchievementData.EnTypeReward.SAVE_KEY => Localization.LocalizationBase.GetTranslate(Data.rewardSavingKey[RewardLevel].rewardView) ?? string.Empty,
            _ => Localization.LocalizationBase.GetTranslate(Data.rewardEvent[RewardLevel].rewardView) ?? string.Empty,
        };
    }

    public void AddLevel(float _value)
    {
        if (!Data.collectionUniqueValues)
        {
            CurrentValue += _value;
            SaveValue();
        }
        else if (CurrentValue < GetTargetValue())
        {
            var repeated = uniqueValues.IndexOf(_value);
            if (repeated >= 0)
            {
                uniqueValues.RemoveRange(0, repeated + 1);
            }

            uniqueValues.Add(_value);
            CurrentValue = uniqueValues.Count;
            SaveValue();
            for (var i = 0; i < uniqueValues.Count; i++)
            {
                SaveKeys.AchievementUniqueValue[i, Data.id].Set(uniqueValues[i]);
            }
        }

        SendOpenAchievementEvent();
        UpdateView();
    }

    public void SetLevel(float _value)
    {
        if (Data.collectionUniqueValues)
        {
            return;
        }

        if (Data.dontDecreaseValue)
        {
            CurrentValue = Math.Max(CurrentValue, _value);
        }
        else if (!Data.dontDecreaseValueAfterCompletion || CurrentValue < GetTargetValue())
        {
            CurrentValue = _value;
        }

        SaveValue();
        SendOpenAchievementEvent();
        UpdateView();
    }

    /// <summary>Progress and collected rewards back to zero; the remembered unique values stay.</summary>
    public void ClearLevel()
    {
        CurrentValue = 0;
        RewardLevel = 0;
        SaveValue();
        SaveKeys.AchieveReward[Data.id].Set(0);
        UpdateView();
    }

    /// <summary>A tap in the list: collects the next reward level if it is reached, one level per tap.</summary>
    public void GetReward()
    {
        if (!RewardsIsOver && CurrentValue >= GetTargetValue())
        {
            switch (Data.typeReward)
            {
                case AchievementData.EnTypeReward.MONEY:
                    MoneyManager.Instance.AddMoneyWithAnimation(Data.rewardCash[RewardLevel].reward);
                    Collected();
                    return;
                case AchievementData.EnTypeReward.CRYSTAL:
                    return;
                case AchievementData.EnTypeReward.SAVE_KEY:
                    var level = Data.rewardSavingKey[RewardLevel];
                    // The content check has matched the record's key to an integer entry of the saved-value inventory.
                    new SaveSlot<int>(level.saveKey, 0).Set(level.saveValue);
                    Collected();
                    return;
                default:
                    manager.Run(Data.rewardEvent[RewardLevel].invokingFunc);
                    Collected();
                    return;
            }
        }

        if (RewardsIsOver)
        {
            manager.Run(Data.tapAfterCompleteEvent);
        }
        else
        {
            SoundManager.Play("Dont");
        }
    }

    public void AddRewardLevel()
    {
        RewardLevel++;
        SaveKeys.AchieveReward[Data.id].Set(RewardLevel);
        UpdateView();
    }

    /// <summary>While collectable, every feed tells the manager's event of the achievement's kind.</summary>
    public void SendOpenAchievementEvent()
    {
        if (!CanPickUp)
        {
            return;
        }

        switch (Data.specialType)
        {
            case AchievementData.EnSpecialType.DAILY:
                manager.OpenDailyAchievement.Invoke();
                break;
            case AchievementData.EnSpecialType.SECRET:
                manager.OpenSecretAchievement.Invoke();
                break;
            default:
                manager.OpenRegularAchievement.Invoke();
                break;
        }
    }

    public void UpdateView() => UpdateViewEvent.Invoke();

    private void Collected()
    {
        SoundManager.Play("Ach");
        AddRewardLevel();
    }

    private void SaveValue() => SaveKeys.AchieveLevel[Data.id].Set(CurrentValue);
}
