/*
 * Builds the no-video window as an inactive object tree and returns its component with the OK
 * button wired in. Labels are created with empty text, and each gets a Localizations component
 * carrying the Russian and English wording found by key in the game content. The window's own
 * OnEnable later animates the button.
 */
using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Localization;
using Topple.Game.UI.Windows;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Ads;

/// <summary>The window that tells the player no reward video is ready: a title, the advert badge, two lines and OK.</summary>
public sealed class VideoNotAvailableWindowBuilder : WindowBuilder<VideoNotAvailableWindow>
{
    private static readonly Color Ink = Color.FromHex("#3A2E5C");

    protected override VideoNotAvailableWindow Look(GameObject windows, IGamePictures art, GameContent content)
    {
        var texts = content.Texts;
        // Attaches both languages to the label and returns the same label, so placement can be
        // chained. First throws when the content has no entry for the key, so a missing text stops
        // the build.
        Text Localized(Text label, string key)
        {
            var element = texts.First(e => e.key == key);
            label.GameObject.AddComponent(new Localizations { rusText = element.rusText, engText = element.engText });
            return label;
        }

        var window = Ui.Box(windows, "Video not available").Fill().GameObject;
        var notice = window.AddComponent<VideoNotAvailableWindow>();
        var panel = Ui.Image(window, "Panel", Color.White, art.Panel(PanelNames.Panel));
        panel.Rect().Place(0, 0, 900, 860);
        Localized(Ui.Label(panel.GameObject, "Title", "", 72, Ink), "Video not available").Rect().Place(UiAnchor.TopCenter, new Vector2(0, -50), new Vector2(820, 110));
        Ui.Icon(panel.GameObject, "Badge", art.Icon(IconNames.Advert), 220).Rect().Place(UiAnchor.TopCenter, new Vector2(0, -170), new Vector2(220, 220));
        Localized(Ui.Label(panel.GameObject, "Text", "", 48, Ink), "Video not available text").Rect().Place(0, -40, 820, 80);
        Localized(Ui.Label(panel.GameObject, "Hint", "", 44, Ink.WithAlpha(0.7f)), "Video not available hint").Rect().Place(0, -120, 820, 70);
        var ok = Ui.Button(panel.GameObject, "OK", Color.White, art.Panel(PanelNames.ButtonPrimary), "", 60, Color.White);
        ok.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 60), new Vector2(420, 140));
        ok.GameObject.AddComponent<BlackoutButtonBack>();
        // OnEnable returns early while this is null, so without the assignment the button would
        // get no entrance.
        notice.buttonOk = ok;
        // Relies on the button's caption being its first child; another child placed before it
        // would break this lookup.
        Localized(ok.GameObject.Children[0].GetComponent<Text>()!, "OK");
        window.SetActive(false);
        return notice;
    }
}
