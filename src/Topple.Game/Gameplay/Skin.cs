using Topple.Platform.Rendering;

namespace Topple.Game.Gameplay;

/// <summary>
/// One participant colour: the material its dominoes wear, the icon that stands for it in menus and result
/// lists, and how the shop unlocks it.
/// </summary>
public sealed class Skin
{
    public Material material;
    public Sprite icon;
    public EnTypeLockSkin typeLock;

    /// <summary>Coins for a <see cref="EnTypeLockSkin.MONEY"/> skin, videos for an <see cref="EnTypeLockSkin.ADS"/> one.</summary>
    public int cost;

    public Skin(Material material, Sprite icon, EnTypeLockSkin typeLock = EnTypeLockSkin.OPEN, int cost = 0)
    {
        this.material = material;
        this.icon = icon;
        this.typeLock = typeLock;
        this.cost = cost;
    }

    public override string ToString() => material.Name;
}
