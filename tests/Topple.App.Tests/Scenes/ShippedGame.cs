using Topple.App.Scenes;
using Topple.Game.Composition;
using Topple.Platform.Scenes;

namespace Topple.App.Tests.Scenes;

/// <summary>The App's two scenes over the shipped content, painted and synthesised as the executable makes them.</summary>
internal static class ShippedGame
{
    /// <summary>Registers the loading and game scenes in the host's engine and starts the loading scene; returns the assets they are made of.</summary>
    public static GameAssets Load(HeadlessHost host, LevelStart? start = null)
    {
        var assets = new GameAssets(GameContent.Load(GameContent.FindRoot(AppContext.BaseDirectory)!));
        var catalog = SceneCatalog.Of(host.Engine);
        catalog.Register(GameScene.Create(assets, start));
        catalog.Register(LoadingScene.Create(assets.Art));
        host.Load(catalog.Find(LoadingScene.Name)!);
        return assets;
    }
}
