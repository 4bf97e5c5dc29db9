using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI.Menu;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.UI.Windows;

/// <summary>The nickname window, opened from the main screen, which shows the new name.</summary>
public sealed class EnterNickWindowBuilder : WindowBuilder<EnterNickWindow>
{
    /// <summary>How far the name stands inside the field, clear of the card's rim.</summary>
    private const float TextInset = 44;

    protected override void Connect(EnterNickWindow window, ScreenRegistry screens, ScreenContext context)
    {
        var main = screens.Find<MainScreen>()!.GetComponent<MainScreen>()!;
        main.enterNickWindow = window.GameObject;
        window.mainScreen = main;
    }

    protected override EnterNickWindow Look(GameObject windows, IGamePictures art, GameContent content)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Nickname", art, "Your nickname", new Vector2(900, 560));
        var nick = new EnterNickWindow();
        var field = Ui.InputField(panel, "Field", Color.White, nick.defaultNick, 60, sprite: art.Panel(PanelNames.Card));
        field.focusWhenShown = true;

        // Inside the card's painted face: the field's own inset leaves the name against the card's rim.
        foreach (var label in new[] { field.textComponent!, field.placeholder!.GetComponent<Text>()! })
        {
            label.Rect().Fill(TextInset, 0, TextInset, 0);
        }

        field.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -190), new Vector2(740, 140), UiAnchor.TopCenter);
        var accept = MenuWidgets.Wide(panel, "OK", art, PanelNames.ButtonGreen, IconNames.Check, "OK", new Vector2(460, 150));
        accept.Rect().Place(UiAnchor.BottomCenter, new Vector2(0, 50), new Vector2(460, 150), UiAnchor.BottomCenter);
        (nick.field, nick.buttonAccept) = (field, accept);
        window.AddComponent(nick);
        window.AddComponent<DefaultButton>().buttons = [accept];
        return nick;
    }
}
