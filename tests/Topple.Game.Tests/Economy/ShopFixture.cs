using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Tests.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Ads;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Tests.Economy;

/// <summary>
/// The composed game with the skins shop open over skins of its own: 0 the player's first (priced at 900 coins,
/// owned all the same), 1 free, 2 and 3 for 500 coins, 4 and 5 for three and one videos, 6 a gift, 7 to 22 free.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    private static readonly SkinCatalog Skins = new(
        [
            Skin(0, EnTypeLockSkin.MONEY, 900), Skin(1, EnTypeLockSkin.OPEN, 0),
            Skin(2, EnTypeLockSkin.MONEY, 500), Skin(3, EnTypeLockSkin.MONEY, 500),
            Skin(4, EnTypeLockSkin.ADS, 3), Skin(5, EnTypeLockSkin.ADS, 1), Skin(6, EnTypeLockSkin.GIFT, 0),
            .. Enumerable.Range(7, 16).Select(i => Skin(i, EnTypeLockSkin.OPEN, 0)),
        ],
        [StandInAssets.DefinitionOf("bot a"), StandInAssets.DefinitionOf("bot b"), StandInAssets.DefinitionOf("bot c")]);

    public ShopFixture(Action? saved = null)
    {
        Menu = new MenuFixture(saved: saved, skins: Skins);
        Shop = Menu.Shop.GetComponent<SkinsShopScreen>()!;
        NewSkin = Menu.Screen<SkinRewardedViewWindow>().GetComponent<SkinRewardedViewWindow>()!;
        Menu.Main.buttonSkinsShop!.Press();
        Menu.Host.Step();
    }

    public MenuFixture Menu { get; }

    public SkinsShopScreen Shop { get; }

    public AdSimulator Network => Menu.Network;

    public SkinRewardedViewWindow NewSkin { get; }

    public HorizontalScroll Scroll => Shop.scroll!;

    /// <summary>Lets the advert network answer its first loads.</summary>
    public void LetVideosLoad() => Menu.Host.StepSeconds(1.2f);

    /// <summary>Watches the video on the screen to its end, or closes it halfway, then closes it.</summary>
    public void Watch(bool toTheEnd) => Menu.Host.WatchAdvert(toTheEnd);

    /// <summary>Brings the skin to the centre and taps it.</summary>
    public SkinElement Tap(int skin)
    {
        Scroll.SetStartIndexElement(skin);
        Menu.Host.Step();
        var element = Element(skin);
        element.ButtonPlay();
        return element;
    }

    public SkinElement Element(int skin) =>
        Scroll.CreatedElements.Select(e => e.GameObject.GetComponent<SkinElement>()!).Single(e => e.index == skin);

    /// <summary>
    /// What the element shows: which of its backgrounds (selected, open or locked), then its tick, lock, coin price,
    /// video count and gift.
    /// </summary>
    public static string View(SkinElement e)
    {
        var painted = e.GameObject.GetComponent<Image>()!.sprite;
        var background = painted == e.selectBackground ? "selected" : painted == e.openBackground ? "open" : painted == e.lockBackground ? "locked" : painted?.Name;
        var shown = new[] { ("tick", e.iconSelected), ("lock", e.iconLock), ("coins " + e.costMoney!.text, e.iconMoney), ("videos " + e.costAds!.text, e.iconAds), ("gift", e.iconGift) };
        return string.Join(" ", shown.Where(s => s.Item2!.ActiveSelf).Select(s => s.Item1).Prepend(background));
    }

    private static SkinDefinition Skin(int i, EnTypeLockSkin typeLock, int cost) =>
        new("skin " + i, EnSkinKind.PLAIN, Color.White, null, null, null, typeLock, cost);

    public void Dispose() => Menu.Dispose();
}
