using Topple.Game.Composition;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Game.UI.Windows;
using Topple.Platform.Ads;
using Topple.Platform.Audio;
using Topple.Platform.Input;
using Topple.Platform.Storage;
using Topple.Platform.Timing;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Tests.UI;

/// <summary>
/// The game's own scene, built by its composition from stand-in assets, opened on the main menu in a phone-shaped
/// window: levels that stand no dominoes, thirty open skins unless the test brings its own, silent sounds named
/// by their keys, so the test can tell which ones were heard, and simulated advert networks that answer a load
/// after one second.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    private readonly HashSet<AudioSource> seen = [];

    /// <param name="saved">Writes the save the game starts from, before anything reads it.</param>
    /// <param name="skins">The shop's skins, the player's and the bots', in place of thirty open ones.</param>
    /// <param name="preferences">The store of an earlier game, so the test can start the game again on it.</param>
    /// <param name="clock">The calendar clock the game starts on.</param>
    /// <param name="window">The window's size in pixels, the phone's 1080×1920 unless given.</param>
    /// <param name="multiplayer">The multiplayer levels, none unless given.</param>
    public MenuFixture(int levels = 10, Action? saved = null, SkinCatalog? skins = null, IPreferences? preferences = null, FakeClock? clock = null, Vector2? window = null, LevelDataMultiplayer[]? multiplayer = null)
    {
        var standIns = StandInAssets.For([.. Enumerable.Range(0, levels).Select(i => new LevelDataSingleplayer { name = "level " + i })], multiplayer ?? []);
        var content = standIns.Content;
        var assets = skins is null ? standIns : new StandInAssets(content with { Skins = skins });
        var game = new GameSceneBuilder(assets).Definition;
        Host = new HeadlessHost(preferences: preferences, clock: clock);
        Host.Engine.ScreenSize = window ?? new Vector2(1080, 1920);
        Network = AdSimulator.Of(Host.Engine);
        Network.Settings = new AdSimulationSettings { LoadDelaySeconds = 1f };
        Host.Load(new SceneDefinition(game.Name, scene =>
        {
            saved?.Invoke();
            return game.Build(scene);
        }));
        Host.Step();

        // An effect's source is kept for its clip's next play: a source that starts again is heard again.
        Sounds.EffectStarted += source => seen.Remove(source);
    }

    public HeadlessHost Host { get; }

    public AdSimulator Network { get; }

    public SoundManager Sounds => SoundManager.Instance;

    public MoneyManager Coins => MoneyManager.Instance;

    public LevelManager Level => LevelManager.Instance;

    public UIManager Manager => UIManager.Instance;

    public MainScreen Main => Screen<MainScreen>().GetComponent<MainScreen>()!;

    public GameObject Hud => Screen<SingleplayerGameplayScreen>();

    public GameObject Shop => Screen<SkinsShopScreen>();

    public GameObject NickWindow => Screen<EnterNickWindow>();

    public GameObject Blackout => Manager.blackoutWindows!;

    public Button WindowBack => Manager.buttonBackWindow!;

    /// <summary>The screen or window the composition built for the given screen component.</summary>
    public GameObject Screen<T>()
        where T : Component => Manager.Screens.Find<T>() ?? throw new InvalidOperationException($"The game scene has no {typeof(T).Name}.");

    /// <summary>
    /// The sounds heard (started and not muted) since the last call, oldest first, without the carousels' ticks
    /// as they move, which <c>SoundGroupPlayerTests</c> hold.
    /// </summary>
    public List<string> Heard()
    {
        var fresh = Sounds.soundEffects.Where(seen.Add).ToList();
        return fresh.Where(s => !s.Mute).Select(s => s.Clip!.Name)
            .Where(name => !name.StartsWith(SoundForScroll.CarouselClickGroup, StringComparison.Ordinal)).ToList();
    }

    public SingleplayerLevelElement Card(int level) =>
        Main.singleplayerScroll!.CreatedElements.Select(e => e.GameObject.GetComponent<SingleplayerLevelElement>()!).Single(c => c.index == level);

    public void Press(Key key)
    {
        Host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key: key));
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
