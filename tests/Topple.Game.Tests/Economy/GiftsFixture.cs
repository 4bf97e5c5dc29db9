using System.Globalization;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Tests.UI;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Diagnostics;
using Topple.Platform.Rendering;
using Topple.Platform.Storage;
using Topple.Platform.Timing;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Tests.Economy;

/// <summary>
/// The composed game on the gifts screen, started on a fake clock in a Russian culture (so stored moments are
/// written and read as such a phone does), with the shipped gift figures and a save that can outlive the game:
/// <see cref="Restart"/> closes this game and starts another on the same save. Skins 21 to 24 are face skins won
/// from boxes; the rest are open.
/// </summary>
internal sealed class GiftsFixture : IDisposable
{
    public static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private static readonly SkinCatalog Skins = new(
        [
            .. Enumerable.Range(0, 21).Select(i => Skin(i, EnTypeLockSkin.OPEN)),
            .. Enumerable.Range(21, 4).Select(i => Skin(i, EnTypeLockSkin.GIFT)),
            .. Enumerable.Range(25, 5).Select(i => Skin(i, EnTypeLockSkin.OPEN)),
        ],
        [StandInAssets.DefinitionOf("bot a"), StandInAssets.DefinitionOf("bot b"), StandInAssets.DefinitionOf("bot c")]);

    /// <param name="language">The phone's language, which the game speaks.</param>
    public GiftsFixture(Action? saved = null, DateTime? start = null, bool open = true, string language = "ru")
        : this(new MemoryPreferences(new MemoryLog()), new FakeClock(start ?? Noon) { Culture = CultureInfo.GetCultureInfo("ru-RU"), SystemLanguage = language }, saved, open)
    {
    }

    private GiftsFixture(IPreferences save, FakeClock clock, Action? saved, bool open)
    {
        Save = save;
        Menu = new MenuFixture(saved: saved, skins: Skins, preferences: save, clock: clock);
        if (open)
        {
            OpenFromList();
        }
    }

    public MenuFixture Menu { get; private set; }

    public IPreferences Save { get; }

    public HeadlessHost Host => Menu.Host;

    public FakeClock Clock => Host.Clock;

    public GiftsScreen Gifts => Menu.Screen<GiftsScreen>().GetComponent<GiftsScreen>()!;

    public ChestUI FreeChest => Gifts.freeChest!;

    public ChestUI VideoChest => Gifts.videoChest!;

    public RouletteUI Wheel => Gifts.roulette!;

    public RewardForAdsUI Adverts => Gifts.rewardForAds!;

    public EverydaysRewardsUI Daily => Gifts.everydaysRewards!;

    public BoxReward Box => Gifts.box!;

    public OtherWindow List => Menu.Screen<OtherWindow>().GetComponent<OtherWindow>()!;

    public CheckOtherButtonsEvents Markers => Host.Scene.FindFirst<CheckOtherButtonsEvents>()!;

    public bool OnGifts => Menu.Manager.CurrentScreen == Gifts.GameObject;

    /// <summary>Opens the gifts screen as a player does: the top bar's list button, then the list's gifts entry.</summary>
    public void OpenFromList()
    {
        Menu.Manager.ShowWindow(List.GameObject, true);
        Host.Step();
        List.buttonGifts!.Press();
        Host.Step();
    }

    /// <summary>Back to the main screen, which hides the gifts screen.</summary>
    public void Leave()
    {
        Menu.Manager.ButtonBack();
        Host.Step();
    }

    /// <summary>
    /// Closes the game (or, when not <paramref name="closed"/>, ends it as a killed process ends, without a word) and
    /// starts it again on the same save, the clock moved on by <paramref name="after"/>.
    /// </summary>
    public void Restart(TimeSpan after, bool open = true, bool closed = true)
    {
        var clock = new FakeClock(Clock.Now + after) { Culture = Clock.Culture, SystemLanguage = Clock.SystemLanguage };
        if (closed)
        {
            Host.Engine.Quit();
        }

        Menu.Dispose();
        Menu = new MenuFixture(skins: Skins, preferences: Save, clock: clock);
        if (open)
        {
            OpenFromList();
        }
    }

    /// <summary>Lets the advert networks answer their first loads.</summary>
    public void LetVideosLoad() => Host.StepSeconds(1.2f);

    public void Watch(bool toTheEnd) => Host.WatchAdvert(toTheEnd);

    /// <summary>Steps until every coin in the air has landed.</summary>
    public void LandCoins() => Assert.True(Host.StepUntil(() => Host.Scene.FindFirst<MoneyAnimation>()!.FlightsInAir == 0, 300));

    public static string Caption(ChestUI chest) => chest.textView!.text;

    /// <summary>A tap on the gift's own button.</summary>
    public void Tap(Topple.Platform.Scenes.Component gift) => gift.GameObject.GetComponent<Button>()!.Press();

    private static SkinDefinition Skin(int i, EnTypeLockSkin typeLock) =>
        new("skin " + i, typeLock == EnTypeLockSkin.GIFT ? EnSkinKind.FACE : EnSkinKind.PLAIN, Color.White, null, null, null, typeLock, 0);

    public void Dispose() => Menu.Dispose();
}
