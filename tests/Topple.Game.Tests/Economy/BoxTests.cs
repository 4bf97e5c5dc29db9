/*
 * Checks the gift box, whose behaviour depends on the saved count of openings. At a count of zero
 * the box is free; later it asks for a video. An opening gives either a face skin, announced by
 * NewSkinEvent and a pop-up window, or coins that reach the balance after LandCoins. The tests
 * save their starting state before GiftsFixture builds the screen, because the box chooses its
 * view from what is saved.
 */
using Topple.Game.Economy;

namespace Topple.Game.Tests.Economy;

public class BoxTests
{
    [Fact]
    public void The_first_box_is_free_and_gives_a_face_skin_shown_in_the_pop_up_and_an_opened_box_refuses()
    {
        using var f = new GiftsFixture();
        Assert.Equal((true, false, false, true), (f.Box.freeView[0].ActiveSelf, f.Box.adsView[0].ActiveSelf, f.Box.receivedView[0].ActiveSelf, f.Box.tutorialTap!.ActiveSelf));
        var newSkins = 0;
        f.Box.NewSkinEvent.AddListener(() => newSkins++);

        f.Tap(f.Box);

        // Face skins take the indices 21 to 24. Single throws when none or several of them are
        // owned, so this also proves that exactly one was given.
        var won = Enumerable.Range(21, 4).Single(i => SaveKeys.Skin[i].Get() == 1);
        Assert.Equal((1, 1, 1), (newSkins, SaveKeys.BoxCountOpening.Get(), SaveKeys.ShowSkinsIndicator.Get()));
        var popUp = f.Menu.Screen<SkinRewardedViewWindow>();
        Assert.Equal(popUp, f.Menu.Manager.Windows.First());
        Assert.Equal(f.Menu.Level.allSkins[won].icon, popUp.GetComponent<SkinRewardedViewWindow>()!.iconSkin!.sprite);
        Assert.False(f.Menu.WindowBack.GameObject.ActiveSelf);
        Assert.True(f.Box.receivedView[0].ActiveSelf);

        // Reading the sounds here empties the list, so the next reading holds only the refusal.
        f.Menu.Heard();
        f.Box.ButtonOpenBox();
        Assert.Equal(["Dont"], f.Menu.Heard());
        Assert.Equal(1, SaveKeys.BoxCountOpening.Get());
    }

    [Fact]
    public void A_box_shown_again_asks_for_a_video_and_one_not_watched_to_the_end_leaves_it_shut()
    {
        using var f = new GiftsFixture(saved: () => SaveKeys.BoxCountOpening.Set(1));
        Assert.Equal((false, true, false), (f.Box.freeView[0].ActiveSelf, f.Box.adsView[0].ActiveSelf, f.Box.tutorialTap!.ActiveSelf));
        f.LetVideosLoad();
        f.Tap(f.Box);
        f.Watch(toTheEnd: false);
        // An unfinished video must leave both the box and the saved count alone, so the player can
        // try again.
        Assert.Equal((false, 1), (f.Box.isReceived, SaveKeys.BoxCountOpening.Get()));

        f.LetVideosLoad();
        f.Tap(f.Box);
        f.Watch(toTheEnd: true);
        Assert.Equal((true, 2), (f.Box.isReceived, SaveKeys.BoxCountOpening.Get()));

        // The opened state lasts only while the screen is up. After leaving and coming back the
        // box is shut again and asks for another video.
        f.Leave();
        f.OpenFromList();
        Assert.Equal((false, true), (f.Box.isReceived, f.Box.adsView[0].ActiveSelf));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void A_paid_box_gives_a_face_skin_or_coins_by_its_chance(int chance, bool face)
    {
        using var f = new GiftsFixture(saved: () =>
        {
            SaveKeys.BoxCountOpening.Set(3);
            SaveKeys.Money.Set(0);
        });
        // With three openings saved, the third entry decides. At 100 it always gives a face skin
        // and at 0 always coins, so the random draw cannot sway the result.
        f.Box.probabilityFaceSkin = [50, 50, chance];

        // Calling GetReward directly skips the tap and the video, which this test is not about.
        f.Box.GetReward();
        f.LandCoins();

        Assert.Equal(face, Enumerable.Range(21, 4).Any(i => SaveKeys.Skin[i].Get() == 1));
        Assert.Equal(!face, f.Menu.Coins.Money > 0);
    }

    [Fact]
    public void With_every_face_skin_owned_the_box_pays_three_to_seven_hundred_coins_and_announces_no_skin()
    {
        using var f = new GiftsFixture(saved: () =>
        {
            SaveKeys.Money.Set(0);
            foreach (var i in Enumerable.Range(21, 4))
            {
                SaveKeys.Skin[i].Set(1);
            }
        });
        var newSkins = 0;
        f.Box.NewSkinEvent.AddListener(() => newSkins++);

        f.Tap(f.Box);
        f.LandCoins();

        // Both ends count, so 699 is the largest prize accepted. The balance was saved as zero,
        // which makes it equal to the prize.
        Assert.InRange(f.Menu.Coins.Money, 300, 699);
        Assert.Equal((0, 0), (newSkins, SaveKeys.ShowSkinsIndicator.Get()));
        Assert.Empty(f.Menu.Manager.Windows);
    }
}
