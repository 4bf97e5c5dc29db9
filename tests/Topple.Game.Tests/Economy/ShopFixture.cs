using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Tests.UI;
using Topple.Game.UI;
using Topple.Platform.Ads;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Economy;

/// <summary>
/// The menus with the skins shop open: skin 0 and 1 free, 2 and 3 for 500 coins, 4 and 5 for three and one
/// videos, 6 a gift, then free skins up to the first face skin at 21 and one more.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture(Action? saved = null)
    {
        Menu = new MenuFixture(saved: saved, extend: (scene, menu) =>
        {
            menu.Level.allSkins =
            [
                Skin(0, EnTypeLockSkin.MONEY, 900), Skin(1, EnTypeLockSkin.OPEN, 0),
                Skin(2, EnTypeLockSkin.MONEY, 500), Skin(3, EnTypeLockSkin.MONEY, 500),
                Skin(4, EnTypeLockSkin.ADS, 3), Skin(5, EnTypeLockSkin.ADS, 1), Skin(6, EnTypeLockSkin.GIFT, 0),
                .. Enumerable.Range(7, 16).Select(i => Skin(i, EnTypeLockSkin.OPEN, 0)),
            ];
            var scroll = Ui.Image(menu.Shop, "Skins", Color.Clear).GameObject.AddComponent<HorizontalScroll>();
            var newSkin = Ui.Box(menu.Blackout.Parent!, "New skin").GameObject;
            newSkin.SetActive(false);
            NewSkin = (SkinRewardedViewWindow)newSkin.AddComponent(new SkinRewardedViewWindow
            {
                buttonPickUp = Ui.Button(newSkin, "Pick up", Color.White),
                iconSkin = Ui.Image(newSkin, "Skin", Color.White),
            });
            scroll.elementTemplate = Template(scroll.GameObject);
            scroll.elementTemplate.GetComponent<SkinElement>()!.rewardedViewWindow = NewSkin;
            Shop = (SkinsShopScreen)menu.Shop.AddComponent(new SkinsShopScreen { scroll = scroll });
            Network = AdSimulator.Of(scene.Engine);
            Network.Settings = new AdSimulationSettings { LoadDelaySeconds = 1f };
            scene.CreateObject("Ads").AddComponent<AdsManager>();
        });
        Menu.Main.buttonSkinsShop!.Press();
        Menu.Host.Step();
    }

    public MenuFixture Menu { get; }

    public SkinsShopScreen Shop { get; private set; } = null!;

    public AdSimulator Network { get; private set; } = null!;

    public SkinRewardedViewWindow NewSkin { get; private set; } = null!;

    public HorizontalScroll Scroll => Shop.scroll!;

    public static Sprite Selected { get; } = new("selected", new Picture(1, 1));

    public static Sprite Open { get; } = new("open", new Picture(1, 1));

    public static Sprite Locked { get; } = new("locked", new Picture(1, 1));

    /// <summary>Lets the advert network answer its first loads.</summary>
    public void LetVideosLoad() => Menu.Host.StepSeconds(1.2f);

    /// <summary>Watches the video on the screen to its end, or closes it halfway, then closes it.</summary>
    public void Watch(bool toTheEnd)
    {
        var ad = Network.Showing ?? throw new InvalidOperationException("No video is showing.");
        Menu.Host.StepSeconds(toTheEnd ? ad.Seconds + 0.1f : ad.Seconds / 2);
        Network.CloseShowing();
        Menu.Host.Step(3);
    }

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

    /// <summary>What the element shows: background, tick, lock, coin price, video count and gift.</summary>
    public static string View(SkinElement e)
    {
        var background = e.GameObject.GetComponent<Image>()!.sprite!.Name;
        var shown = new[] { ("tick", e.iconSelected), ("lock", e.iconLock), ("coins " + e.costMoney!.text, e.iconMoney), ("videos " + e.costAds!.text, e.iconAds), ("gift", e.iconGift) };
        return string.Join(" ", shown.Where(s => s.Item2!.ActiveSelf).Select(s => s.Item1).Prepend(background));
    }

    private static Skin Skin(int i, EnTypeLockSkin typeLock, int cost) =>
        new(new Material("skin " + i, Color.White), new Sprite("icon " + i, new Picture(1, 1)), typeLock, cost);

    private static GameObject Template(GameObject parent)
    {
        var card = Ui.Button(parent, "Skin card", Color.White).GameObject;
        var element = new SkinElement
        {
            openBackground = Open,
            lockBackground = Locked,
            selectBackground = Selected,
            iconSkin = Ui.Image(card, "Skin", Color.White),
            iconSelected = Ui.Box(card, "Tick").GameObject,
            iconLock = Ui.Box(card, "Lock").GameObject,
            iconMoney = Ui.Box(card, "Coins").GameObject,
            iconAds = Ui.Box(card, "Videos").GameObject,
            iconGift = Ui.Box(card, "Gift").GameObject,
        };
        element.costMoney = Ui.Label(element.iconMoney, "Figure", "");
        element.costAds = Ui.Label(element.iconAds, "Figure", "");
        card.AddComponent(element);
        card.SetActive(false);
        return card;
    }

    public void Dispose() => Menu.Dispose();
}
