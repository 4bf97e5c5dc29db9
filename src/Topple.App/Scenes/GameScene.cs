using Topple.Game.Composition;
using Topple.Platform.Scenes;

namespace Topple.App.Scenes;

/// <summary>The game scene of the App: the game's one composition, made from the App's painted and synthesised assets.</summary>
public static class GameScene
{
    public const string Name = GameSceneBuilder.SceneName;

    /// <param name="advertRequest">A full-screen advert to ask for once one has loaded (<see cref="AdvertRequest"/>).</param>
    public static SceneDefinition Create(GameAssets assets, LevelStart? start = null, string? advertRequest = null) =>
        new GameSceneBuilder(assets, start, advertRequest).Definition;
}
