using System.Numerics;
using Topple.App.Art;
using Topple.App.Sound.Catalogue;
using Topple.Game.Composition;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Sound;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;

namespace Topple.App.Scenes;

/// <summary>
/// What the game scene is made from: the checked content files, and the art and sounds made at start-up. The
/// sounds are synthesised on a worker thread from the moment the game starts, so the loading bar never waits
/// for them; the pictures are painted on first use. Both are kept for scene reloads.
/// </summary>
public sealed class GameAssets(GameContent content) : IGameAssets, IGamePictures, IGameSounds
{
    private readonly Task<SoundLibrary> sounds = Task.Run(SoundLibrary.Render);
    private GameArt? art;

    public GameContent Content { get; } = content;

    public GameArt Art => art ??= GameArt.Paint();

    public SoundLibrary Library => sounds.GetAwaiter().GetResult();

    public IGamePictures Pictures
    {
        get
        {
            _ = Art;
            return this;
        }
    }

    public IGameSounds Sounds
    {
        get
        {
            _ = Library;
            return this;
        }
    }

    public SkyColours Sky => new(FieldArt.SkyTop, FieldArt.SkyHorizon);

    IReadOnlyList<Atributes> IGameSounds.Sounds => [.. Library.Singles.Select(clip => new Atributes { key = clip.Name, clip = clip })];

    IReadOnlyList<SoundsGroup> IGameSounds.Groups => [.. Library.Groups.Select(g => new SoundsGroup { key = g.Key, clips = [.. g.Clips] })];

    public GameObject DominoTemplate() => FieldArt.DominoTemplate();

    public List<GameObject> Platforms(Vector2 size) => FieldArt.Platforms(size);

    public Skin Skin(SkinDefinition definition) => SkinFactory.Create(definition, Art);

    public Sprite Icon(string name) => Art.Icon(name);

    public Sprite Panel(string name) => Art.Panel(name);

    public Picture LevelThumbnail(IReadOnlyList<IReadOnlyList<System.Numerics.Vector2>> paths, Color? rows) => Art.LevelThumbnail(paths, rows);

    public Sprite Backdrop(Backdrop backdrop) => backdrop switch
    {
        Game.Composition.Backdrop.Result => Backdrops.Vertical("Result backdrop", "#FFB36B", "#FFE3B8"),
        _ => Backdrops.Vertical("Menu backdrop", "#6FB7F5", "#CDE9FF"),
    };
}
