using System.Globalization;
using Topple.Game.Gameplay.Levels;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>
/// The face a level card shows in either mode's carousel: a cream card, grey while the level is locked, with the
/// level's picture, greyed too, and its number over the count of levels.
/// </summary>
public abstract class LevelCard : Component
{
    public int index;
    public Image? background;
    public Sprite? iconOpenBackground;
    public Sprite? iconLockBackground;
    public Image? iconLevel;
    public Color openColorIcon = Color.White;
    public Color lockColorIcon = new(0.55f, 0.55f, 0.6f);
    public Text? textIndexLevel;

    /// <summary>Paints each level's picture when a card first shows it; shared by every copy of the card.</summary>
    public LevelThumbnails? thumbnails;

    /// <summary>Shows the level of <see cref="index"/>, one of <paramref name="count"/>, with its rows in <paramref name="rows"/> (each its own colour when null).</summary>
    protected void ShowFace(LevelData level, int count, bool open, Color? rows)
    {
        if (background is not null)
        {
            background.sprite = open ? iconOpenBackground : iconLockBackground;
        }

        if (iconLevel is not null)
        {
            iconLevel.sprite = thumbnails?.For(level, rows) ?? level.icon;
            iconLevel.color = open ? openColorIcon : lockColorIcon;
        }

        if (textIndexLevel is not null)
        {
            textIndexLevel.text = string.Format(CultureInfo.InvariantCulture, "{0}<size=50>/{1}</size>", index + 1, count);
        }
    }
}
