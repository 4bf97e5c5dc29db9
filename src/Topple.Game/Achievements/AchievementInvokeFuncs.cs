using System.Globalization;
using Topple.Game.Foundation;
using Topple.Game.Multiplayer;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>The calls achievement rewards and taps on completed achievements are authored with.</summary>
public sealed class AchievementInvokeFuncs : Component
{
    /// <summary>Unlocks the multiplayer level; an achievement's reward does not count for the unlocked levels' own achievement.</summary>
    public void OpenLevel(int _index)
    {
        SaveKeys.MultiplayerLevel[_index].Set(1);
        Analytics.Instance?.AddLog(new AnalitycsEvent(string.Format(CultureInfo.InvariantCulture, "OpenMultiplayerLevel{0}", _index + 1)));
    }

    /// <summary>Once multiplayer is bought, shows the multiplayer level list centred on the level; before, nothing.</summary>
    public void MoveToLevel(int _index)
    {
        if (SaveKeys.UnlockMultiplayer.Get() == 0)
        {
            return;
        }

        var ui = UIManager.Instance;
        if (ui.Screens.Find<SelectMultiplayerLevelScreen>()?.GetComponent<SelectMultiplayerLevelScreen>() is { } list)
        {
            list.StartElement = _index;
        }

        ui.ShowScreen<SelectMultiplayerLevelScreen>();
    }

    public void Run(AchievementCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        switch (call.func)
        {
            case AchievementCall.EnFunc.OpenLevel:
                OpenLevel(call.index);
                break;
            case AchievementCall.EnFunc.MoveToLevel:
                MoveToLevel(call.index);
                break;
        }
    }
}
