using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI;

/// <summary>
/// The pieces the round's screens are made of: shadowed white labels that read over the field and the result
/// backdrop, captions taken from the text table, chunky buttons that answer the pointer, and the result screens'
/// title and share card.
/// </summary>
public static class RoundWidgets
{
    /// <summary>Where the result screens' share card stands, from the canvas centre; the first win's coins burst from it.</summary>
    public static readonly Vector2 ShareCardCentre = new(0, 170);

    /// <summary>Where the share card stands in a landscape window: on the left, beside the column of buttons.</summary>
    public static readonly Vector2 LandscapeShareCardCentre = new(-440, -80);

    /// <summary>The x of the result screens' column of buttons and lines in a landscape window, beside the share card.</summary>
    public const float LandscapeColumnX = 440;

    /// <summary>The result screens' wide buttons: "Пропустить уровень" beside its icon keeps most of its size.</summary>
    public const float ResultButtonWidth = 780;

    /// <summary>The smallest size a text keeps to in a landscape window: its capitals stand 12 pixels tall at 960×540.</summary>
    public const float LandscapeSmallestText = 34;

    /// <summary>White text with a short shadow straight down, as the painted buttons' lip.</summary>
    public static Text ShadowedLabel(GameObject parent, string name, string text, float fontSize, Color? color = null) =>
        MenuWidgets.Shadowed(parent, name, text, fontSize, color ?? Color.White);

    /// <summary>Shows the table's text for the key in the player's language, shrinking it to fit its box.</summary>
    public static Text Localized(this Text label, IReadOnlyList<LocalizationBase.LocElement> texts, string key)
    {
        var localized = label.GameObject.AddComponent<Localizations>();
        if (texts.FirstOrDefault(e => e.key == key) is { } element)
        {
            localized.rusText = element.rusText;
            localized.engText = element.engText;
        }

        label.bestFit = true;
        label.minFontSize = label.fontSize * 0.5f;
        return label;
    }

    /// <summary>A button that grows a little under the pointer and sinks while held.</summary>
    public static Button Responsive(this Button button)
    {
        button.GameObject.AddComponent<PressScale>();
        return button;
    }

    /// <summary>A chunky captioned button: the icon on the left, the caption beside it.</summary>
    public static Button CaptionedButton(GameObject parent, string name, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts, string frame, string icon, string textKey, Vector2 size)
    {
        var button = Ui.Button(parent, name, Color.White, art.Panel(frame)).Responsive();
        button.Rect().sizeDelta = size;
        var iconSize = MathF.Min(size.Y * 0.58f, 104);
        var inset = size.Y * 0.2f;
        Ui.Icon(button.GameObject, "Icon", art.Icon(icon), iconSize).Rect()
            .Place(UiAnchor.MiddleLeft, new Vector2(inset, 5), new Vector2(iconSize, iconSize), UiAnchor.MiddleLeft);
        var caption = ShadowedLabel(button.GameObject, "Caption", "", size.Y * 0.36f).Localized(texts, textKey);
        caption.Rect().Fill(inset + iconSize + 10, 14, inset, 8);
        return button;
    }

    /// <summary>A round button with an icon on it; the icon's image is the button's first child.</summary>
    public static Button RoundButton(GameObject parent, string name, IGamePictures art, string icon, float size)
    {
        var button = Ui.Button(parent, name, Color.White, art.Panel(PanelNames.ButtonRound)).Responsive();
        button.Rect().sizeDelta = new Vector2(size, size);
        Ui.Icon(button.GameObject, "Icon", art.Icon(icon), size * 0.58f).Rect().Place(0, 4, size * 0.58f, size * 0.58f);
        return button;
    }

    /// <summary>
    /// A result screen, hidden, with its big title across the top and the card with the player's share; it takes
    /// every touch, so nothing reaches the finished field beneath it. Returns the screen and the share's label.
    /// </summary>
    public static (GameObject Screen, Text Share) ResultScreen(GameObject layer, string name, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts, string titleKey, Color shareColor)
    {
        var screen = Ui.Panel(layer, name, Color.Clear).GameObject;
        screen.SetActive(false);
        Title(screen, texts, titleKey);
        var share = ShareCard(screen, art, texts, shareColor);

        // The title and the buttons fill the notification's usual place (the top in portrait, the right column in
        // landscape), so a reply to a key (a picture saved) stands below the last buttons, or in landscape in the
        // free corner left of the title, above the share card.
        Ui.Box(screen, "Notification spot").Place(UiAnchor.BottomCenter, new Vector2(0, 14), new Vector2(620, 140), UiAnchor.BottomCenter)
            .InLandscape(UiAnchor.TopLeft, new Vector2(24, -20), new Vector2(360, 240), UiAnchor.TopLeft)
            .GameObject.AddComponent<NotificationSpot>();
        return (screen, share);
    }

    /// <summary>The screen's big title across the top.</summary>
    private static Text Title(GameObject screen, IReadOnlyList<LocalizationBase.LocElement> texts, string textKey)
    {
        var title = ShadowedLabel(screen, "Title", "", 132).Localized(texts, textKey);
        title.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -250), new Vector2(980, 190), UiAnchor.TopCenter)
            .InLandscape(UiAnchor.TopCenter, new Vector2(0, -16), new Vector2(980, 190));
        return title;
    }

    /// <summary>The card with the player's share large on it; returns the label of the share.</summary>
    private static Text ShareCard(GameObject screen, IGamePictures art, IReadOnlyList<LocalizationBase.LocElement> texts, Color shareColor)
    {
        var card = Ui.Image(screen, "Share card", Color.White, art.Panel(PanelNames.Card));
        card.raycastTarget = false;
        card.Rect().Place(ShareCardCentre.X, ShareCardCentre.Y, 660, 500).InLandscape(LandscapeShareCardCentre.X, LandscapeShareCardCentre.Y, 660, 500);
        var caption = Ui.Label(card.GameObject, "Caption", "", 56, Palette.Slate).Localized(texts, "Your share");
        caption.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -46), new Vector2(580, 80), UiAnchor.TopCenter);
        var share = Ui.Label(card.GameObject, "Share", "0%", 230, shareColor);
        share.wrap = false;
        share.bestFit = true;
        share.minFontSize = 120;
        share.Rect().Place(UiAnchor.Center, new Vector2(0, -40), new Vector2(600, 300));
        return share;
    }

    /// <summary>
    /// A name that shrinks to fit keeps, in a landscape window, to <see cref="LandscapeSmallestText"/> at the least
    /// and goes on in a second line instead (or, where its box holds one line, is cut there). A template's label
    /// passes the rule on to its copies.
    /// </summary>
    public static Text LegibleInLandscape(this Text label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var (smallest, wrap, spacing) = (label.minFontSize, label.wrap, label.lineSpacing);
        label.GameObject.ArrangeByOrientation((go, o) =>
        {
            var text = go.GetComponent<Text>()!;
            (text.minFontSize, text.wrap, text.lineSpacing) = o == UiOrientation.Landscape
                ? (MathF.Max(smallest, LandscapeSmallestText), true, 1f)
                : (smallest, wrap, spacing);
        });
        return label;
    }
}
