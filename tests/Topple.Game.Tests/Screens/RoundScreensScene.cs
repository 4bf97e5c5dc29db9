using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Platform.Ads;
using Topple.Platform.Input;
using Topple.Platform.UI.Layout;

namespace Topple.Game.Tests.Screens;

/// <summary>
/// The game's scene with the round's screens as the game builds them: the HUD, the fall lines, the win and lose
/// screens, the coins with their flight and the top bar, from stand-in pictures. Every level is one straight row of
/// <see cref="RowLength"/> dominoes; the tests colour it as they need.
/// </summary>
internal sealed class RoundScreensScene : IDisposable
{
    public const int RowLength = 50;

    public RoundScreensScene(int levels = 12, int countStartPoints = 3, int bots = 0)
    {
        var botPoints = Enumerable.Range(0, bots).Select(b => new[] { new Vector3(2.4f - (b * 0.1f), 0, 0) }).ToArray();
        var row = new[] { new Vector2(-2.4f, 0), new Vector2(2.5f, 0) };
        Field = new FieldScene([.. Enumerable.Range(0, levels).Select(_ => FieldScene.LevelOf(countStartPoints, botPoints, row))]);
        var level = Field.Level;
        var scene = Host.Scene;
        var sounds = SoundManager.Instance;
        sounds.sounds = [.. new[] { "Tap", "Buy", "Dont", "Win", "Lose", "Click", "OpenWindow" }.Select(key => new Atributes { key = key, clip = StandInAssets.Silence(key, 5f) })];

        Animation = MoneyManager.Instance.moneyAnimation!;
        Counter = Animation.finishTransform!;
        Bar = Host.Engine.FindFirst<UpBarManager>()!;
        RateWindow = RateManager.Instance.androidRateWindow!;
        var screens = Field.Ui.Screens;
        Hud = screens.Find<SingleplayerGameplayScreen>()!.GetComponent<SingleplayerGameplayScreen>()!;
        Fall = screens.Find<FillAnimationScreen>()!.GetComponent<FillAnimationScreen>()!;
        Win = screens.Find<SingleplayerWinScreen>()!.GetComponent<SingleplayerWinScreen>()!;
        Lose = screens.Find<SingleplayerLoseScreen>()!.GetComponent<SingleplayerLoseScreen>()!;
        Host.Step();
        Field.Ui.ShowScreen(Field.MainScreen);
    }

    public FieldScene Field { get; }

    public HeadlessHost Host => Field.Host;

    public LevelManager Level => Field.Level;

    public MoneyAnimation Animation { get; }

    public RectTransform Counter { get; }

    public UpBarManager Bar { get; }

    public GameObject RateWindow { get; }

    public SingleplayerGameplayScreen Hud { get; }

    public FillAnimationScreen Fall { get; }

    public SingleplayerWinScreen Win { get; }

    public SingleplayerLoseScreen Lose { get; }

    public GameObject? Screen => Field.Ui.CurrentScreen;

    /// <summary>The names of the sound effects playing now.</summary>
    public IEnumerable<string> Sounds => SoundManager.Instance.soundEffects.Select(s => s.Clip!.Name);

    /// <summary>
    /// Starts the level, colours the first <paramref name="player"/> dominoes of the row for the player and the
    /// next <paramref name="bot"/> for the first bot, and shows the round's result as its end does.
    /// </summary>
    public void FinishWith(int index, int player, int bot = 0)
    {
        Level.DeleteLevel(true);
        Level.StartSingleplayerGame(index);
        var bones = Level.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            bones[i].IndexColor = i < player ? 0 : i < player + bot ? 1 : -1;
        }

        Level.ShowFinishUI();
        Host.Step();
    }

    public void Dispose() => Field.Dispose();

    /// <summary>
    /// Makes the simulated networks answer a load after a second and waits until the scene's own advert service
    /// has a video ready.
    /// </summary>
    public void WithAdverts()
    {
        var network = AdSimulator.Of(Host.Engine);
        network.Settings = new AdSimulationSettings { LoadDelaySeconds = 1f };
        Assert.True(Host.StepUntil(() => AdMob.Instance!.IsRewardedVideoAvailable(), 180), "the game's advert service loaded no video");
    }

    /// <summary>Lets the advert on the screen run to its end, or closes it halfway, and lets its outcome arrive.</summary>
    public void Watch(bool toTheEnd) => Host.WatchAdvert(toTheEnd);

    public void Key(Key key) => Host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, default, Key: key));
}
