/*
 * Builds the rating window from five star buttons and gives its object to the canvas's
 * RateManager. Look lays each transparent button over an outline, and AndroidRateWindow lights the
 * chosen ones by turning them white.
 */
using System.Numerics;
using Topple.Game.Composition;
using Topple.Game.Composition.Art;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.UI;
using Topple.Game.UI.Windows;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Services;

/// <summary>The star-rating window the rating manager offers.</summary>
public sealed class AndroidRateWindowBuilder : WindowBuilder<AndroidRateWindow>
{
    /// <summary>
    /// The canvas must already carry a RateManager, or this assignment throws.
    /// </summary>
    protected override void Connect(AndroidRateWindow window, ScreenRegistry screens, ScreenContext context) =>
        context.Canvas.GetComponent<RateManager>()!.androidRateWindow = window.GameObject;

    protected override AndroidRateWindow Look(GameObject windows, IGamePictures art, GameContent content)
    {
        var (window, panel, _) = WindowFrame.Build(windows, "Rating", art, "Enjoying the game?", new Vector2(900, 560));
        var ask = MenuWidgets.Localized(panel, "Ask", "Tap a star", 48, Palette.Slate);
        ask.Rect().Place(UiAnchor.TopCenter, new Vector2(0, -160), new Vector2(800, 80), UiAnchor.TopCenter);
        var rate = new AndroidRateWindow { minCountStars = content.Tuning.Services.MinCountStars };
        for (var i = 0; i < 5; i++)
        {
            // Offsets run -300, -150, 0, 150, 300, so star 3 sits at zero and 140-wide stars keep
            // gaps of 10.
            var at = new Vector2((i - 2) * 150, -70);
            Ui.Icon(panel, $"Star {i + 1} outline", art.Icon(IconNames.StarEmpty), 140).Rect().Place(at.X, at.Y, 140, 140);
            var star = Ui.Button(panel, $"Star {i + 1}", Color.White.WithAlpha(0), art.Icon(IconNames.Star));
            star.GameObject.GetComponent<Image>()!.preserveAspect = true;
            star.Rect().Place(at.X, at.Y, 140, 140);
            // List order sets the rating: index 0 reports 1 star, index 4 reports 5.
            rate.stars.Add(star);
        }

        // Attached only once filled, because the component's OnEnable and Start loop over the
        // stars.
        window.AddComponent(rate);
        return rate;
    }
}
