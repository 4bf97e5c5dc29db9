/*
 * Draws one banner as a small tree of UI objects on its own canvas. BannerView builds it on the
 * first successful load and reuses it for later ones: ShowCreative fills in the advert's colours,
 * words and picture, and Layout then sizes everything for the window and switches the canvas on or
 * off. Layout depends on what ShowCreative left behind, since the picture's active state decides
 * where the text starts. The canvas outlives scene loads, so it stays until Destroy is called.
 */
using System.Numerics;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.Ads;

/// <summary>What a banner draws: its house advert on a band at the window's edge, over the game's own canvases.</summary>
internal sealed class BannerStripView
{
    private const int SortOrder = 900;

    private static readonly Color StripColor = new(0.11f, 0.1f, 0.16f);

    private readonly Canvas canvas;
    private readonly RectTransform strip;
    private readonly RectTransform band;
    private readonly Image backdrop;
    private readonly Image picture;
    private readonly Text headline;
    private readonly Text body;
    private readonly Text tag;
    private readonly AdSimulator network;
    private readonly BannerView banner;

    private BannerStripView(AdSimulator network, BannerView banner, Canvas canvas, RectTransform strip, RectTransform band, Image backdrop, Image picture, Text headline, Text body, Text tag)
    {
        this.network = network;
        this.banner = banner;
        this.canvas = canvas;
        this.strip = strip;
        this.band = band;
        this.backdrop = backdrop;
        this.picture = picture;
        this.headline = headline;
        this.body = body;
        this.tag = tag;
    }

    public static BannerStripView Build(AdSimulator network, BannerView banner)
    {
        var canvas = Ui.Canvas(network.Engine.PersistentScene, "Banner advert", SortOrder);
        canvas.coversReservedStrip = true;
        network.Engine.KeepAcrossSceneLoads(canvas.GameObject);

        // The strip the banner sits in spans the window, so whatever is beside a narrower banner looks the same.
        var strip = Ui.Image(canvas.GameObject, "Banner strip", StripColor);
        // The backdrop is both the banner's coloured ground and its tap target; the button calls
        // the banner's Tap, which ignores taps while the banner is not visible.
        var backdrop = Ui.Image(canvas.GameObject, "Banner", Color.White);
        ((Button)backdrop.GameObject.AddComponent(new Button())).onClick.AddListener(banner.Tap);
        var picture = Ui.Icon(backdrop.GameObject, "Picture", null);
        var headline = Ui.Label(backdrop.GameObject, "Headline", "", 40, Color.White, TextAnchor.MiddleLeft);
        var body = Ui.Label(backdrop.GameObject, "Body", "", 30, Color.White, TextAnchor.MiddleLeft);
        var tag = Ui.Label(backdrop.GameObject, "Tag", "", 20, Color.White, TextAnchor.UpperLeft);
        // Labels must not catch the pointer, or they would take taps meant for the button beneath
        // them. Text too long for its box is cut on one line.
        foreach (var label in new[] { headline, body, tag })
        {
            label.raycastTarget = false;
            label.wrap = false;
            label.truncate = true;
        }

        // Starts hidden, because nothing has a size or place until the first Layout with visible
        // set.
        canvas.GameObject.SetActive(false);
        return new BannerStripView(network, banner, canvas, strip.Rect(), backdrop.Rect(), backdrop, picture, headline, body, tag);
    }

    public void ShowCreative(AdCreative creative, bool isTest)
    {
        backdrop.color = creative.Backdrop;
        picture.sprite = creative.Picture;
        // An advert without a picture hides the object rather than leaving an empty square; the
        // next Layout gives its room to the text.
        picture.GameObject.SetActive(creative.Picture is not null);
        headline.text = creative.Headline;
        headline.color = creative.Accent;
        body.text = creative.Body;
        tag.text = isTest ? network.Creatives.Chrome.TestTag : network.Creatives.Chrome.Tag;
    }

    /// <summary>Sizes the band for the window in pixels, converted to the canvas' own units.</summary>
    public void Layout(Vector2 screen, bool visible)
    {
        canvas.GameObject.SetActive(visible);
        if (!visible)
        {
            return;
        }

        // PixelSize answers in window pixels, so dividing by the canvas scale gives canvas units.
        // A 320 by 50 banner in a 720 by 1280 window has density 2, thus 640 by 100 pixels, or 320
        // by 50 units at a canvas scale of 2.
        var size = BannerView.PixelSize(banner.Size, screen) / canvas.ScaleFor(screen);
        var anchor = banner.Position == AdPosition.Bottom ? UiAnchor.BottomCenter : UiAnchor.TopCenter;
        band.Place(anchor, Vector2.Zero, size);
        strip.Place(anchor, Vector2.Zero, new Vector2(canvas.SizeFor(screen).X, size.Y));
        var h = size.Y;
        // Everything inside is a fraction of the band's height. With a size of 640 by 100, the
        // picture is 86 wide, text starts at 106 and is 514 wide; without a picture it starts at
        // 20 and is 600 wide.
        var pictureSide = picture.GameObject.ActiveSelf ? h * 0.86f : 0;
        picture.Rect().Place(UiAnchor.MiddleLeft, new Vector2(h * 0.1f, 0), new Vector2(pictureSide, pictureSide));
        var textLeft = (h * 0.2f) + pictureSide;
        // The floor of 1 keeps the text boxes from getting a zero or negative width in a very
        // narrow band.
        var textWidth = MathF.Max(1, size.X - textLeft - (h * 0.2f));
        headline.fontSize = h * 0.34f;
        headline.Rect().Place(UiAnchor.MiddleLeft, new Vector2(textLeft, h * 0.17f), new Vector2(textWidth, h * 0.42f));
        body.fontSize = h * 0.24f;
        body.Rect().Place(UiAnchor.MiddleLeft, new Vector2(textLeft, -h * 0.2f), new Vector2(textWidth, h * 0.32f));
        tag.fontSize = h * 0.16f;
        tag.Rect().Place(UiAnchor.TopRight, new Vector2(-h * 0.08f, -h * 0.04f), new Vector2(h * 1.4f, h * 0.22f));
        tag.alignment = TextAnchor.UpperRight;
    }

    public void Destroy() => GameObject.Destroy(canvas.GameObject);
}
