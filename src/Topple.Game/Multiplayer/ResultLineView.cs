/*
 * Shows one participant's line of a match result, written by UpdateView into whichever controls
 * are set.
 */
using Topple.Game.Gameplay;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Multiplayer;

/// <summary>One place of the multiplayer result: the participant's colour, nickname and share.</summary>
public sealed class ResultLineView : Component
{
    public Image? icon;
    public Text? nameView;
    public Text? result;

    /// <summary>
    /// Each control is checked on its own, so a null one is skipped and the others still change.
    /// </summary>
    public void UpdateView(Sprite? iconSprite, string name, int percent)
    {
        if (icon is not null)
        {
            icon.sprite = iconSprite;
        }

        if (nameView is not null)
        {
            nameView.text = name;
        }

        if (result is not null)
        {
            // FallView captions its shares through the same function, so both read alike.
            result.text = RoundScore.Caption(percent);
        }
    }
}
