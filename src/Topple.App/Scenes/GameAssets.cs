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
/// pictures are painted and the sounds synthesised on worker threads from the moment the game starts
/// (<see cref="AssetWork"/>), the skins' icons as soon as both the pictures and the content are there; the
/// loading bar waits for the pictures and the sound effects, never for the music. All are kept for scene reloads.
/// </summary>
public sealed class GameAssets : IGameAssets, IGamePictures, IGameSounds
{
    private readonly AssetWork work;
    private readonly Task<IReadOnlyDictionary<SkinDefinition, Picture>> skinIcons;

    /// <param name="work">The painting and synthesis begun before the content was read; begun here when not given.</param>
    public GameAssets(GameContent content, AssetWork? work = null)
    {
        Content = content;
        this.work = work ?? AssetWork.Begin();
        SkinDefinition[] skins = [.. content.Skins.AllSkins.Concat(content.Skins.OnlyBotSkins).Distinct()];
        skinIcons = this.work.Art.ContinueWith(art => SkinFactory.PaintIcons(skins, art.GetAwaiter().GetResult()), TaskScheduler.Default);
    }

    public GameContent Content { get; }

    public GameArt Art => work.Art.GetAwaiter().GetResult();

    public SoundLibrary Library => work.Sounds;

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

    public Skin Skin(SkinDefinition definition) =>
        SkinFactory.Create(definition, Art, skinIcons.GetAwaiter().GetResult().GetValueOrDefault(definition));

    public Sprite Icon(string name) => Art.Icon(name);

    public Sprite Panel(string name) => Art.Panel(name);

    public Picture LevelThumbnail(IReadOnlyList<IReadOnlyList<System.Numerics.Vector2>> paths, Color? rows) => Art.LevelThumbnail(paths, rows);

    public Sprite Backdrop(Backdrop backdrop) => backdrop switch
    {
        Game.Composition.Backdrop.Result => Backdrops.Vertical("Result backdrop", "#FFB36B", "#FFE3B8"),
        _ => Backdrops.Vertical("Menu backdrop", "#6FB7F5", "#CDE9FF"),
    };
}
