using Topple.Game.Gameplay;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Screens.Singleplayer;

/// <summary>One participant's line while the dominoes fall: the colour, the name, a bar and the share in percent.</summary>
public sealed class FallView : Component
{
    public Image? icon;

    /// <summary>Filled from the left by the share.</summary>
    public Image? line;

    /// <summary>Every caption from 0 % to 100 %, made once: the shares change with every struck piece.</summary>
    private static readonly string[] Captions = [.. Enumerable.Range(0, 101).Select(RoundScore.Caption)];

    public Text? textPercent;
    public Text? nick;

    /// <summary>A share as whole percent, halves to the even neighbour: 0.125 is 12, 0.135 is 14.</summary>
    public static int Percent(float value) => (int)MathF.Round(value * 100f, MidpointRounding.ToEven);

    public void SetIcon(Sprite _icon)
    {
        if (icon is not null)
        {
            icon.sprite = _icon;
        }
    }

    /// <summary>Paints the bar in the participant's colour.</summary>
    public void SetColor(Color color)
    {
        if (line is not null)
        {
            line.color = color;
        }
    }

    public void SetNick(string _nick)
    {
        if (nick is not null)
        {
            nick.text = _nick;
        }
    }

    public void UpdateView(float _value)
    {
        if (textPercent is not null)
        {
            var percent = Percent(_value);
            textPercent.text = percent is >= 0 and <= 100 ? Captions[percent] : RoundScore.Caption(percent);
        }

        if (line is not null)
        {
            line.fillAmount = _value;
        }
    }
}
