using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition.Screens.Menu;

/// <summary>The share sheet the sharing service opens with a picture of the game, and the developer's picture key.</summary>
public sealed class ShareSheetBuilder : IScreenBuilder
{
    public Type Screen => typeof(ShareSheetWindow);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return MenuWindowsBuilder.ShareSheet(context.WindowLayer, context.Pictures).GameObject;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(screens);
        var window = screens.Find<ShareSheetWindow>()!;
        context.Canvas.GetComponent<NativeShare>()!.shareSheet = window.GetComponent<ShareSheetWindow>();
        context.Canvas.AddComponent<ScreenShot>();
    }
}
