/*
 * Keeps one set of overlay objects and refills it for each full-screen advert, holding no advert
 * of its own. The simulator builds it when the first advert opens and calls `Show`, which writes
 * the fixed content and runs `Refresh` once. From then on the advert's own per-frame advance
 * drives `Refresh`, until the advert ends and `Hide` runs. Taps travel the other way, through the
 * simulator to whichever advert is showing.
 */
using System.Globalization;
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Ads;

/// <summary>
/// The full-screen advert over the whole window, banner strip included: the house advert's picture and words,
/// its tag, a countdown ring with the seconds left, a line saying what the countdown means, and a close button
/// that is always there, so the player can always leave.
/// </summary>
internal sealed class AdOverlayView
{
    private const int SortOrder = 1000;

    private readonly AdSimulator network;
    private readonly Canvas canvas;
    private readonly Image backdrop;
    private readonly Image picture;
    private readonly Text headline;
    private readonly Text body;
    private readonly Text tag;
    private readonly Image ring;
    private readonly Text seconds;
    private readonly Text caption;
    private readonly RectTransform captionPill;
    /// <summary>
    /// The seconds and completion state last written as words; `Refresh` compares against both to
    /// skip rewriting text that would come out the same.
    /// </summary>
    private int shownSeconds = -1;
    private bool shownComplete;

    private AdOverlayView(AdSimulator network, Canvas canvas, Image backdrop, Image picture, Text headline, Text body, Text tag, Image ring, Text seconds, Text caption)
    {
        this.network = network;
        this.canvas = canvas;
        this.backdrop = backdrop;
        this.picture = picture;
        this.headline = headline;
        this.body = body;
        this.tag = tag;
        this.ring = ring;
        this.seconds = seconds;
        this.caption = caption;
        // Relies on `Build` having made the caption a child of its pill, so the pill is reached
        // through the parent.
        captionPill = caption.GameObject.Parent!.Rect();
    }

    private GameObject Root => canvas.GameObject;

    public static AdOverlayView Build(AdSimulator network)
    {
        var engine = network.Engine;
        var canvas = Ui.Canvas(engine.PersistentScene, "Full-screen advert", SortOrder);
        canvas.coversReservedStrip = true;

        // The overlay's layout units turn with the window, so a landscape advert is as legible as a portrait one.
        canvas.landscapeReferenceSize = new Vector2(Canvas.DefaultReferenceSize.Y, Canvas.DefaultReferenceSize.X);
        // The simulator builds this view once and keeps the reference, so its objects must outlive
        // a change of scene.
        engine.KeepAcrossSceneLoads(canvas.GameObject);
        var root = canvas.GameObject;
        root.AddComponent(new AdOverlayKeys { network = network });
        var backdrop = Ui.Panel(root, "Backdrop", Color.Black);
        var offer = Ui.Button(root, "Offer", Color.White);
        // Looks the advert up at the moment of the tap, because this one button serves each advert
        // shown in turn.
        offer.onClick.AddListener(() => network.Showing?.Tap());
        var picture = offer.GameObject.GetComponent<Image>()!;
        picture.preserveAspect = true;
        var headline = Ui.Label(root, "Headline", "", 84, Color.White);
        headline.raycastTarget = false;
        var body = Ui.Label(root, "Body", "", 52, Color.White);
        body.raycastTarget = false;

        var tagPill = Ui.Image(root, "Tag", new Color(0, 0, 0, 0.45f), AdArt.Box);
        tagPill.raycastTarget = false;
        tagPill.Rect().Place(UiAnchor.TopLeft, new Vector2(40, -40), new Vector2(240, 80));
        var tag = Ui.Label(tagPill.GameObject, "Text", "", 40, Color.White);
        tag.Rect().Fill();

        var close = Ui.Button(root, "Close", new Color(0, 0, 0, 0.55f), AdArt.Disc, "\u2715", 64, Color.White, () => network.CloseShowing());
        close.Rect().Place(UiAnchor.TopRight, new Vector2(-40, -40), new Vector2(130, 130));
        var ringBack = Ui.Image(root, "Countdown", new Color(0, 0, 0, 0.35f), AdArt.Disc);
        ringBack.raycastTarget = false;
        // Sits 160 units left of the close button; both are 130 wide, which leaves a gap of 30.
        ringBack.Rect().Place(UiAnchor.TopRight, new Vector2(-200, -40), new Vector2(130, 130));
        var ring = Ui.Image(ringBack.GameObject, "Ring", Color.White, AdArt.Ring);
        ring.raycastTarget = false;
        ring.fillMethod = FillMethod.Radial360;
        ring.Rect().Fill();
        var seconds = Ui.Label(ringBack.GameObject, "Seconds", "", 56, Color.White);
        seconds.Rect().Fill();

        var captionPill = Ui.Image(root, "Caption", new Color(0, 0, 0, 0.45f), AdArt.Box);
        captionPill.raycastTarget = false;
        var caption = Ui.Label(captionPill.GameObject, "Text", "", 48, Color.White);
        caption.Rect().Fill(20, 0, 20, 0);
        var view = new AdOverlayView(network, canvas, backdrop, picture, headline, body, tag, ring, seconds, caption);
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// Fills in what stays fixed for the advert's whole run.
    /// </summary>
    public void Show(FullScreenAd ad)
    {
        var chrome = network.Creatives.Chrome;
        var creative = ad.Creative;
        backdrop.color = creative.Backdrop;
        picture.sprite = creative.Picture;
        // With no picture the button's image is tinted clear, so no white box stands in its place.
        picture.color = creative.Picture is null ? Color.Clear : Color.White;
        headline.text = creative.Headline;
        headline.color = creative.Accent;
        body.text = creative.Body;
        tag.text = ad.IsTest ? chrome.TestTag : chrome.Tag;
        Root.SetActive(true);
        // `SecondsLeft` is never below 0, so -1 matches nothing and the words are rewritten even
        // if the previous advert ended on the same count.
        shownSeconds = -1;
        Refresh(ad);
    }

    public void Refresh(FullScreenAd ad)
    {
        var left = ad.SecondsLeft;
        // Runs from full to empty: 6 seconds into a 15-second advert gives 0.6. A length of zero
        // or less gives an empty ring and avoids the division.
        ring.fillAmount = ad.Seconds <= 0 ? 0 : Math.Clamp(1f - (ad.Elapsed / ad.Seconds), 0f, 1f);
        // The parent disc holds both ring and number, so they disappear together on completion.
        ring.GameObject.Parent!.SetActive(!ad.IsComplete);
        // Runs ahead of the early return so that a resized or turned window is followed each
        // frame.
        Arrange();
        // Seconds alone would not do: at 4.99995 of 5 the count already rounds to 0 while the
        // advert is incomplete, and completion must still change the caption.
        if (shownSeconds == left && shownComplete == ad.IsComplete)
        {
            return;
        }

        // The words change once a second; the ring moves every frame.
        shownSeconds = left;
        shownComplete = ad.IsComplete;
        var chrome = network.Creatives.Chrome;
        seconds.text = left.ToString(CultureInfo.InvariantCulture);
        caption.text = ad.Pays
            ? (ad.IsComplete ? chrome.Rewarded : string.Format(CultureInfo.InvariantCulture, chrome.RewardIn, left))
            : (ad.IsComplete ? string.Empty : string.Format(CultureInfo.InvariantCulture, chrome.EndsIn, left));
        // A finished advert that pays nothing has an empty caption, so its pill is hidden too.
        captionPill.GameObject.SetActive(caption.text.Length > 0);
    }

    /// <summary>
    /// Runs before the advert's closed or broken callback, so that callback can already open
    /// another advert on this same view.
    /// </summary>
    public void Hide() => Root.SetActive(false);

    /// <summary>Portrait windows stack the picture over the words; landscape ones set them side by side.</summary>
    private void Arrange()
    {
        var size = canvas.Size;
        var rect = picture.Rect();
        if (size.X > size.Y)
        {
            // For 1920 by 1080 units the picture is 669.6 square and the words are 806.4 wide.
            var side = size.Y * 0.62f;
            rect.Place(-size.X * 0.2f, 40, side, side);
            var wordsX = size.X * 0.2f;
            var width = size.X * 0.42f;
            headline.Rect().Place(wordsX, 160, width, 200);
            body.Rect().Place(wordsX, -60, width, 220);
            captionPill.Place(wordsX, -300, MathF.Min(width, 900), 110);
        }
        else
        {
            // The tighter limit wins: 1080 by 1920 units allow 864 by width but 806.4 by height,
            // so 806.4 is used. A square window also takes this branch.
            var side = MathF.Min(size.X * 0.8f, size.Y * 0.42f);
            rect.Place(0, 230, side, side);
            var width = size.X - 140;
            headline.Rect().Place(0, -300, width, 200);
            body.Rect().Place(0, -480, width, 200);
            captionPill.Place(UiAnchor.BottomCenter, new Vector2(0, 160), new Vector2(MathF.Min(width, 900), 110));
        }
    }
}
