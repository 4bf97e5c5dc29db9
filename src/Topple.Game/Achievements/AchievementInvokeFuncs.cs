using System.Globalization;
using Topple.Game.Foundation;
using Topple.Game.Services;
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

    public void Run(AchievementCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        switch (call.func)
        {
            case AchievementCall.EnFunc.OpenLevel:
                OpenLevel(call.index);
                break;
        }
    }
}
