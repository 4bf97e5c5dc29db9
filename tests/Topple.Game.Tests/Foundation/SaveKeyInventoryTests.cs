/*
 * Holds the game's use of saved values against the SaveKeys inventory. A session is played over
 * RecordingPreferences, which notes the key, type and calling code of each use, and
 * InventoryProblems then lists what does not fit. Deliberate faults show that this check does
 * report strays and where they came from. A last test shows that the inventory's own entries do
 * not claim one another's keys.
 */
using Topple.Game.Economy;
using Topple.Game.Sound;
using Topple.Game.UI.Menu;
using Topple.Game.UI.Windows;

namespace Topple.Game.Tests.Foundation;

/// <summary>Every saved value the game touches is one of the inventory's, with the entry's type.</summary>
public class SaveKeyInventoryTests
{
    private static readonly Vector3[][] NoBots = [];

    [Fact]
    public void A_played_session_touches_only_keys_of_the_inventory_with_their_types()
    {
        var preferences = new RecordingPreferences();
        // The first level has one line of bones and no bot, the second has two lines and one bot,
        // which gives PlaySession its two kinds of round.
        using var field = new FieldScene(
            preferences,
            FieldScene.LevelOf(1, NoBots, Line(new(-1, 0), new(1, 0))),
            FieldScene.LevelOf(1, [[new(0.9f, 0.3f, 0)]], Line(new(-1, 0), new(1, 0)), Line(new(-1, 1), new(1, 1))));

        VisitMenu(field);
        PlaySession(field);

        // Without this the test could pass on a session that touched nothing. The recorder keeps
        // keys with their prefix, so matching these bare names also requires the scene to run with
        // an empty project prefix.
        string[] written = ["SingleplayerLevelRecond0", "RewardForLevel1", "Money", "UnlockMultiplayer", "Nick", "Skin5", "Sound"];
        Assert.All(written, key => Assert.Contains(preferences.Accesses, a => a.What == "written" && a.Key == key));
        var problems = preferences.InventoryProblems(SaveManager.GetKeyProject());
        Assert.True(problems.Count == 0, "Saved values outside the inventory:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Each row holds a label, the faulty use and the start of the expected report. Two rows end at
    /// the class name because the method, file and line that follow are not compared there.
    /// </summary>
    public static TheoryData<string, Action, string> Faults => new()
    {
#pragma warning disable RS0030 // The faults the inventory check must catch are writes by a key's text
        { "a key outside the inventory", () => SaveManager.SetKey("Monney", 5), "'Monney' written as INTEGER is not in the inventory, at SaveKeyInventoryTests." },
        { "a key of another type", () => SaveManager.SetKey("Money", 5.5f), "'Money' written as FLOAT, but the inventory keeps \"Money\" as INTEGER (read with the authored start balance), at SaveKeyInventoryTests." },
        { "an index with a leading zero", () => SaveManager.GetKey("Skin07", 0), "'Skin07' read as INTEGER is not in the inventory" },
        { "a record without its id", () => SaveManager.HasKey("ChestTimer"), "'ChestTimer' asked for is not in the inventory" },
#pragma warning restore RS0030
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_check_names_the_stray_key_and_the_code_that_used_it(string fault, Action use, string expected)
    {
        var preferences = new RecordingPreferences();
        using var host = new HeadlessHost(preferences: preferences);
        // The empty scene brings no SaveManager and so no prefix; keys reach the recorder bare,
        // which is why the check below is given an empty prefix.
        host.Load(_ => { });

        use();

        var problem = Assert.Single(preferences.InventoryProblems(string.Empty));
        Assert.True(problem.StartsWith(expected, StringComparison.Ordinal), $"{fault}: {problem}");
        // The file name comes from the stack frame's debug information; without it the report
        // would hold the type and method alone.
        Assert.Contains("SaveKeyInventoryTests.cs:", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_entry_owns_its_own_keys_and_no_other_entry_claims_them()
    {
        foreach (var entry in SaveKeys.All)
        {
            // Makes a sample key for the entry: 12 takes the place of {0}, so a name like Skin{0}
            // gives Skin12, and an entry kept per record gets Gold as its record id.
            var key = entry.Name.Replace("{0}", "12", StringComparison.Ordinal) + (entry.PerRecord ? "Gold" : string.Empty);
            // Find must return this entry alone, since InventoryProblems reports a key that
            // matches two entries as a problem.
            Assert.Equal([entry], SaveKeys.Find(key));
        }

        Assert.Equal(SaveKeys.All.Count, SaveKeys.All.Select(e => e.Name).Distinct().Count());
    }

    private static Vector2[] Line(params Vector2[] points) => points;

    /// <summary>The menu's own writes: the multiplayer mode bought, a nickname given, a skin won through videos.</summary>
    private static void VisitMenu(FieldScene field)
    {
        // The balance is set before the multiplayer button is pressed, so the mode is asked for
        // with 5000 coins in hand.
        MoneyManager.Instance.Money = 5000;
        var menu = field.Host.Scene.FindFirst<MainScreen>()!;
        menu.ButtonMultiplayerMode();
        menu.ButtonSoloMode();
        field.Host.Scene.CreateObject("Nick window").AddComponent<EnterNickWindow>().ButtonAccept();
        // The card stands outside the shop, so its index is given before the component is added;
        // it leads to the Skin5 write that the session test looks for.
        var skin = (SkinElement)field.Host.Scene.CreateObject("Skin card").AddComponent(new SkinElement { index = 5 });
        skin.CompleteShowAds();
        skin.OpenSkin();
        field.Host.Step();
    }

    /// <summary>Two rounds, one won and one against a bot, with the player's skin and both sound switches changed on the way.</summary>
    private static void PlaySession(FieldScene field)
    {
        var level = field.Level;
        level.PlayerSkinIndex = 2;
        // Both switches go off here and on again after the rounds, so the store sees a change in
        // each direction.
        SoundManager.ActivateSound(false);
        SoundManager.ActivateMusic(false);

        level.StartSingleplayerGame(0);
        level.SingleplayerController().AddPlayerPoint(level.Bones[5]);
        Assert.True(field.PlayOut(), "the first round never ended");

        level.NextLevel();
        field.Host.Step();
        // With a bot in this round the bone is looked up by its IndexColor instead of by a fixed
        // place as in round one; First throws if no bone qualifies.
        level.SingleplayerController().AddPlayerPoint(level.Bones.First(d => d.IndexColor == -1));
        Assert.True(field.PlayOut(), "the second round never ended");

        SoundManager.ActivateSound(true);
        SoundManager.ActivateMusic(true);
    }
}
