using Topple.Game.Composition;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Localization;
using Topple.Game.Multiplayer;
using Topple.Game.Sound;
using Topple.Platform.Audio;
using Topple.Platform.Rendering;

namespace Topple.Testing;

/// <summary>
/// Plain assets for the game's scene: one-pixel pictures, dominoes without a mesh, one wide platform, plain
/// colours and a short silent clip for every sound the game plays, so a scene is built in milliseconds.
/// </summary>
public sealed class StandInAssets(GameContent content) : IGameAssets, IGamePictures, IGameSounds
{
    /// <summary>Wide enough for any level a test lays out.</summary>
    public static readonly Vector2 PlatformSize = new(8, 10);

    /// <summary>Every single sound the game's own table holds, each a silent clip named by its key.</summary>
    private static readonly string[] SingleSounds =
        ["Tap", "Click", "Dont", "OpenWindow", "SelectSkin", "Hod", "Time", "Buy", "Ach", "OpenChest", "Win", "Lose", "Fon", "Spin"];

    public GameContent Content { get; } = content;

    public IGamePictures Pictures => this;

    public IGameSounds Sounds => this;

    public SkyColours Sky => new(Color.White, Color.White);

    IReadOnlyList<Atributes> IGameSounds.Sounds => [.. SingleSounds.Select(key => new Atributes { key = key, clip = Silence(key, 0.1f) })];

    public IReadOnlyList<SoundsGroup> Groups { get; } =
    [
        Group("musicGame", 3, 2f),
        Group(SoundFall.DominoFallGroup, 3, 0.05f),
        Group(SoundForScroll.CarouselClickGroup, 2, 0.05f),
    ];

    /// <summary>The given single-player levels, thirty player colours, three bot colours, the shipped texts, tuning and nicknames.</summary>
    public static StandInAssets For(params LevelDataSingleplayer[] levels) => For(levels, []);

    /// <summary>The given levels of both modes, with the colours, texts, tuning and nicknames of <see cref="For(LevelDataSingleplayer[])"/>.</summary>
    public static StandInAssets For(LevelDataSingleplayer[] levels, LevelDataMultiplayer[] multiplayer) => new(new GameContent(
        [.. levels],
        [.. multiplayer],
        new SkinCatalog(
            [.. Enumerable.Range(0, 30).Select(i => DefinitionOf("skin " + i))],
            [DefinitionOf("bot a"), DefinitionOf("bot b"), DefinitionOf("bot c")]),
        TranslationTable.Load(System.IO.Path.Combine(ShippedContent.Root, "texts.json")),
        ShippedContent.Tuning,
        NicknameLists.Load(ShippedContent.Root),
        ShippedContent.Achievements));

    public static SkinDefinition DefinitionOf(string name) =>
        new(name, EnSkinKind.PLAIN, Color.White, null, null, null, EnTypeLockSkin.OPEN, 0);

    /// <summary>Adds and registers a sound manager playing this silent table, for fixtures of a single manager.</summary>
    public static SoundManager AddSilentSoundManager(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        IGameSounds silence = For();
        var sound = SoundManager.Register(holder.AddComponent<SoundManager>());
        (sound.sounds, sound.groups) = ([.. silence.Sounds], [.. silence.Groups]);
        return sound;
    }

    public GameObject DominoTemplate() => FieldTemplates.Domino(null, null);

    public List<GameObject> Platforms(Vector2 size) => [FieldTemplates.Platform("Platform", Vector2.Max(size, PlatformSize))];

    public Skin Skin(SkinDefinition definition) => PlainSkin(definition);

    public static Skin PlainSkin(SkinDefinition definition) =>
        new(new Material(definition.Name, definition.Color), Picture(definition.Name), definition.TypeLock, definition.Cost);

    public Sprite Icon(string name) => Picture(name);

    public Sprite Panel(string name) => Picture(name);

    public Sprite Backdrop(Backdrop backdrop) => Picture(backdrop.ToString());

    public Picture LevelThumbnail(IReadOnlyList<IReadOnlyList<Vector2>> paths, Color? rows) => new(1, 1);

    private static Sprite Picture(string name) => new(name, new Picture(1, 1));

    private static SoundsGroup Group(string key, int count, float seconds) =>
        new() { key = key, clips = [.. Enumerable.Range(0, count).Select(i => Silence(key + i, seconds))] };

    /// <summary>A silent clip of the given length, named as given so a test can tell which one played.</summary>
    public static AudioClip Silence(string name, float seconds) =>
        new(name, AudioClip.MinSampleRate, 1, new float[(int)(seconds * AudioClip.MinSampleRate)]);
}
