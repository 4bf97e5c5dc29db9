using Topple.Platform.Events;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.Game.Achievements;

/// <summary>
/// One entry of the achievements list: it shows its achievement and redraws whenever the achievement changes; a
/// tap runs <see cref="tapFunc"/>. The setters return the view, so a builder can chain them; a kind of entry that
/// shows no such part leaves the base's setter, which does nothing.
/// </summary>
public abstract class AchievementView : Component
{
    public Sprite? noActivePointLevel;
    public Sprite? activePointLevel;
    public Achievement? data;
    public Action? tapFunc;

    public abstract void UpdateView();

    public virtual AchievementView SetIcon(Sprite? _icon) => this;

    public virtual AchievementView SetName(string _name) => this;

    public virtual AchievementView SetTargetLevels(int _countLevels) => this;

    public virtual AchievementView SetRewards(Sprite? _icon) => this;

    public AchievementView Tap()
    {
        tapFunc?.Invoke();
        return this;
    }

    public AchievementView SetData(Achievement _data)
    {
        data = _data;
        return this;
    }

    public AchievementView SetTapEvent(Action _func)
    {
        tapFunc = _func;
        return this;
    }

    /// <summary>Redraws at every raise of the event, and once now.</summary>
    public AchievementView SetUpdateEvent(GameEvent _event)
    {
        ArgumentNullException.ThrowIfNull(_event);
        _event.AddListener(UpdateView);
        UpdateView();
        return this;
    }
}
