using System.Numerics;
using Topple.App.Art;
using Topple.Game.Composition;
using Topple.Game.Foundation;
using Topple.Game.UI;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.App.Scenes;

/// <summary>
/// The first scene: the key store, which lives on through every later scene, and the loading screen that shows
/// the game scene being built.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    /// <summary>The prefix of every saved key.</summary>
    public const string SaveProject = "Topple";

    public static SceneDefinition Create(GameArt art) => SceneDefinition.FromAction(Name, scene => Build(scene, art));

    private static void Build(Scene scene, GameArt art)
    {
        scene.CreateObject("Save manager").AddComponent(new SaveManager { nameProject = SaveProject });

        // A landscape window sets the domino beside the name and the bar instead of above them.
        var root = Ui.Canvas(scene, "Loading canvas");
        root.landscapeReferenceSize = Canvas.LandscapeReferenceSize;
        var canvas = root.GameObject;
        var backdrop = Ui.Panel(canvas, "Backdrop", Color.White, Backdrops.Vertical("Loading backdrop", "#4E9BEA", "#BFE3FF"));
        backdrop.raycastTarget = false;

        Ui.Icon(canvas, "Domino", art.Icon("domino"), 360).Rect().Place(UiAnchor.Center, new Vector2(0, 360), new Vector2(360, 360)).InLandscape(-480, 0, 360, 360);
        var title = Ui.Label(canvas, "Title", "Topple", 190, Color.White);
        title.Rect().Place(UiAnchor.Center, new Vector2(0, 60), new Vector2(1000, 240)).InLandscape(200, 130, 1000, 240);
        title.font = UiFont.Bold;

        var track = Ui.Image(canvas, "Bar track", Color.White, art.Panel("progress_track"));
        track.Rect().Place(UiAnchor.Center, new Vector2(0, -260), new Vector2(760, 76)).InLandscape(200, -60, 760, 76);
        var fill = Ui.Image(track.GameObject, "Bar fill", Color.White, art.Panel("progress_fill"));
        fill.Rect().Fill(6, 6, 6, 6);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        var percent = Ui.Label(canvas, "Percent", "0%", 64, Color.White);
        percent.Rect().Place(UiAnchor.Center, new Vector2(0, -370), new Vector2(400, 100)).InLandscape(200, -170, 400, 100);

        canvas.AddComponent(new StartLoadingScreen { progress = percent, bar = fill, nextSceneName = GameSceneBuilder.SceneName });
    }
}
