/*
 * Puts the rating window in the window layer with its minimum star count taken from the services
 * tuning, then hands that window to the canvas's RateManager. Connect finds the window through the
 * registry, so it has to be built and registered first.
 */
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Platform.Scenes;

namespace Topple.Game.Composition.Screens.Menu;

/// <summary>The star-rating window the rating manager offers.</summary>
public sealed class RateWindowBuilder : IScreenBuilder
{
    public Type Screen => typeof(AndroidRateWindow);

    public GameObject Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var window = MenuWindowsBuilder.Rate(context.WindowLayer, context.Pictures);
        window.minCountStars = context.Content.Tuning.Services.MinCountStars;
        return window.GameObject;
    }

    public void Connect(ScreenContext context, ScreenRegistry screens)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(screens);
        var window = screens.Find<AndroidRateWindow>()!;
        // The canvas must already carry a RateManager, or this assignment throws.
        context.Canvas.GetComponent<RateManager>()!.androidRateWindow = window;
    }
}
