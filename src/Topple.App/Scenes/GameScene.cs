using Topple.Game.Composition;
using Topple.Platform.Scenes;

namespace Topple.App.Scenes;

/// <summary>The game scene of the App: the game's one composition, made from the App's painted and synthesised assets.</summary>
public static class GameScene
{
    public const string Name = GameSceneBuilder.SceneName;

    public static SceneDefinition Create(GameAssets assets, LevelStart? start = null) => new GameSceneBuilder(assets, start).Definition;
}
