using Topple.Game.Achievements;
using Topple.Game.Ads;
using Topple.Game.Economy;
using Topple.Game.Gameplay;
using static Topple.Game.Localization.LocalizationManager;
using Topple.Game.Multiplayer;
using Topple.Game.Services;
using Topple.Game.UI.Menu;
using Topple.Game.UI.Windows;

namespace Topple.Game.Tests.UI.Landscape;

/// <summary>
/// Every screen and window the survey walks, each brought up on a fresh <see cref="SurveyScene"/> as a player meets
/// it. A new screen is one more line: a name and how to bring it up; the survey checks what it draws in portrait,
/// started in landscape and resized into it.
/// </summary>
internal static class SurveyedScreens
{
    /// <summary>The round's screens and the windows, each surveyed in English and again, named so, in Russian.</summary>
    private static readonly Dictionary<string, Action<SurveyScene>> RoundsAndWindows = new()
    {
        ["level 1 with its tap hint"] = s => s.Level.StartSingleplayerGame(0),
        ["level 9 as the fall begins under its name"] = s => Fall(s, 8),
        ["level 10's fall with five participants"] = s => Fall(s, 9),
        ["a win"] = s => Finish(s, 3, won: true),
        ["a lose with the skip"] = s => Finish(s, 0, won: false),
        ["a lose with the next level open"] = s =>
        {
            SaveKeys.SingleplayerLevel[5].Set(1);
            Finish(s, 4, won: false);
        },
        ["a lose with neither skip nor next"] = s => Finish(s, 6, won: false),
        ["a match of three on the player's turn"] = s => Match(s, opponents: 2),
        ["a match of five on the player's turn"] = s => Match(s, opponents: 4),
        ["a match's result"] = s =>
        {
            Match(s, opponents: 4);
            Assert.True(s.Host.StepUntil(
                () =>
                {
                    if (s.Match.WaitPlayer is { IsPlayer: true })
                    {
                        s.Match.AddPlayerPoint(s.Level.Bones.First(d => d.IndexColor == -1));
                    }

                    return s.Ui.CurrentScreen == s.Ui.Screens.Find<MultiplayerResultScreen>();
                },
                60 * 120));
            s.Host.StepSeconds(3);
        },
        ["the settings window"] = s => Window<SettingsWindow>(s),
        ["the list of menus"] = s => Window<OtherWindow>(s),
        ["the nickname window"] = s => Window<EnterNickWindow>(s),
        ["the rating window"] = s => Window<AndroidRateWindow>(s),
        ["the share sheet"] = s => Window<ShareSheetWindow>(s),
        ["the video-not-available window"] = s => Window<VideoNotAvailableWindow>(s),
        ["the opponent search"] = s => Window<PlayerSearchWindow>(s),
        ["the new skin window"] = s => Window<SkinRewardedViewWindow>(s),
        ["the gifts-available window"] = s => Window<GiftsAvailable>(s),
    };

    public static readonly IReadOnlyDictionary<string, Action<SurveyScene>> All = new Dictionary<string, Action<SurveyScene>>(
        RoundsAndWindows.Concat(RoundsAndWindows.Select(e => KeyValuePair.Create(e.Key + InRussian, e.Value))))
    {
        ["the main menu's levels"] = s => s.Ui.ShowScreen(s.Field.MainScreen),
        ["the main menu's levels, in Russian"] = s => s.Ui.ShowScreen(s.Field.MainScreen),
        ["the main menu's multiplayer side"] = MultiplayerSide,
        ["the main menu's multiplayer side, in Russian"] = MultiplayerSide,
        ["the skins shop"] = s => s.Ui.ShowScreen<SkinsShopScreen>(),
        ["the skins shop, in Russian"] = s => s.Ui.ShowScreen<SkinsShopScreen>(),
        ["the gifts"] = s => s.Ui.ShowScreen<GiftsScreen>(),
        ["the gifts, in Russian"] = s => s.Ui.ShowScreen<GiftsScreen>(),
        ["the achievements"] = s => s.Ui.ShowScreen<AchievementsScreen>(),
        ["the achievements, in Russian"] = s => s.Ui.ShowScreen<AchievementsScreen>(),
        ["the multiplayer levels at a video lock"] = MultiplayerLevels,
        ["the multiplayer levels at a video lock, in Russian"] = MultiplayerLevels,
    };

    /// <summary>The language a screen is surveyed in: Russian, whose texts run longest, where its name says so.</summary>
    public static EnTypeLocalization LanguageOf(string name) =>
        name.EndsWith(InRussian, StringComparison.Ordinal) ? EnTypeLocalization.RU : EnTypeLocalization.EN;

    private const string InRussian = ", in Russian";

    public static TheoryData<string> Names => [.. All.Keys];

    private static void Fall(SurveyScene s, int level)
    {
        s.Level.StartSingleplayerGame(level);
        s.Host.Step();
        s.Level.SingleplayerController().AddPlayerPoint(s.Level.Bones.First(d => d.IndexColor == -1));
    }

    /// <summary>Colours most of the row for the player or for the first rival and shows the result as the round's end does.</summary>
    private static void Finish(SurveyScene s, int level, bool won)
    {
        s.Level.StartSingleplayerGame(level);
        var bones = s.Level.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            bones[i].IndexColor = i < bones.Count * 0.6f ? (won ? 0 : 1) : (won ? 1 : 0);
        }

        // A round outlasts the level's name.
        s.Ui.HideNotification();
        s.Level.ShowFinishUI();
        s.Host.StepSeconds(2);
    }

    private static void Match(SurveyScene s, int opponents)
    {
        s.Match.rules = MultiplayerRules.Default with { CountBots = opponents };
        s.Level.SetLevel(0, EnGameMode.MULTIPLAYER);
        s.Level.SetPlayersSkins();
        s.Level.StartMultiplayerGame();
        Assert.True(s.Host.StepUntil(() => s.Match.WaitPlayer is { IsPlayer: true }, 60 * 60));
    }

    /// <summary>Multiplayer bought and a nickname long enough to shrink, on the main menu's multiplayer side.</summary>
    private static void MultiplayerSide(SurveyScene s)
    {
        SaveKeys.UnlockMultiplayer.Set(1);
        SaveKeys.Nick.Set("Константин_1999");
        var main = s.Field.MainScreen.GetComponent<MainScreen>()!;
        main.UpdateSwichMultiplayerView();
        main.ButtonMultiplayerMode();
    }

    /// <summary>The level list centred on its video lock, between a coin lock and an achievement lock.</summary>
    private static void MultiplayerLevels(SurveyScene s)
    {
        s.Ui.Screens.Find<SelectMultiplayerLevelScreen>()!.GetComponent<SelectMultiplayerLevelScreen>()!.StartElement = 2;
        s.Ui.ShowScreen<SelectMultiplayerLevelScreen>();
    }

    private static void Window<T>(SurveyScene s)
        where T : Component => s.Ui.ShowWindow(s.Ui.Screens.Find<T>(), true);
}
