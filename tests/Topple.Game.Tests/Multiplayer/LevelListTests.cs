/*
 * Drives the multiplayer level list through a real scene with five levels, one or two for each
 * kind of lock. The constructor unlocks the mode and walks from the main screen to the list, so
 * each test starts with the list open; xUnit builds a new instance, and so a new scene, for every
 * test case. Tests act through Tap and OpenList, which step the host after their presses, and then
 * read the cards, the save keys and the current screen.
 */
using Topple.Game.Achievements;
using Topple.Game.Economy;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Multiplayer;
using Topple.Game.UI.Menu;
using Lock = Topple.Game.Gameplay.Levels.LevelDataMultiplayer.EnTypeLockLevel;

namespace Topple.Game.Tests.Multiplayer;

/// <summary>The multiplayer level list: its cards' locks and how each opens.</summary>
public sealed class LevelListTests : IDisposable
{
    /// <summary>
    /// The tests address these levels by position: 0 and 4 are open, 1 costs 500 coins, 2 takes
    /// three videos and 3 needs achievements. Reordering them breaks the expectations below.
    /// </summary>
    private readonly FieldScene field = FieldScene.Multiplayer(
        Level(Lock.OPEN, 0), Level(Lock.MONEY, 500), Level(Lock.ADS, 3), Level(Lock.ACHIEVEMENTS, 0), Level(Lock.OPEN, 0));

    private readonly SelectMultiplayerLevelScreen list;

    public LevelListTests()
    {
        // Field initialisers run before this body, so the scene already exists; the key is set
        // before OpenList presses the multiplayer buttons.
        SaveKeys.UnlockMultiplayer.Set(1);
        list = field.Ui.Screens.Find<SelectMultiplayerLevelScreen>()!.GetComponent<SelectMultiplayerLevelScreen>()!;
        OpenList();
    }

    private HorizontalScroll Scroll => list.scroll!;

    [Fact]
    public void Each_card_shows_its_number_out_of_the_total_and_the_price_of_its_lock()
    {
        Assert.Same(list.GameObject, field.Ui.CurrentScreen);
        var cards = Enumerable.Range(0, 5).Select(Card).ToList();

        // Index 4 is shown as 5, since cards count from one for the player, followed by the total
        // in smaller type.
        Assert.Equal("5<size=50>/5</size>", cards[4].textIndexLevel!.text);
        Assert.Equal([true, false, false, false, true], cards.Select(c => c.IsOpen));
        Assert.Equal([true, false, false, false, true], cards.Select(c => c.iconPlay!.ActiveSelf));
        Assert.Equal([false, true, false, false, false], cards.Select(c => c.descriptionMoney!.ActiveSelf));
        Assert.Equal([false, false, true, false, false], cards.Select(c => c.descriptionAds!.ActiveSelf));
        Assert.Equal([false, false, false, true, false], cards.Select(c => c.descriptionAchievements!.ActiveSelf));
        Assert.Equal("500", cards[1].costForMoney!.text);
        Assert.Equal("3", cards[2].costForAds!.text);
    }

    /// <summary>
    /// The rows sit just below the price, exactly on it and above it: 499 buys nothing and stays
    /// whole, 500 leaves 0, and 1200 leaves 700.
    /// </summary>
    [Theory]
    [InlineData(499, false, 499)]
    [InlineData(500, true, 0)]
    [InlineData(1200, true, 700)]
    public void A_coin_lock_opens_only_when_the_balance_covers_its_price(int balance, bool opens, int left)
    {
        MoneyManager.Instance.Money = balance;

        Tap(1);

        Assert.Equal(opens, Card(1).IsOpen);
        Assert.Equal(left, MoneyManager.Instance.Money);
        // The unlock must reach the save as well as the card, and a refused purchase must leave
        // both it and the achievement count untouched.
        Assert.Equal(opens, SaveKeys.MultiplayerLevel[1].Get() == 1);
        Assert.Equal(opens ? 1 : 0, AchievementsManager.GetLevel(AchievementIds.Open30MultiplayerLevels));
    }

    [Fact]
    public void A_video_lock_counts_down_each_video_watched_to_its_end_and_opens_after_the_last()
    {
        field.Host.StepSeconds(2f);
        var shown = new List<string>();
        // The second video is broken off and must not count: the price goes from 3 to 2, stays at
        // 2, drops to 1, and the card then opens.
        foreach (var toTheEnd in new[] { true, false, true, true })
        {
            Tap(2);
            field.Host.WatchAdvert(toTheEnd);
            shown.Add(Card(2).IsOpen ? "open" : Card(2).costForAds!.text);
            field.Host.StepSeconds(2f);
        }

        Assert.Equal(["2", "2", "1", "open"], shown);
        Assert.Equal(0, SaveKeys.MultiplayerLevelAds[2].Get(3));
    }

    [Fact]
    public void An_achievement_lock_leads_to_the_achievements_and_an_open_card_starts_the_search()
    {
        Tap(3);
        Assert.False(Card(3).IsOpen);
        Assert.Same(field.Ui.Screens.Find<AchievementsScreen>(), field.Ui.CurrentScreen);
        // No dominoes stand yet, so the locked card built no level. This makes the non-empty board
        // after the open card's tap meaningful.
        Assert.Empty(field.Level.Bones);
        OpenList();

        Tap(4);
        Assert.NotEmpty(field.Level.Bones);
        Assert.Same(field.Ui.Screens.Find<PlayerSearchWindow>(), field.Ui.Windows.First());
    }

    [Fact]
    public void The_list_opens_centred_on_the_level_asked_for_once_and_then_stays_where_it_was()
    {
        // Centring on 1 first ensures that the 3 seen later comes from StartElement and not from
        // an earlier position.
        Scroll.SetStartIndexElement(1);
        field.Ui.ButtonBack();
        list.StartElement = 3;
        OpenList();
        Assert.Equal(3, Scroll.IndexCenterElement);
        // The request is used up on opening and reset to -1, so the next opening keeps the scroll
        // position.
        Assert.Equal(-1, list.StartElement);

        field.Ui.ButtonBack();
        OpenList();
        Assert.Equal(3, Scroll.IndexCenterElement);
    }

    public void Dispose() => field.Dispose();

    /// <summary>From the main screen, as a player: the multiplayer side, then its level list.</summary>
    private void OpenList()
    {
        // The buttons are pressed through the main screen's component, so this also works while
        // another screen is showing, as after the achievements detour.
        var main = field.MainScreen.GetComponent<MainScreen>()!;
        main.multiplayerMode.button!.Press();
        field.Host.Step(12);
        main.buttonMultiplayerLevels!.Press();
        field.Host.Step();
    }

    /// <summary>
    /// The cost is read according to the lock: coins for MONEY, a number of videos for ADS.
    /// </summary>
    private static LevelDataMultiplayer Level(Lock typeLock, int cost)
    {
        var level = FieldScene.MultiplayerLevelOf(1, [new Vector2(-1.5f, 0), new Vector2(1.5f, 0)]);
        level.typeLock = typeLock;
        level.cost = cost;
        return level;
    }

    /// <summary>
    /// Matches on the card's own index, not its place among the created elements, and throws if no
    /// such card has been created.
    /// </summary>
    private MultiplayerLevelElement Card(int index) =>
        Scroll.CreatedElements.Select(e => e.GameObject.GetComponent<MultiplayerLevelElement>()!).First(c => c.index == index);

    /// <summary>
    /// Centres the card and steps once before looking it up, then calls its play handler directly
    /// rather than simulating a touch.
    /// </summary>
    private void Tap(int index)
    {
        Scroll.SetStartIndexElement(index);
        field.Host.Step();
        Card(index).ButtonPlay();
        field.Host.Step();
    }
}
