/*
 * Drives the skins shop through the composed game and checks how a skin comes to be owned, paid
 * for, unlocked by videos and chosen. Each test builds its own ShopFixture; the callback some of
 * them pass fills in saved values that the game must already find when the shop opens. Taps and
 * adverts then go through the fixture, and the outcome is read from the card's View text, the coin
 * balance, the save keys and the level's PlayerSkinIndex.
 */
using Topple.Game.Economy;

namespace Topple.Game.Tests.Economy;

public class SkinShopTests
{
    [Fact]
    public void Ownership_is_the_first_skin_any_free_skin_and_a_saved_one_and_nothing_else()
    {
        using var f = new ShopFixture(saved: () =>
        {
            SaveKeys.Skin[3].Set(1);
            // A saved 2 does not count as owned: skin 2 stays locked below, while skin 3 with a
            // saved 1 is open.
            SaveKeys.Skin[2].Set(2);
        });
        var skins = f.Menu.Level.allSkins;

        // By index: 0 is open despite its price of 900, 1 and 7 are free, 3 is saved as owned; 2,
        // 4, 5 and 6 stay closed.
        Assert.Equal([true, true, false, true, false, false, false, true], Enumerable.Range(0, 8).Select(i => SkinOwnership.IsOpen(i, skins[i])));
        Assert.Equal(f.Shop.GameObject, f.Menu.Manager.CurrentScreen);
        // The fallback of -1 tells a stored 0 apart from a value that was never written.
        Assert.Equal(0, SaveKeys.ShowSkinsIndicator.Get(-1));
        Assert.Equal("selected tick", ShopFixture.View(f.Element(0)));
        Assert.Equal("open", ShopFixture.View(f.Element(1)));
        Assert.Equal("locked lock coins 500", ShopFixture.View(f.Element(2)));
    }

    [Fact]
    public void A_coin_skin_is_bought_only_with_enough_coins_and_chosen_by_a_second_tap()
    {
        using var f = new ShopFixture(saved: () => SaveKeys.Money.Set(499));
        // Heard hands over the sounds since the last call, so this call drops those made while
        // opening the shop and the lists below hold one tap's sound.
        f.Menu.Heard();

        // One coin short of 500: the tap must leave the balance, the save key and the card as they
        // were.
        f.Tap(2);
        Assert.Equal((499, 0, "locked lock coins 500"), (f.Menu.Coins.Money, SaveKeys.Skin[2].Get(), ShopFixture.View(f.Element(2))));
        Assert.Equal(["Dont"], f.Menu.Heard());
        Assert.Equal("Not enough coins: this skin costs 500", f.Menu.Manager.ShownNotification);

        // Exactly the price is enough and leaves 0. Buying does not choose the skin, so
        // PlayerSkinIndex stays 0 until the next tap.
        f.Menu.Coins.Money = 500;
        var bought = f.Tap(2);
        Assert.Equal((0, 1, "open", 0), (f.Menu.Coins.Money, SaveKeys.Skin[2].Get(), ShopFixture.View(bought), f.Menu.Level.PlayerSkinIndex));
        Assert.Equal(["Buy"], f.Menu.Heard());

        f.Tap(2);
        Assert.Equal((2, 2), (f.Menu.Level.PlayerSkinIndex, SaveKeys.PlayerSkinIndex.Get()));
        Assert.Equal(["SelectSkin"], f.Menu.Heard());
        Assert.Equal("selected tick", ShopFixture.View(f.Element(2)));
        Assert.DoesNotContain("tick", ShopFixture.View(f.Element(1)));
    }

    [Fact]
    public void Choosing_repaints_every_card_so_the_old_choice_loses_its_tick()
    {
        using var f = new ShopFixture();
        // Skin 0 is the choice at the start, so this tap has to change two cards: 1 gains the tick
        // and 0 falls back to open.
        f.Tap(1);
        Assert.Equal("selected tick", ShopFixture.View(f.Element(1)));
        Assert.Equal("open", ShopFixture.View(f.Element(0)));
        Assert.Equal(1, f.Menu.Level.PlayerSkinIndex);
    }

    [Fact]
    public void Only_the_centred_card_reacts_and_a_gift_skin_is_not_for_sale()
    {
        using var f = new ShopFixture(saved: () => SaveKeys.Money.Set(5000));
        f.Scroll.SetStartIndexElement(3);
        f.Menu.Host.Step();

        // Pressed directly, because Tap would centre the card first. Skin 2 is affordable with
        // 5000 coins and skin 1 is free, so being off centre is what stops them.
        f.Element(2).ButtonPlay();
        f.Element(1).ButtonPlay();
        Assert.Equal((5000, 0), (f.Menu.Coins.Money, f.Menu.Level.PlayerSkinIndex));

        f.Tap(6);
        Assert.Equal("locked lock gift", ShopFixture.View(f.Element(6)));
        Assert.Equal(5000, f.Menu.Coins.Money);
    }

    [Fact]
    public void A_video_skin_counts_down_only_for_videos_watched_to_the_end_keeps_its_count_across_visits_and_is_shown_off_when_unlocked()
    {
        using var f = new ShopFixture();
        // An advert has to be loaded before a tap can show it, so this wait comes before each
        // video in the test.
        f.LetVideosLoad();
        Assert.Equal("locked lock videos 3", ShopFixture.View(f.Element(4)));

        f.Tap(4);
        f.Watch(toTheEnd: true);
        // SkinAds holds the videos still to watch, not those watched: 3 becomes 2.
        Assert.Equal(("locked lock videos 2", 2), (ShopFixture.View(f.Element(4)), SaveKeys.SkinAds[4].Get()));

        f.LetVideosLoad();
        f.Tap(4);
        f.Watch(toTheEnd: false);
        Assert.Equal("locked lock videos 2", ShopFixture.View(f.Element(4)));

        // Leaving and reopening the shop shows that the count comes back as 2 and not as the
        // authored 3.
        f.Menu.Manager.ButtonBack();
        f.Menu.Main.buttonSkinsShop!.Press();
        f.Menu.Host.Step();
        Assert.Equal("locked lock videos 2", ShopFixture.View(f.Element(4)));
        // The two videos left take the count from 2 through 1 to unlocked.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            f.LetVideosLoad();
            f.Tap(4);
            f.Watch(toTheEnd: true);
        }

        Assert.Equal(("open", 1), (ShopFixture.View(f.Element(4)), SaveKeys.Skin[4].Get()));
        // Unlocking, like buying, leaves the player's choice alone; the new skin is presented in a
        // window that the pick-up button closes.
        Assert.Equal(0, f.Menu.Level.PlayerSkinIndex);
        Assert.Equal(f.NewSkin.GameObject, f.Menu.Manager.Windows.First());
        Assert.Equal(f.Menu.Level.allSkins[4].icon, f.NewSkin.iconSkin!.sprite);
        f.NewSkin.buttonPickUp!.Press();
        Assert.Empty(f.Menu.Manager.Windows);
    }

    [Theory]
    [InlineData(-4, "videos 1")]
    [InlineData(0, "videos 1")]
    [InlineData(2, "videos 2")]
    public void A_damaged_video_count_still_asks_for_at_least_one_video(int saved, string shown)
    {
        using var f = new ShopFixture(saved: () => SaveKeys.SkinAds[4].Set(saved));
        f.Scroll.SetStartIndexElement(4);
        f.Menu.Host.Step();

        Assert.Equal("locked lock " + shown, ShopFixture.View(f.Element(4)));
        // Reports a finished video without playing one. Saved -4 and 0 are shown as 1, so one
        // video unlocks the skin; a saved 2 drops to 1 and the card stays locked.
        f.Element(4).CompleteShowAds();
        Assert.Equal(saved <= 1 ? "open" : "locked lock videos 1", ShopFixture.View(f.Element(4)));
    }

    [Fact]
    public void A_saved_skin_beyond_the_shop_gives_the_player_the_first_one()
    {
        // The fixture's skins end at index 22, so 400 points at nothing and the choice falls back
        // to 0.
        using var f = new ShopFixture(saved: () => SaveKeys.PlayerSkinIndex.Set(400));
        Assert.Equal(0, f.Menu.Level.PlayerSkinIndex);
        Assert.Equal("selected tick", ShopFixture.View(f.Element(0)));
    }
}
