using System.Text.Json;
using Topple.Game.Achievements;
using Topple.Game.Composition;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Multiplayer;
using Topple.Game.Services;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Game.UI.Windows;
using Topple.Platform.Analytics;
using Topple.Platform.Desktop;
using static Topple.Game.Achievements.AchievementFeed;

namespace Topple.Game.Tests.Achievements;

/// <summary>
/// A whole session on the game's composition with the shipped achievements: single-player rounds won and lost in
/// every block of twenty levels, multiplayer matches won and lost with a quick move, a skin bought, the multiplayer
/// unlock, a multiplayer level bought in the level list, a box, a chest, a spin, a share, ratings and the other games. Every feed the game makes is heard and
/// checked against what the game's achievements are fed by: the ids, and the operation and value of each.
/// </summary>
public sealed class AchievementFeedSessionTests : IDisposable
{
    /// <summary>Each id the game feeds, with the feeds it may make of it.</summary>
    private static readonly Dictionary<string, Func<AchievementFeed, bool>> Table = new()
    {
        [AchievementIds.MakeMoveLessSecond50Times] = AddOne,
        [AchievementIds.Play5GamesContractWithNewSkin] = f => f.Operation == EnOperation.ADD && f.Value == LevelManager.Instance.PlayerSkinIndex,
        [AchievementIds.PaintOver50PercentLevelInMultiplayer] = SetShare,
        [AchievementIds.WinWith90Percent] = SetShare,
        [AchievementIds.Win10MultiplayerGames] = AddOne,
        [AchievementIds.Win5MultiplayerGamesInRow] = f => AddOne(f) || f is { Operation: EnOperation.SET, Value: 0 },
        [AchievementIds.FirstWinMultiplayerGame] = SetOne,
        [AchievementIds.CompleteLevels1To20] = AddOne,
        [AchievementIds.CompleteLevels21To40] = AddOne,
        [AchievementIds.CompleteLevels41To60] = AddOne,
        [AchievementIds.CompleteLevels61To80] = AddOne,
        [AchievementIds.CompleteLevels80To100] = AddOne,
        [AchievementIds.Earn4000Coins] = AddCoins,
        [AchievementIds.Spend5000Coins] = AddCoins,
        [AchievementIds.OpenMultiplayerMode] = SetOne,
        [AchievementIds.Open30MultiplayerLevels] = AddOne,
        [AchievementIds.Open20Boxes] = AddOne,
        [AchievementIds.CollectAllOneColorPrints] = AddOne,
        [AchievementIds.CollectAllGradientPrints] = AddOne,
        [AchievementIds.CollectAllPatternPrints] = AddOne,
        [AchievementIds.CollectAllFacesPrints] = AddOne,
        [AchievementIds.Open30Gifts] = AddOne,
        [AchievementIds.SpinRoulette20Times] = AddOne,
        [AchievementIds.ComeIntoGame7Days] = AddOne,
        [AchievementIds.Play30Minutes] = AddOne,
        [AchievementIds.Play2Hours] = AddOne,
        [AchievementIds.ShareWinInSocialNetworks] = SetOne,
        [AchievementIds.OpenAllSecretsAchievements] = f => f.Operation == EnOperation.SET && f.Value is >= 0 and <= 3 && f.Value == MathF.Floor(f.Value),
        [AchievementIds.RateUs] = SetOne,
        [AchievementIds.CheckOtherGames] = SetOne,
    };

    /// <summary>
    /// Filled by the listener for the whole session and never cleared, so the checks at the end see
    /// repeated feeds as well.
    /// </summary>
    private readonly List<AchievementFeed> fed = [];
    private readonly HeadlessHost host;
    /// <summary>
    /// Created for each test instance and deleted in Dispose.
    /// </summary>
    private readonly string dataFolder = Directory.CreateTempSubdirectory("topple-feeds-").FullName;

    public AchievementFeedSessionTests()
    {
        // One row of dominoes a level: the rounds are scored from the colours the session gives them.
        var row = new[] { new Vector2(-1.5f, 0), new Vector2(1.5f, 0) };
        // The session starts level index 80, so indexes 0 to 80 have to exist: 81 levels.
        var single = Enumerable.Range(0, 81).Select(_ => FieldScene.LevelOf(1, [[new Vector3(1.5f, 0.3f, 0)]], row)).ToArray();
        var match = FieldScene.MultiplayerLevelOf(1, [new Vector2(-1.5f, -2f), new Vector2(1.5f, -2f)], [new Vector2(-1.5f, 1f), new Vector2(1.5f, 1f)]);
        // Takes index 1 of the multiplayer levels, after the match level at index 0. It is locked
        // for 300 coins, the sum the session adds just before buying it.
        var bought = FieldScene.MultiplayerLevelOf(1, [new Vector2(-1.5f, 0), new Vector2(1.5f, 0)]);
        (bought.typeLock, bought.cost) = (LevelDataMultiplayer.EnTypeLockLevel.MONEY, 300);
        var standIns = StandInAssets.For(single, [match, bought]);
        var faces = standIns.Content.Skins.AllSkins.Select((s, i) => i >= 21 ? s with { Kind = Topple.Game.Gameplay.Content.EnSkinKind.FACE, TypeLock = EnTypeLockSkin.GIFT } : s).ToList();
        var game = new GameSceneBuilder(new StandInAssets(standIns.Content with { Skins = standIns.Content.Skins with { AllSkins = faces } })).Definition;
        host = new HeadlessHost();

        // The events file is read back at the end: a folder of its own keeps other tests' games from writing to it.
        ApplicationInfo.Of(host.Engine).DataFolder = dataFolder;
        // Wraps the game's own definition under its name, so that the test can act just before the
        // first build step and just after the last.
        host.Load(new SceneDefinition(game.Name, Build));

        // An iterator: nothing in it runs until the host asks for the first step, by which time
        // the data folder is set.
        IEnumerable<float> Build(Scene scene)
        {
            // The analytics' file work runs at once, so the events are on disk by the frame after they are logged.
            AnalyticsClient.Of(scene.Engine).RunInBackground = work =>
            {
                work();
                return Task.CompletedTask;
            };
            foreach (var step in game.Build(scene))
            {
                yield return step;
            }

            // Subscribed after the last build step, so feeds raised while the scene is being built
            // are not in the list.
            AchievementsManager.Instance.Fed.AddListener(fed.Add);
        }
    }

    private static LevelManager Level => LevelManager.Instance;

    [Fact]
    public void A_session_feeds_every_id_by_the_feeds_it_is_fed_by_and_logs_its_events()
    {
        host.Step();
        // Puts the play-time counter close to a full minute, so the time achievements can be fed
        // within the short session.
        host.Scene.FindFirst<TimeInGame>()!.timer = 59;

        // The skin must stay the same to the end, because Table compares the fed value with the
        // current index only when the session is over. Being 3, it also can't be mistaken for a
        // plain count of 1.
        Level.PlayerSkinIndex = 3;
        // Indexes count from 0: 0 and 1 lie in the first block of twenty, and the others each
        // begin a later block. Index 20 is logged as CompleteSoloLevel21.
        foreach (var level in new[] { 0, 1, 20, 40, 60, 80 })
        {
            Round(() => Level.StartSingleplayerGame(level), won: true);
        }

        // Level index 0 is already won, and the expected events hold CompleteSoloLevel1 once, so
        // this loss must log nothing.
        Round(() => Level.StartSingleplayerGame(0), won: false);

        MoneyManager.Instance.Money += 5000;
        UIManager.Instance.Screens.Find<MainScreen>()!.GetComponent<MainScreen>()!.ButtonMultiplayerMode();
        // The win has to come before the loss, so that there is a row of wins for the loss to
        // reset.
        Match(quick: true, won: true);
        Match(quick: false, won: false);

        MoneyManager.Instance.Money -= 500;
        ((SkinElement)new GameObject("Bought skin").AddComponent(new SkinElement { index = 8 })).OpenSkin();
        ((SkinElement)new GameObject("Bought skin").AddComponent(new SkinElement { index = 15 })).OpenSkin();
        var gifts = UIManager.Instance.Screens.Find<GiftsScreen>()!.GetComponent<GiftsScreen>()!;
        UIManager.Instance.ShowScreen<GiftsScreen>();
        host.Step();
        gifts.box!.GetReward();
        gifts.freeChest!.OpenChest();
        gifts.roulette!.buttonSpin!.Press();
        // Game time passes only while the host is stepped, so whatever the press has started goes
        // on during these seconds.
        host.StepSeconds(3);
        NativeShare.Share();
        host.StepSeconds(5);
        var settings = UIManager.Instance.Screens.Find<SettingsWindow>()!.GetComponent<SettingsWindow>()!;
        settings.ButtonRate();
        settings.ButtonMoreGames();
        AndroidRateWindow rating = RateManagerWindow();
        rating.ButtonStar(5);
        host.StepSeconds(1);
        // Opens multiplayer level index 0 the way an achievement's reward does; it is logged as
        // OpenMultiplayerLevel1.
        host.Scene.FindFirst<AchievementInvokeFuncs>()!.OpenLevel(0);
        MoneyManager.Instance.Money += 300;
        var levels = UIManager.Instance.Screens.Find<SelectMultiplayerLevelScreen>()!.GetComponent<SelectMultiplayerLevelScreen>()!;
        // Set before the list is shown, so that it opens at the locked level. The search below
        // covers only the elements the list has created.
        levels.StartElement = 1;
        UIManager.Instance.ShowScreen<SelectMultiplayerLevelScreen>();
        host.Step(30);
        levels.scroll!.CreatedElements.Select(c => c.GameObject.GetComponent<MultiplayerLevelElement>()!).Single(c => c.index == 1).ButtonPlay();

        foreach (var feed in fed)
        {
            Assert.True(Table.TryGetValue(feed.Id, out var allowed), $"The game fed \"{feed.Id}\", which no achievement of the game is fed by.");
            Assert.True(allowed(feed), $"\"{feed.Id}\" was fed {feed.Operation} {feed.Value}, which is not how it is fed.");
        }

        // The loop refused ids outside Table; this refuses ids of Table that were never fed.
        Assert.Equal(Table.Keys.Order(), fed.Select(f => f.Id).Distinct().Order());
        // The loop is content with wins alone for this id, so the reset to 0 by the lost match is
        // demanded separately.
        Assert.Contains(fed, f => f is { Id: AchievementIds.Win5MultiplayerGamesInRow, Operation: EnOperation.SET });
        // Compared in the order logged, so moving a step of the session changes this list too.
        Assert.Equal(
            ["CompleteSoloLevel1", "CompleteSoloLevel2", "CompleteSoloLevel21", "CompleteSoloLevel41", "CompleteSoloLevel61", "CompleteSoloLevel81", "OpenBox", "OpenMultiplayerLevel1", "OpenMultiplayerLevel2"],
            LoggedEvents());
    }

    public void Dispose()
    {
        // The host goes first, since its game keeps the events file in the folder deleted next.
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private static bool AddOne(AchievementFeed f) => f is { Operation: EnOperation.ADD, Value: 1 };

    private static bool SetOne(AchievementFeed f) => f is { Operation: EnOperation.SET, Value: 1 };

    /// <summary>
    /// A whole percentage: 33 passes, 33.3 and 101 do not.
    /// </summary>
    private static bool SetShare(AchievementFeed f) => f.Operation == EnOperation.SET && f.Value is >= 0 and <= 100 && f.Value == MathF.Floor(f.Value);

    /// <summary>
    /// Spending is fed as a positive amount too: taking off 500 coins must arrive as 500, not -500.
    /// </summary>
    private static bool AddCoins(AchievementFeed f) => f.Operation == EnOperation.ADD && f.Value >= 1 && f.Value == MathF.Floor(f.Value);

    /// <summary>
    /// Shows the rating window directly, without waiting for a win screen to offer it.
    /// </summary>
    private static AndroidRateWindow RateManagerWindow()
    {
        var window = Topple.Game.Screens.Singleplayer.RateManager.Instance.androidRateWindow!;
        UIManager.Instance.ShowWindow(window, true);
        return window.GetComponent<AndroidRateWindow>()!;
    }

    /// <summary>Starts a level, gives the player all of the row or only a third, and ends the round as its clock does.</summary>
    private void Round(Action start, bool won)
    {
        Level.DeleteLevel(true);
        start();
        host.Step();
        var bones = Level.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            // Colour 0 is the player's. The division drops the remainder: of 10 dominoes a lost
            // round gives the player 10 / 3 = 3 and the opponent 7.
            bones[i].IndexColor = won || i < bones.Count / 3 ? 0 : 1;
        }

        Level.FinishGame();
        host.StepSeconds(1.5f);
    }

    /// <summary>A match whose turns are all played: the player places at once (a quick move) or after two seconds.</summary>
    private void Match(bool quick, bool won)
    {
        var controller = (MultiplayerController)Level.FlowOf(EnGameMode.MULTIPLAYER).Controller!;
        // Set before the match starts. Bots never miss and move within 0.1 to 0.2 seconds, so
        // chance can't stall or lengthen the turns.
        controller.rules = MultiplayerRules.Default with { ChanceMissMove = 0, MinTimeMoveBot = 0.1f, MaxTimeMoveBot = 0.2f };
        Level.DeleteLevel(true);
        Level.SetLevel(0, EnGameMode.MULTIPLAYER);
        Level.SetPlayersSkins();
        Level.StartMultiplayerGame();
        Assert.True(host.StepUntil(() => controller.WaitPlayer is { IsPlayer: true }, 600));
        // Two seconds of waiting keep this move from counting as one made in under a second.
        if (!quick)
        {
            host.StepSeconds(2);
        }

        // -1 marks a domino nobody has coloured yet; First throws if none is left.
        controller.AddPlayerPoint(Level.Bones.First(d => d.IndexColor == -1));
        // The colours may be painted only after the turns are over and the round's timer runs.
        Assert.True(host.StepUntil(() => Level.IsTimer, 600));
        var bones = Level.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            // In a lost match the rest alternates between colours 1 and 2. Of 8 dominoes the
            // player gets 8 / 4 = 2 and the two others 3 each, so the player comes last.
            bones[i].IndexColor = won || i < bones.Count / 4 ? 0 : 1 + (i % 2);
        }

        Level.FinishGame();
        host.StepSeconds(1.5f);
    }

    private List<string> LoggedEvents()
    {
        var client = AnalyticsClient.Of(host.Engine);
        Assert.True(host.StepUntil(() => Analytics.Instance!.clientInitialized, 2));
        // One JSON object a line; a line without an "event" property throws and fails the test.
        return [.. File.ReadAllLines(client.FilePath).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)];
    }
}
