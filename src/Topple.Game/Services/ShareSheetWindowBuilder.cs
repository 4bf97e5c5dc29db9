/*
 * Builds the share window and hands it to the sharing service. Look lays out a frame, a message
 * and three button rows, and gathers them in one ShareSheetWindow component; Connect then stores
 * that component in the canvas's NativeShare, which needs it to open the sheet.
 */
using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Game.Services;

/// <summary>The share sheet the sharing service opens with a picture of the game, and the developer's picture key.</summary>
public sealed class ShareSheetWindowBuilder : WindowBuilder<ShareSheetWindow>
{
    protected override void Connect(ShareSheetWindow window, ScreenRegistry screens, ScreenContext context)
    {
        // NativeShare must already sit on the canvas: a missing one throws a null reference here.
        context.Canvas.GetComponent<NativeShare>()!.shareSheet = window;
        context.Canvas.AddComponent<ScreenShot>();
    }

    protected override ShareSheetWindow Look(GameObject windows, IGamePictures art, GameContent content)
    {
        var (window, panel, title) = WindowFrame.Build(windows, "Share", art, "Where to send?", new Vector2(900, 920));
        var message = MenuWidgets.Plain(panel, "Message", "", 42, Palette.Slate, bold: false);
        message.wrap = true;
        message.truncate = true;
        message.alignment = TextAnchor.MiddleCenter;
        // The box is 800 of the window's 900 units wide, leaving 50 on each side, and its fixed
        // height is why longer text wraps and is then cut.
        message.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -160), new Vector2(800, 120), UiAnchor.TopCenter);
        var sheet = new ShareSheetWindow
        {
            title = title,
            message = message,
            buttonCopyPicture = WindowFrame.Row(panel, "Copy picture", art, PanelNames.ButtonPrimary, IconNames.Picture, "Copy the picture", 320),
            buttonOpenFolder = WindowFrame.Row(panel, "Open folder", art, PanelNames.ButtonSecondary, IconNames.Folder, "Open its folder", 500),
            buttonCopyPath = WindowFrame.Row(panel, "Copy path", art, PanelNames.ButtonGreen, IconNames.Copy, "Copy its path", 680),
        };
        // Attached only once its fields are filled, so the component never runs without its title,
        // message and buttons.
        window.AddComponent(sheet);
        return sheet;
    }
}
