using Topple.Game.UI.Windows;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Ads;

/// <summary>The window that tells the player no reward video is ready; its button comes in as the button windows' do.</summary>
public sealed class VideoNotAvailableWindow : Window
{
    public Button? buttonOk;

    private ButtonsEntrance? entrance;

    private ButtonsEntrance Entrance => entrance ??= new ButtonsEntrance(this);

    protected override void OnEnable()
    {
        if (buttonOk is null)
        {
            return;
        }

        if (!Entrance.IsFilled)
        {
            Entrance.Fill([buttonOk.Rect()], rect => rect.anchoredPosition);
        }

        Entrance.Play(_ => 0.1f);
    }
}
