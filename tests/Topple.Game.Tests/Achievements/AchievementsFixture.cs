using Topple.Game.Achievements;
using Topple.Game.Composition;
using Topple.Game.Economy;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Sound;
using Topple.Platform.Audio;
using Topple.Platform.Diagnostics;
using Topple.Platform.Storage;
using Topple.Platform.Timing;

namespace Topple.Game.Tests.Achievements;

/// <summary>
/// The composed game on the main menu with the test's own achievement records, on a fake clock and a save that can
/// outlive the game: <see cref="Restart"/> closes this game and starts another on the same save. Sounds are silent
/// clips named by their keys, so the test can tell which were heard.
/// </summary>
internal sealed class AchievementsFixture : IDisposable
{
    public static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Local);

    private readonly AchievementCatalog catalog;
    private readonly HashSet<AudioSource> seen = [];
    private readonly Vector2 window;

    /// <param name="window">The window the game starts in, the phone-shaped 1080×1920 unless given.</param>
    public AchievementsFixture(IEnumerable<AchievementData> records, int countDaily = 0, Action? saved = null, DateTime? start = null, Vector2? window = null)
    {
        catalog = new AchievementCatalog(countDaily, [.. records]);
        this.window = window ?? new Vector2(1080, 1920);
        Save = new MemoryPreferences(new MemoryLog());
        Host = Start(new FakeClock(start ?? Noon), saved);
    }

    public HeadlessHost Host { get; private set; }

    public IPreferences Save { get; }

    public AchievementsManager Manager => AchievementsManager.Instance;

    public Achievement this[string id] => Manager.GetAchievement(id) ?? throw new InvalidOperationException($"No achievement '{id}' is active.");

    public int Coins => MoneyManager.Instance.Money;

    /// <summary>A record paying 100 coins per reward level, one level per target.</summary>
    public static AchievementData Money(string id, AchievementData.EnSpecialType kind, params float[] targets) => new()
    {
        id = id,
        specialType = kind,
        icon = "star",
        typeReward = AchievementData.EnTypeReward.MONEY,
        rewardCash = [.. targets.Select((t, i) => new AchievementData.LevelInt(t, 100 * (i + 1)))],
    };

    public static AchievementData Money(string id, params float[] targets) => Money(id, AchievementData.EnSpecialType.NONE, targets);

    /// <summary>Closes the game and starts it again on the same save, the clock moved on by <paramref name="after"/>.</summary>
    public void Restart(TimeSpan after, Action? saved = null)
    {
        var clock = new FakeClock(Host.Clock.Now + after);
        Host.Engine.Quit();
        Host.Dispose();
        seen.Clear();
        Host = Start(clock, saved);
    }

    public Topple.Game.UI.UIManager Screens => Topple.Game.UI.UIManager.Instance;

    public Topple.Game.UI.Windows.OtherWindow ListWindow => Screens.Screens.Find<Topple.Game.UI.Windows.OtherWindow>()!.GetComponent<Topple.Game.UI.Windows.OtherWindow>()!;

    public Topple.Game.UI.CheckOtherButtonsEvents Markers => Host.Scene.FindFirst<Topple.Game.UI.CheckOtherButtonsEvents>()!;

    public GameObject List => Screens.Screens.Find<AchievementsScreen>()!;

    /// <summary>The entries of the list in their order, once it has been shown.</summary>
    public List<AchievementViewUI> Entries => [.. List.GetComponent<AchievementsScreen>()!.list!.GameObject.Children.Select(c => c.GetComponent<AchievementViewUI>()).OfType<AchievementViewUI>()];

    /// <summary>The headers of the list in their order, by their text keys.</summary>
    public List<string> Headers => [.. List.GetComponent<AchievementsScreen>()!.list!.GameObject.Children.Where(c => c.GetComponent<AchievementViewUI>() is null).Select(c => c.Name)];

    public AchievementViewUI Entry(string id) => Entries.Single(e => e.data!.Data.id == id);

    /// <summary>Opens the list as a player does: the top bar's list button, then the list window's missions entry.</summary>
    public void OpenList()
    {
        Screens.ShowWindow(ListWindow.GameObject, true);
        Host.Step();
        ListWindow.buttonMissions!.Press();
        Host.Step(2);
    }

    /// <summary>Back to the main screen.</summary>
    public void Leave()
    {
        Screens.ButtonBack();
        Host.Step();
    }

    /// <summary>Steps until every coin in the air has landed.</summary>
    public void LandCoins() => Assert.True(Host.StepUntil(() => Host.Scene.FindFirst<MoneyAnimation>()!.FlightsInAir == 0, 600));

    /// <summary>The sounds started since the last call, oldest first.</summary>
    public List<string> Heard() => [.. SoundManager.Instance.soundEffects.Where(seen.Add).Select(s => s.Clip!.Name)];

    public void Dispose() => Host.Dispose();

    private HeadlessHost Start(FakeClock clock, Action? saved)
    {
        var match = Enumerable.Range(0, 4).Select(_ => FieldScene.MultiplayerLevelOf(1, [new Vector2(-1.5f, 0), new Vector2(1.5f, 0)])).ToArray();
        var standIns = StandInAssets.For([new LevelDataSingleplayer { name = "level 0" }], match);
        var game = new GameSceneBuilder(new StandInAssets(standIns.Content with { Achievements = catalog })).Definition;
        var host = new HeadlessHost(preferences: Save, clock: clock);
        host.Engine.ScreenSize = window;
        host.Load(new SceneDefinition(game.Name, scene =>
        {
            saved?.Invoke();
            return game.Build(scene);
        }));
        host.Step();
        Heard();

        // An effect's source is kept for its clip's next play: a source that starts again is heard again.
        SoundManager.Instance.EffectStarted += source => seen.Remove(source);
        return host;
    }
}
