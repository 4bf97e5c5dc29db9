using NetArchTest.Rules;

namespace Topple.Architecture.Tests;

/// <summary>
/// The game's subsystems and which may use which. The foundation is everyone's; the foundation itself, the texts
/// and the sound use nothing else of the game, so they can be tested and changed on their own; the composition
/// builds the scene from all of them. Every other use goes the way the game's calls go, and each is listed
/// here with what it is for: a new one is added to the list with its reason, or the code is turned around.
/// </summary>
public class SubsystemDependencyTests
{
    /// <summary>The uses between subsystems besides the foundation and the composition's own, each with what it is for.</summary>
    public static readonly Dictionary<(string From, string To), string> Uses = new()
    {
        [("Gameplay", "Screens")] = "the level flow shows the single-player HUD, the fall and the result screens",
        [("Gameplay", "UI")] = "the level flow shows its screens and the level's title through the screen manager",
        [("Gameplay", "Sound")] = "strikes, taps and each round's music play through the sound manager",
        [("Gameplay", "Localization")] = "the level's title is told in the player's language",
        [("Multiplayer", "Gameplay")] = "a match plays on the level flow's field and board",
        [("Multiplayer", "Screens")] = "a match shares the single-player fall screen and rating offer",
        [("Multiplayer", "Economy")] = "the results pay coins",
        [("Multiplayer", "Ads")] = "the results ask for an interstitial; a level list's lock asks for rewarded videos",
        [("Multiplayer", "UI")] = "the match's screens and windows are shown by the screen manager",
        [("Multiplayer", "Sound")] = "turns and results play sounds",
        [("Multiplayer", "Services")] = "an unlocked level is logged for the analytics",
        [("Multiplayer", "Localization")] = "the turn's notices and names are told in the player's language",
        [("Screens", "Gameplay")] = "the round's screens read the board and lead to the next level, a retry or the menu",
        [("Screens", "Economy")] = "a first win pays its coins through the coin flight",
        [("Screens", "Ads")] = "skips and the result buttons ask for videos and interstitials",
        [("Screens", "UI")] = "the round's screens are shown by the screen manager and built from the menus' widgets",
        [("Screens", "Sound")] = "buttons and icons play sounds",
        [("Screens", "Localization")] = "captions are told in the player's language",
        [("Screens", "Services")] = "the win screen's share button",
        [("Economy", "Gameplay")] = "skins are the level flow's participant colours",
        [("Economy", "Ads")] = "rewarded gifts and skins ask for a video",
        [("Economy", "UI")] = "the shop and the gifts are screens and windows of the screen manager",
        [("Economy", "Sound")] = "buying, opening and collecting play sounds",
        [("Economy", "Localization")] = "captions and timers are told in the player's language",
        [("Ads", "Gameplay")] = "the house adverts show the game's own skins and levels",
        [("Ads", "UI")] = "the window that says no video is ready is shown by the screen manager",
        [("Ads", "Localization")] = "the adverts' captions and that window's texts",
        [("UI", "Gameplay")] = "the main screen starts levels and shows the player's colour",
        [("UI", "Screens")] = "the level carousel holds the single-player level cards",
        [("UI", "Economy")] = "the top bar shows the coins, the main screen spends them, the menus open the shop and gifts",
        [("UI", "Ads")] = "the top bar's skip asks for a video",
        [("UI", "Sound")] = "buttons, windows and the carousel play sounds",
        [("UI", "Localization")] = "labels are told in the player's language",
        [("UI", "Services")] = "the settings open the store and the game's pages; the main screen shares",
        [("Services", "Screens")] = "the rating window is the one the result screens' rating manager offers",
        [("Services", "UI")] = "the share sheet and the rating are windows, and they tell the player in notifications",
        [("Services", "Localization")] = "the share's notices are told in the player's language",
        [("Gameplay", "Achievements")] = "a round's end feeds the skin worn, the share, the wins and the first wins",
        [("Multiplayer", "Achievements")] = "a won match and an unlocked level count, the rating offer waits until the player has rated, and a level an achievement opens leads to the achievements",
        [("Screens", "Achievements")] = "the win screen's rating offer waits until the player has rated",
        [("Achievements", "Gameplay")] = "the records are read and refused like every content file; a round's end tells its mode",
        [("Achievements", "Multiplayer")] = "the quick moves of the turns are counted",
        [("Achievements", "Economy")] = "rewards pay coins; the chests' openings and the wheel's spins are counted",
        [("Achievements", "Sound")] = "collecting a reward plays its sound, a refused tap another",
        [("Achievements", "UI")] = "the achievements screen is a screen of the screen manager, built from the menus' widgets",
        [("Achievements", "Localization")] = "the rewards' texts are told in the player's language",
        [("Achievements", "Services")] = "first wins and unlocked levels are logged for the analytics; finished shares are counted",
        [("Economy", "Achievements")] = "coins earned and spent, skins unlocked and boxes opened are counted",
        [("Economy", "Services")] = "an opened box is logged for the analytics",
        [("UI", "Achievements")] = "the multiplayer unlock, the store rating and the other games button are counted",
        [("Services", "Achievements")] = "a rating with enough stars is counted",
    };

    /// <summary>Subsystems that use the foundation and nothing else of the game.</summary>
    private static readonly string[] BaseSubsystems = ["Foundation", "Localization", "Sound"];

    [Fact]
    public void The_foundation_the_texts_and_the_sound_use_no_other_subsystem()
    {
        foreach (var subsystem in BaseSubsystems)
        {
            var others = Layers.Subsystems.Where(s => s != subsystem && s != "Foundation").Select(Layers.Namespace).ToArray();
            var users = Types.InAssembly(Layers.Game).That().ResideInNamespace(Layers.Namespace(subsystem)).And().HaveDependencyOnAny(others).GetTypes();

            Assert.True(!users.Any(), $"{subsystem} uses another subsystem in: {string.Join(", ", users.Select(t => t.FullName))}");
        }

        var foundation = Types.InAssembly(Layers.Game).That().ResideInNamespace(Layers.Namespace("Foundation"))
            .And().HaveDependencyOnAny([.. Layers.Subsystems.Where(s => s != "Foundation").Select(Layers.Namespace)]).GetTypes();
        Assert.Empty(foundation.Select(t => t.FullName));
    }

    [Fact]
    public void Every_use_between_subsystems_is_the_foundations_the_compositions_or_listed_with_its_reason()
    {
        var found = Found();

        var unlisted = found.Where(use => !Allowed(use.Key)).Select(use => $"{use.Key.From} → {use.Key.To} ({string.Join(", ", use.Value)})");
        Assert.True(!unlisted.Any(), "uses between subsystems not listed with a reason:\n" + string.Join("\n", unlisted));
        var stale = Uses.Keys.Where(use => !found.ContainsKey(use)).Select(use => $"{use.From} → {use.To}");
        Assert.True(!stale.Any(), "listed uses the code no longer has; take them off the list:\n" + string.Join("\n", stale));
    }

    [Fact]
    public void Every_type_of_the_game_belongs_to_a_subsystem()
    {
        var outside = Types.InAssembly(Layers.Game).GetTypes()
            .Select(t => t.ReflectionType)
            .Where(t => t.Namespace is { } ns && ns.StartsWith("Topple.Game", StringComparison.Ordinal))
            .Where(t => !Layers.Subsystems.Any(s => t.Namespace == Layers.Namespace(s) || t.Namespace!.StartsWith(Layers.Namespace(s) + ".", StringComparison.Ordinal)));

        Assert.Empty(outside.Select(t => t.FullName));
    }

    /// <summary>
    /// The key store, singletons and deferred calls are everyone's; the composition wires every subsystem into the
    /// scene; and a screen's builder and the widgets it builds with take the scene's pictures, the art's names and
    /// the palette from the composition, which lists every builder among the scene's screens.
    /// </summary>
    private static bool Allowed((string From, string To) use) =>
        use.To == "Foundation" || use.From == "Composition" || use.To == "Composition" || Uses.ContainsKey(use);

    /// <summary>Every use of one subsystem by another in the built game, with the types that make it.</summary>
    private static Dictionary<(string From, string To), List<string>> Found()
    {
        var found = new Dictionary<(string, string), List<string>>();
        foreach (var from in Layers.Subsystems)
        {
            foreach (var to in Layers.Subsystems.Where(s => s != from))
            {
                var users = Types.InAssembly(Layers.Game).That().ResideInNamespace(Layers.Namespace(from))
                    .And().HaveDependencyOnAny(Layers.Namespace(to)).GetTypes().Select(t => t.Name).ToList();
                if (users.Count > 0)
                {
                    found[(from, to)] = users;
                }
            }
        }

        return found;
    }
}
