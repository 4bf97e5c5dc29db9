using System.Numerics;
using Topple.App.Scenes;
using Topple.Game.Composition;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Platform.Scenes;

namespace Topple.App.Editing;

/// <summary>
/// The game's own assets with the edited level as the content's only level of its mode: the round the editor's
/// play button opens is the real game scene on that one level. The pictures and sounds are made once and kept
/// for every later play.
/// </summary>
public sealed class EditorPlayAssets(GameAssets assets, GameContent content) : IGameAssets
{
    public GameContent Content { get; } = content;

    public IGamePictures Pictures => assets.Pictures;

    public IGameSounds Sounds => assets.Sounds;

    public SkyColours Sky => assets.Sky;

    public GameObject DominoTemplate() => assets.DominoTemplate();

    public List<GameObject> Platforms(Vector2 size) => assets.Platforms(size);

    public Skin Skin(SkinDefinition definition) => assets.Skin(definition);
}
