using System.Globalization;
using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Game.UI;
using Topple.Platform.Mathematics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Economy;

/// <summary>
/// Fills the gifts screen from the top down: the title; the free chest, the chest for a video and the reward box
/// side by side; the wheel under its pointer with the spin button and the free spin's countdown; the reward for
/// adverts; and the week's row of daily rewards. The gifts take their figures from the tuning file.
/// </summary>
public sealed class GiftsScreenBuilder : ScreenBuilder<GiftsScreen>
{
    /// <summary>The chests' names, which name their saved keys and their titles' texts.</summary>
    private const string FreeChestName = "Free";
    private const string VideoChestName = "Video";

    private const float WheelSize = 500;

    /// <summary>
    /// In a landscape window the gifts stand in two columns under the top bar, their centres this far from the
    /// window's middle: the chests, the coins for videos and the daily row on the left, the wheel on the right; the
    /// tiles are lower, with smaller pictures, and the wheel smaller, for the window's height.
    /// </summary>
    private const float LeftColumn = -330;
    private const float RightColumn = 620;

    /// <summary>The chests' and the box's distance apart in a landscape window's left column.</summary>
    private const float TileSpacing = 330;

    public override ScreenPresentation Presentation { get; } = new(EnTypeViewBack.HOME, UIManager.EnTypeBackground.NORMAL, EnTypeViewMoney.SHOW_AND_TAP, true);

    protected override GiftsScreen Look(ScreenContext context)
    {
        var screen = HiddenBox(context.ScreenLayer, "Gifts");
        var texts = context.Content.Texts;
        var art = context.Pictures;
        var tuning = context.Content.Tuning.Gifts;
        var title = RoundWidgets.ShadowedLabel(screen, "Title", "", 92).Localized(texts, "Gifts");
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -250), new Vector2(900, 120), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -45), new Vector2(700, 120), UiAnchor.TopCenter);

        var gifts = new GiftsScreen
        {
            freeChest = Chest(screen, art, FreeChestName, -1, tuning.FreeChestRules, tuning.FreeChestCoins, false),
            videoChest = Chest(screen, art, VideoChestName, 0, tuning.VideoChestRules, tuning.VideoChestCoins, true),
            box = Box(screen, art, texts, tuning),
            roulette = Wheel(screen, art, texts, tuning),
            rewardForAds = Adverts(screen, art, texts, tuning),
            everydaysRewards = Daily(screen, art, texts, tuning),
        };
        screen.AddComponent(gifts);
        return gifts;
    }

    /// <summary>
    /// The wheel's spin blocks the top bar's buttons while it turns; the check of waiting gifts and the pop-up of a
    /// skin won from the box (the new-skin window) join the canvas, after the screen manager, so the invitation
    /// opens over the main screen it shows first.
    /// </summary>
    protected override void Connect(GiftsScreen gifts, ScreenRegistry screens, ScreenContext context)
    {
        context.Canvas.AddComponent(new CheckAvailableGifts
        {
            giftsAvailableWindow = screens.Find<GiftsAvailable>(),
            freeChest = gifts.freeChest,
            rouletteRules = context.Content.Tuning.Gifts.RouletteRules,
        });
        context.TopBar.rouletteForBlock = gifts.roulette;
        ViewRewardBox.Register(context.Canvas.AddComponent<ViewRewardBox>()).window = screens.Find<SkinRewardedViewWindow>();
    }

    /// <param name="column">The tile's place in the row: −1 left, 0 middle, 1 right.</param>
    private static Button Tile(GameObject screen, string name, IGamePictures art, int column, string icon, out Text caption)
    {
        var button = Ui.Button(screen, name, Color.White, art.Panel(PanelNames.Card)).Responsive();
        button.Rect().Place(UiAnchor.TopCenter, new Vector2(column * 340, -400), new Vector2(310, 300), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(LeftColumn + (column * TileSpacing), -215), new Vector2(310, 250), UiAnchor.TopCenter);
        var picture = Ui.Icon(button.GameObject, "Picture", art.Icon(icon), 160);
        // Low enough to leave room for the band across the reward box's top edge, high enough to clear the caption.
        picture.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -44), new Vector2(140, 140), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -40), new Vector2(100, 100), UiAnchor.TopCenter);

        // Two lines under the picture: "Бесплатный сундук" on one line would shrink to half the size of its neighbours.
        caption = MenuWidgets.Plain(button.GameObject, "Caption", "", 38, Palette.Ink);
        caption.wrap = true;
        caption.lineSpacing = 1.05f;
        caption.bestFit = true;
        caption.minFontSize = 30;
        caption.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 16), new Vector2(276, 96), UiAnchor.BottomCenter);
        return button;
    }

    private static ChestUI Chest(GameObject screen, IGamePictures art, string name, int column, CooldownRules rules, int coins, bool forVideo)
    {
        var button = Tile(screen, "Chest " + name, art, column, IconNames.ChestOpen, out var caption);
        var chest = new ChestUI
        {
            nameChest = name,
            isAdsForReward = forVideo,
            cooldown = rules.Cooldown,
            longestSetBack = rules.LongestSetBack,
            contentChest = new RewardGiftScreen { typeReward = EnRewardType.MONEY, reward = coins },
            normalView = art.Icon(IconNames.ChestOpen),
            cooldownView = art.Icon(IconNames.ChestClosed),
            textView = caption,
            view = button.GameObject.FindChild("Picture")!.GetComponent<Image>(),
        };
        if (forVideo)
        {
            var badge = Ui.Icon(button.GameObject, "Video", art.Icon(IconNames.Advert), 90);
            badge.Rect().Place(UiAnchor.TopRight, new Vector2(10, 10), new Vector2(90, 90));
            chest.iconAds = badge.GameObject;
        }

        button.GameObject.AddComponent(chest);
        return chest;
    }

    private static BoxReward Box(GameObject screen, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts, GiftsTuning tuning)
    {
        var button = Tile(screen, "Reward box", art, 1, IconNames.RewardBox, out var caption);
        caption.Localized(texts, "From the box");
        GameObject Face(string name, string icon, string key)
        {
            var face = Ui.Image(button.GameObject, name, Palette.Grape, art.Panel(PanelNames.Pill));
            face.raycastTarget = false;
            // Riding on the tile's top edge, above the picture, which every tile keeps clear of it.
            face.Rect().Place(UiAnchor.TopCenter, new Vector2(0, 30), new Vector2(290, 68), UiAnchor.TopCenter);
            Ui.Icon(face.GameObject, "Icon", art.Icon(icon), 60).Rect().Place(UiAnchor.MiddleLeft, new Vector2(8, 0), new Vector2(60, 60), UiAnchor.MiddleLeft);
            RoundWidgets.ShadowedLabel(face.GameObject, "Label", "", 36).Localized(texts, key).Rect().Fill(70, 4, 12, 4);
            return face.GameObject;
        }

        // A white arrow alone vanishes into the white card: it sits on a green button of its own at the card's edge.
        var hint = Ui.Image(button.GameObject, "Tap hint", Color.White, art.Panel(PanelNames.ButtonGreen));
        hint.raycastTarget = false;
        hint.Rect().Place(UiAnchor.MiddleRight, new Vector2(-6, 10), new Vector2(84, 84));
        Ui.Icon(hint.GameObject, "Arrow", art.Icon(IconNames.Play), 52).Rect().Place(3, 3, 52, 52);
        hint.GameObject.AddComponent<Bounce>();
        var box = new BoxReward
        {
            countFreeReward = tuning.CountFreeReward,
            probabilityFaceSkin = [.. tuning.ProbabilityFaceSkin],
            minMoneyReward = tuning.MinMoneyReward,
            maxMoneyReward = tuning.MaxMoneyReward,
            freeView = [Face("Free face", IconNames.Gift, "Free")],
            adsView = [Face("Video face", IconNames.Advert, "Open")],
            receivedView = [Face("Opened face", IconNames.Check, "Opened")],
            tutorialTap = hint.GameObject,
        };
        button.GameObject.AddComponent(box);
        return box;
    }

    private static RouletteUI Wheel(GameObject screen, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts, GiftsTuning tuning)
    {
        var holder = Ui.Box(screen, "Roulette");
        holder.Place(UiAnchor.TopCenter, new Vector2(0, -740), new Vector2(WheelSize, WheelSize), UiAnchor.TopCenter)
            .InLandscape(r => r.Place(UiAnchor.TopCenter, new Vector2(RightColumn, -250), new Vector2(WheelSize, WheelSize), UiAnchor.TopCenter).Scaled(0.8f));
        var wheel = Ui.Icon(holder.GameObject, "Wheel", art.Icon(IconNames.RouletteWheel), WheelSize);
        wheel.Rect().Place(0, 0, WheelSize, WheelSize);
        var sections = tuning.RouletteSections;
        for (var i = 0; i < sections.Count; i++)
        {
            // Section i lies clockwise from the top between its two bounds, so the wheel turned counter-clockwise
            // into that range brings it under the pointer; its prize reads outwards from the hub.
            var clockwise = RouletteAngles.MiddleOf(i, sections.Count);
            var radians = clockwise * MathF.PI / 180f;
            var prize = MenuWidgets.Shadowed(wheel.GameObject, "Section " + i, "+" + sections[i].ToString(CultureInfo.InvariantCulture), 44, Color.White);
            prize.Rect().Place(150 * MathF.Sin(radians), 150 * MathF.Cos(radians), 170, 64);
            prize.GameObject.LocalRotation = Rotations.FromEuler(new Vector3(0, 0, -clockwise));
        }

        var pointer = Ui.Icon(holder.GameObject, "Pointer", art.Icon(IconNames.RoulettePointer), 110);
        pointer.Rect().Place(UiAnchor.TopCenter, new Vector2(0, 40), new Vector2(110, 110), UiAnchor.TopCenter);

        var spin = Ui.Button(screen, "Spin", Color.White, art.Panel(PanelNames.ButtonGreen)).Responsive();
        spin.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -1260), new Vector2(440, 130), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(RightColumn, -665), new Vector2(440, 130), UiAnchor.TopCenter);
        var free = Ui.Box(spin.GameObject, "Free face").Fill().GameObject;
        RoundWidgets.ShadowedLabel(free, "Label", "", 52).Localized(texts, "Spin").Rect().Fill(20, 14, 20, 8);
        var forVideo = Ui.Box(spin.GameObject, "Video face").Fill().GameObject;
        Ui.Icon(forVideo, "Icon", art.Icon(IconNames.Advert), 84).Rect().Place(UiAnchor.MiddleLeft, new Vector2(24, 4), new Vector2(84, 84), UiAnchor.MiddleLeft);
        RoundWidgets.ShadowedLabel(forVideo, "Label", "", 52).Localized(texts, "Spin").Rect().Fill(110, 14, 20, 8);
        var countdown = MenuWidgets.Plain(screen, "Free spin countdown", "", 44, Palette.Ink);
        countdown.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -1396), new Vector2(800, 60), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(RightColumn, -805), new Vector2(800, 60), UiAnchor.TopCenter);

        var roulette = new RouletteUI
        {
            sections = [.. sections.Select(coins => new RewardGiftScreen { typeReward = EnRewardType.MONEY, reward = coins })],
            cooldown = tuning.RouletteCooldown,
            longestSetBack = tuning.LongestSetBack,
            circle = wheel.GameObject,
            timeRotateEffect = tuning.TimeRotateEffect,
            countLaps = tuning.CountLaps,
            countSpinForAds = tuning.CountSpinForAds,
            viewButtonSpeenFree = free,
            viewButtonSpeenAds = forVideo,
            buttonSpin = spin,
            timerView = countdown,
        };
        holder.GameObject.AddComponent(roulette);
        return roulette;
    }

    private static RewardForAdsUI Adverts(GameObject screen, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts, GiftsTuning tuning)
    {
        var button = RoundWidgets.CaptionedButton(screen, "Coins for a video", art, texts, PanelNames.ButtonPrimary, IconNames.Advert, "Coins for a video", new Vector2(760, 130));
        button.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -1470), new Vector2(760, 130), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(LeftColumn, -480), new Vector2(760, 110), UiAnchor.TopCenter);
        button.GameObject.FindChild("Caption")!.Rect().Fill(130, 14, 190, 8);
        // The videos left read in the price plates' yellow on ink, as the lock's price does; on the orange button
        // alone yellow vanished.
        var plate = Ui.Image(button.GameObject, "Allowance plate", Palette.Ink, art.Panel(PanelNames.Card));
        plate.raycastTarget = false;
        plate.Rect().Place(UiAnchor.MiddleRight, new Vector2(-26, 4), new Vector2(150, 78), UiAnchor.MiddleRight);
        var allowance = RoundWidgets.ShadowedLabel(plate.GameObject, "Allowance", "", 44, Palette.Sunshine);
        allowance.Rect().Fill(8, 0, 8, 0);
        var adverts = new RewardForAdsUI
        {
            reward = new RewardGiftScreen { typeReward = EnRewardType.MONEY, reward = tuning.RewardForAdsCoins },
            cooldown = tuning.RewardForAdsCooldown,
            longestSetBack = tuning.LongestSetBack,
            countAvailableAds = tuning.CountAvailableAds,
            allowanceView = allowance,
            group = Ui.Group(button.GameObject),
        };
        button.GameObject.AddComponent(adverts);
        return adverts;
    }

    private static EverydaysRewardsUI Daily(GameObject screen, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts, GiftsTuning tuning)
    {
        var title = MenuWidgets.Plain(screen, "Daily title", "", 46, Palette.Ink).Localized(texts, "Daily rewards");
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -1616), new Vector2(900, 60), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(LeftColumn, -602), new Vector2(900, 55), UiAnchor.TopCenter);
        var days = tuning.DailyRewards;
        var buttons = new List<Button>();
        for (var i = 0; i < days.Count; i++)
        {
            var day = Ui.Button(screen, "Day " + (i + 1), Color.White, art.Panel(PanelNames.Card)).Responsive();
            var fromMiddle = i - ((days.Count - 1) / 2f);

            // As wide as the phone's width allows, and wider in landscape's row, so the day's label reads whole
            // inside the rim, the green one's dark outline too.
            day.Rect().Place(UiAnchor.TopCenter, new Vector2(fromMiddle * 150, -1680), new Vector2(144, 190), UiAnchor.TopCenter)
                .InLandscape(UiAnchor.TopCenter, new Vector2(LeftColumn + (fromMiddle * 166), -662), new Vector2(160, 200), UiAnchor.TopCenter);
            // Inside the card's outline, below its rounded corners: the spent days' grey button has a thick rim,
            // which "День 1" ran over.
            var number = MenuWidgets.Plain(day.GameObject, "TextNumberDay", "", 28, Palette.Ink);
            number.bestFit = true;
            number.minFontSize = 24;
            number.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -22), new Vector2(124, 34), UiAnchor.TopCenter)
                .InLandscape(UiAnchor.TopCenter, new Vector2(0, -16), new Vector2(142, 40), UiAnchor.TopCenter);
            number.GameObject.ArrangeByOrientation(o => (number.fontSize, number.minFontSize) = o == UiOrientation.Landscape ? (33, 33) : (28, 24));
            Ui.Icon(day.GameObject, "IconReward", art.Icon(IconNames.Coin), 70).Rect().Place(0, 2, 70, 70);
            var amount = MenuWidgets.Plain(day.GameObject, "TextReward", "", 34, Palette.Ink);
            amount.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 14), new Vector2(124, 44), UiAnchor.BottomCenter);
            buttons.Add(day);
        }

        var daily = new EverydaysRewardsUI
        {
            daysRewards = [.. days.Select(coins => new RewardGiftScreen { typeReward = EnRewardType.MONEY, reward = coins })],
            buttonsDays = buttons,
            normalView = art.Panel(PanelNames.Card),
            canPickUpView = art.Panel(PanelNames.ButtonGreen),
            cantPickUpView = art.Panel(PanelNames.ButtonGrey),
            normalTextDayColor = Palette.Ink,
            cantPickUpTextDayColor = Palette.Slate,
            completedTextRewardColor = Palette.Slate,
            noCompletedTextRewardColor = Palette.Ink,
            completedIconRewardColor = art.Icon(IconNames.Check),
            noCompletedIconRewardColor = art.Icon(IconNames.Coin),
        };
        screen.AddComponent(daily);
        return daily;
    }
}
