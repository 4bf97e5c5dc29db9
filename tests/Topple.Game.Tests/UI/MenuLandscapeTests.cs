using System.Globalization;
using Topple.Game.Achievements;
using Topple.Game.Economy;
using Topple.Game.Gameplay.Levels;
using Topple.Game.Multiplayer;
using Topple.Game.UI;
using Topple.Platform.Timing;
using static Topple.Game.Gameplay.Levels.LevelDataMultiplayer;

namespace Topple.Game.Tests.UI;

/// <summary>
/// The menus in a landscape window of 960×540, the smallest the game promises to be read in, opened in it and
/// turned into it from a phone-shaped window: every text at least 12 pixels tall, nothing off the view above the
/// banner, no text over another and no button over another, in both languages.
/// </summary>
public class MenuLandscapeTests
{
    private const float SmallestPixels = 12;

    private static readonly Vector2 Landscape = new(960, 540);
    private static readonly Vector2 Portrait = new(540, 960);

    public static TheoryData<string, string, bool> Menus()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var menu in new[] { "levels", "multiplayer", "skins", "gifts", "achievements", "multiplayer levels" })
        {
            foreach (var language in new[] { "ru", "en" })
            {
                data.Add(menu, language, false);
                data.Add(menu, language, true);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Menus))]
    public void Every_menu_reads_at_960_by_540_opened_there_or_turned_into_it(string menu, string language, bool turned)
    {
        using var f = Open(menu, language, turned ? Portrait : Landscape);
        if (turned)
        {
            f.Host.Engine.ScreenSize = Landscape;
            f.Host.StepSeconds(1);
        }

        Assert.True(f.Host.Engine.ReservedBottom > 0, "the banner should stand under the menus");
        var faults = InterfaceLook.Faults(f.Host.Engine, SmallestPixels, f.Manager.CurrentScreen!, f.Host.Scene.FindFirst<UpBarManager>()!.GameObject);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static MenuFixture Open(string menu, string language, Vector2 window)
    {
        var clock = new FakeClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Local)) { Culture = CultureInfo.GetCultureInfo("ru-RU"), SystemLanguage = language };
        var f = new MenuFixture(levels: 100, clock: clock, window: window, multiplayer: MultiplayerLevels(), saved: () =>
        {
            SaveKeys.UnlockMultiplayer.Set(1);
            SaveKeys.Nick.Set("Константин_1999");
            SaveKeys.Money.Set(123456);
        });
        switch (menu)
        {
            case "multiplayer":
                f.Main.ButtonMultiplayerMode();
                break;
            case "skins":
                f.Manager.ShowScreen<SkinsShopScreen>();
                break;
            case "gifts":
                f.Manager.ShowScreen<GiftsScreen>();
                break;
            case "achievements":
                f.Manager.ShowScreen<AchievementsScreen>();
                break;
            case "multiplayer levels":
                // The middle of the list, where a video lock stands between a coin lock and an achievement lock.
                f.Manager.Screens.Find<SelectMultiplayerLevelScreen>()!.GetComponent<SelectMultiplayerLevelScreen>()!.StartElement = 2;
                f.Manager.ShowScreen<SelectMultiplayerLevelScreen>();
                break;
        }

        // Long enough for the banner to load and the carousels to settle.
        f.Host.StepSeconds(3);
        return f;
    }

    private static LevelDataMultiplayer[] MultiplayerLevels() =>
        [.. new[] { EnTypeLockLevel.OPEN, EnTypeLockLevel.MONEY, EnTypeLockLevel.ADS, EnTypeLockLevel.ACHIEVEMENTS, EnTypeLockLevel.MONEY }
            .Select((typeLock, i) => new LevelDataMultiplayer { name = "multiplayer " + i, typeLock = typeLock, cost = 2500 })];
}
