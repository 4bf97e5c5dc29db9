using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Services;

/// <summary>Gives the share button the share picture of this platform.</summary>
public sealed class SelectIconShare : Component
{
    public Sprite? androidIcon;
    public Sprite? iosIcon;

    public void SetIcon()
    {
        if (GameObject.GetComponent<Image>() is { } image)
        {
            image.sprite = androidIcon;
        }
    }

    protected override void Start() => SetIcon();
}
