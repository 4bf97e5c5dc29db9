/*
 * Lays out a mock round display on its own canvas, with fixed sample figures in place of real game
 * state. Build creates the canvas and a ShowcaseHudTicker, then calls one Add method per area of
 * the screen. The methods for the progress bar, participants and clock store their moving parts in
 * the ticker's fields, and the ticker rewrites those during its updates. The boosters and the
 * bottom panel are not given the ticker, so their figures and texts stay as built.
 */
using System.Numerics;
using Topple.App.Art;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;
using Topple.Game.Composition.Art;

namespace Topple.App.Showcase;

/// <summary>
/// A round's full-screen heads-up display over the showcase field: the top strip with the menu, the level's
/// progress bar and the coins; a card per participant with its share; the round's clock; boosters down the left;
/// and a bottom panel with a hint in each language and three captioned buttons. A ticker keeps the figures
/// moving, so measuring it counts the text that changes during a round, not a still picture.
/// </summary>
internal static class ShowcaseHud
{
    /// <summary>
    /// Entry i takes its colour from ShowcaseArt.Teams[i], so a fifth participant needs a fifth
    /// team material or the index runs out of range. The shares are midpoints: the ticker swings
    /// each by up to 0.04, so 0.31 shows between 27% and 35%.
    /// </summary>
    private static readonly (string Name, float Share)[] Participants =
    [
        ("Вы · You", 0.31f),
        ("Алиса", 0.24f),
        ("Борис", 0.18f),
        ("Вера", 0.12f),
    ];

    /// <summary>Where the field's share bar goes: under the participants and the clock.</summary>
    public const float ShareBarTop = 556f;

    public static void Build(Scene scene, GameArt art)
    {
        var canvas = Ui.Canvas(scene, "Showcase HUD").GameObject;
        // Added before the areas are built, because their methods write straight into its fields.
        var ticker = canvas.AddComponent<ShowcaseHudTicker>();

        var strip = ShowcaseWidgets.TopStrip(canvas, art, 230);
        ShowcaseWidgets.RoundButton(strip, "Menu", art, IconNames.List, UiAnchor.MiddleLeft, new Vector2(40, 14), 124);
        // 1250 is also the base the ticker counts up from, at two coins a second; change both
        // together or the counter jumps on the first update.
        ticker.coins = ShowcaseWidgets.CoinCounter(strip, art, UiAnchor.MiddleRight, new Vector2(-40, 14), 1250);
        AddLevelProgress(strip, art, ticker);

        AddParticipants(canvas, art, ticker);
        AddClock(canvas, art, ticker);
        AddBoosters(canvas, art);
        AddBottomPanel(canvas, art);
    }

    private static void AddLevelProgress(GameObject strip, GameArt art, ShowcaseHudTicker ticker)
    {
        var level = ShowcaseWidgets.ShadowedLabel(strip, "Level", "Уровень 7 · Level 7", 40, Color.White);
        level.Rect().Place(UiAnchor.Center, new Vector2(-90, 48), new Vector2(520, 60));
        var track = Ui.Image(strip, "Progress track", Color.White, art.Panel(PanelNames.ProgressTrack));
        track.raycastTarget = false;
        track.Rect().Place(UiAnchor.Center, new Vector2(-90, -18), new Vector2(500, 64));
        var fill = Ui.Image(track.GameObject, "Progress fill", Color.White, art.Panel(PanelNames.ProgressFill));
        fill.raycastTarget = false;
        fill.Rect().Fill(4, 4, 4, 4);
        // The ticker gets the rectangle, not the image, since it grows the bar by moving the right
        // anchor instead of setting a fill amount. That relies on the fill being stretched across
        // the track, as the line above does.
        ticker.progress = fill.Rect();
        // A child of the track and not of the fill, so the figure stays centred while the fill
        // grows beneath it.
        ticker.progressLabel = ShowcaseWidgets.ShadowedLabel(track.GameObject, "Percent", "0%", 38, Color.White);
        ticker.progressLabel.Rect().Fill();
    }

    private static void AddParticipants(GameObject canvas, GameArt art, ShowcaseHudTicker ticker)
    {
        var row = Ui.Box(canvas, "Participants").Place(UiAnchor.TopCenter, new Vector2(0, -250), new Vector2(1040, 160), UiAnchor.TopCenter).GameObject;
        // Labels and base shares are parallel arrays: the ticker pairs them by index and stops at
        // the shorter one, so both must be filled in the same order.
        ticker.shares = new Text[Participants.Length];
        ticker.baseShares = new float[Participants.Length];
        for (var i = 0; i < Participants.Length; i++)
        {
            var (name, share) = Participants[i];
            var card = Ui.Image(row, $"Participant {i + 1}", Color.White, art.Panel(PanelNames.Card));
            card.raycastTarget = false;
            // A step of 262 is a card's 254 plus a gap of 8. Four cards end at 3 × 262 + 254 =
            // 1040, exactly the row's width, so another card would need narrower ones.
            card.Rect().Place(UiAnchor.MiddleLeft, new Vector2(i * 262, 0), new Vector2(254, 160), UiAnchor.MiddleLeft);
            var team = ShowcaseArt.Teams[i].Color;
            var skin = new Sprite($"Skin {i + 1}", art.SkinIcon(team));
            Ui.Icon(card.GameObject, "Skin", skin, 104).Rect()
                .Place(UiAnchor.MiddleLeft, new Vector2(10, 0), new Vector2(104, 104), UiAnchor.MiddleLeft);
            var label = ShowcaseWidgets.PanelLabel(card.GameObject, "Name", name, 30, ShowcaseWidgets.Muted, bold: true);
            label.Rect().Place(UiAnchor.TopRight, new Vector2(-14, -20), new Vector2(140, 44), UiAnchor.TopRight);
            label.alignment = TextAnchor.MiddleCenter;
            var percent = ShowcaseWidgets.PanelLabel(card.GameObject, "Share", Percent(share), 52, team, bold: true);
            percent.Rect().Place(UiAnchor.BottomRight, new Vector2(-14, 24), new Vector2(140, 70), UiAnchor.BottomRight);
            ticker.shares[i] = percent;
            ticker.baseShares[i] = share;
        }
    }

    private static void AddClock(GameObject canvas, GameArt art, ShowcaseHudTicker ticker)
    {
        var pill = Ui.Image(canvas, "Clock", Color.White, art.Panel(PanelNames.Pill));
        pill.raycastTarget = false;
        pill.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -430), new Vector2(250, 90), UiAnchor.TopCenter);
        Ui.Icon(pill.GameObject, "Icon", art.Icon(IconNames.Clock), 84).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(10, 2), new Vector2(84, 84), UiAnchor.MiddleLeft);
        // "1:00" is what the ticker shows at the start of its default 60-second round.
        ticker.clock = ShowcaseWidgets.ShadowedLabel(pill.GameObject, "Time", "1:00", 52, Color.White);
        ticker.clock.Rect().Fill(90, 0, 16, 0);
    }

    /// <summary>Round boosters down the left edge, each with how many the player holds.</summary>
    private static void AddBoosters(GameObject canvas, GameArt art)
    {
        (string Icon, int Count)[] boosters = [(IconNames.Gift, 2), (IconNames.Roulette, 1), (IconNames.Crown, 3)];
        for (var i = 0; i < boosters.Length; i++)
        {
            // Offsets run 120, -50 and -220 from the middle of the edge; with buttons of 144 that
            // leaves 26 between them.
            var button = ShowcaseWidgets.RoundButton(canvas, $"Booster {i + 1}", art, boosters[i].Icon, UiAnchor.MiddleLeft, new Vector2(30, 120 - (i * 170)), 144);
            button.Rect().pivot = UiAnchor.MiddleLeft;
            var count = Ui.Image(button.GameObject, "Count", Color.White, art.Panel(PanelNames.ButtonRed));
            // The badge overlaps the button's corner, so it is kept from catching presses meant
            // for the button.
            count.raycastTarget = false;
            count.Rect().Place(UiAnchor.TopRight, new Vector2(16, 10), new Vector2(76, 64));
            var label = ShowcaseWidgets.ShadowedLabel(count.GameObject, "Amount", "×" + boosters[i].Count, 32, Color.White);
            label.Rect().Fill(0, 6, 0, 0);
        }
    }

    private static void AddBottomPanel(GameObject canvas, GameArt art)
    {
        var panel = Ui.Image(canvas, "Bottom panel", Color.White, art.Panel(PanelNames.Panel));
        panel.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 24), new Vector2(1060, 350));
        var hint = ShowcaseWidgets.PanelLabel(panel.GameObject, "Hint (ru)", "Нажми на домино, чтобы толкнуть ряд", 40, ShowcaseWidgets.Ink, bold: true);
        hint.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -40), new Vector2(980, 56), UiAnchor.TopCenter);
        var english = ShowcaseWidgets.PanelLabel(panel.GameObject, "Hint (en)", "Tap a domino to push its row", 34, ShowcaseWidgets.Muted);
        english.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -96), new Vector2(980, 48), UiAnchor.TopCenter);
        (string Name, string Frame, string Icon, string Russian, string English)[] buttons =
        [
            ("Restart", PanelNames.ButtonSecondary, IconNames.Back, "Заново", "Restart"),
            ("Speed up", PanelNames.ButtonPrimary, IconNames.Clock, "Быстрее", "Faster"),
            ("Double", PanelNames.ButtonGreen, IconNames.Advert, "Монеты ×2", "Coins ×2"),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, frame, icon, russian, inEnglish) = buttons[i];
            var size = new Vector2(316, 150);
            var button = ShowcaseWidgets.CaptionedButton(panel.GameObject, name, art, frame, icon, russian, inEnglish, size);
            // The middle button sits at 0 and its neighbours at -334 and 334, leaving gaps of 18.
            // Together they span 984 of the panel's 1060; the (i - 1) centring holds for three
            // buttons only.
            button.Rect().Place(UiAnchor.BottomCenter, new Vector2((i - 1) * 334, 40), size);
        }
    }

    /// <summary>
    /// Rounds to a whole percent, with exact halves going to the even number: 0.125 becomes "12%".
    /// Nothing is clamped, so callers must keep the share in range. The ticker formats with this
    /// too and skips a label whose text is unchanged, so whole percents also keep text updates few.
    /// </summary>
    public static string Percent(float share) => ((int)MathF.Round(share * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
