using Topple.Game.Achievements;
using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Foundation;
using Topple.Game.Gameplay;
using Topple.Game.Screens.Singleplayer;
using Topple.Game.Sound;
using Topple.Game.UI;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;

namespace Topple.Game.Multiplayer;

/// <summary>
/// The ranking of a finished match, one line per participant, the player's share, and the coins: the share in
/// percent plus the bonus of the player's place. A match pays once, however often its screen shows again.
/// </summary>
public sealed class MultiplayerResultScreen : Component
{
    public Text? resultPlayer;

    /// <summary>The coins the match pays, beside the share.</summary>
    public Text? coinsView;

    /// <summary>One per place, first place first; at least as many as a match has participants.</summary>
    public List<ResultLineView> lines = [];

    public Button? buttonHome;

    public MultiplayerRules rules = MultiplayerRules.Default;

    private readonly OncePerShowing leaving = new();

    /// <summary>The participant list of the match last paid; each match brings a list of its own.</summary>
    private IReadOnlyList<PlayerInfo>? paidMatch;

    /// <summary>The participants in the order of play, set at each match start.</summary>
    public IReadOnlyList<PlayerInfo> Players { get; set; } = [];

    /// <summary>The result shown last.</summary>
    public MatchResult? Result { get; private set; }

    public void SetResultLines()
    {
        var level = LevelManager.Instance;
        var result = MatchResult.Of(Players, level.Bones.Select(b => b.IndexColor).ToList(), rules);
        Result = result;
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].GameObject.SetActive(i < result.Lines.Count);
            if (i < result.Lines.Count)
            {
                var line = result.Lines[i];
                var colour = line.index < level.PlayersOnCurrentLevel.Count ? level.PlayersOnCurrentLevel[line.index].icon : null;
                lines[i].UpdateView(colour, MultiplayerGameplayScreen.GetNick(Players, line.index), line.score);
            }
        }

        if (resultPlayer is not null)
        {
            resultPlayer.text = RoundScore.Caption(result.PlayerScore);
        }

        if (coinsView is not null)
        {
            coinsView.text = "+" + result.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (!ReferenceEquals(paidMatch, Players))
        {
            paidMatch = Players;
            Engine.Log.Info($"The match paid {result.Coins} coins for place {result.PlayerPlace + 1} with {result.PlayerScore}%.");
            MoneyManager.Instance.AddMoneyWithAnimation(result.Coins);
        }
    }

    public void ButtonHome()
    {
        if (!leaving.Leave())
        {
            return;
        }

        AdMob.Instance?.ShowInterstitialBanner();
        LevelManager.Instance.DeleteLevel(true);
        UIManager.Instance.ButtonBack();
        SoundManager.Play("Tap");
        Rate();
    }

    /// <summary>Offers the store rating on leaving the results of the first match won, until the player has rated the game.</summary>
    public void Rate()
    {
        if (SaveKeys.CountWinMultiplayer.Get() == 1 && AchievementsManager.GetLevel(AchievementIds.RateUs) != 1)
        {
            RateManager.Instance.ShowRateWindow();
        }
    }

    protected override void OnEnable()
    {
        leaving.Reset();
        SetResultLines();
    }

    protected override void Start() => buttonHome?.onClick.AddListener(ButtonHome);
}
