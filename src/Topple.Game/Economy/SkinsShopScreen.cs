using Topple.Game.Gameplay;
using Topple.Game.UI.Menu;
using Topple.Platform.Scenes;

namespace Topple.Game.Economy;

/// <summary>The skins shop: a carousel of every skin, starting at the first.</summary>
public sealed class SkinsShopScreen : Component
{
    public HorizontalScroll? scroll;

    protected override void Start() => scroll?.ShowElements(LevelManager.Instance.allSkins.Count, 0);
}
