/*
 * Tests SaveManager's static calls against the in-memory preferences beneath them. The test
 * framework makes a new instance for each case, so each has its own host, disposed afterwards.
 * Most tests load a scene whose SaveManager sets the prefix abc; from then on a call for "key"
 * works on "abckey", which Stored shows in full. The other cases cover calls before that load,
 * banned saving, a second store object and the editor methods.
 */
using Topple.Platform.Storage;

namespace Topple.Game.Tests.Foundation;

public class SaveManagerTests : IDisposable
{
    /// <summary>
    /// The action runs again on each load, so loading this twice makes two SaveManager objects. The
    /// name is set before the component is added, so it is there when the object wakes.
    /// </summary>
    private static readonly SceneDefinition LoadingScene = SceneDefinition.FromAction("Loading", scene =>
        scene.CreateObject("SaveManager").AddComponent(new SaveManager { nameProject = "abc" }));

    private readonly HeadlessHost host = new();

    /// <summary>
    /// Holds full keys, prefix included. The cast relies on a host built without preferences using
    /// MemoryPreferences.
    /// </summary>
    private IReadOnlyDictionary<string, PreferenceValue> Stored => ((MemoryPreferences)host.Preferences).Values;

    /// <summary>
    /// A null in the last place means that nothing may be stored. Types are not converted to fit,
    /// so 5L is dropped although it would fit an int; double is the exception and is narrowed to
    /// float.
    /// </summary>
    public static TheoryData<string, Action, PreferenceValue?> Writes => new()
    {
#pragma warning disable RS0030 // Tests of the key store itself, by a key's text
        { "int", () => SaveManager.SetKey("key", 5), PreferenceValue.Of(5) },
        { "float", () => SaveManager.SetKey("key", 0.5f), PreferenceValue.Of(0.5f) },
        { "double, as the nearest float", () => SaveManager.SetKey("key", 0.1), PreferenceValue.Of(0.1f) },
        { "string", () => SaveManager.SetKey("key", "Player27"), PreferenceValue.Of("Player27") },
        { "bool", () => SaveManager.SetKey("key", true), null },
        { "long", () => SaveManager.SetKey("key", 5L), null },
        { "byte", () => SaveManager.SetKey("key", (byte)5), null },
        { "decimal", () => SaveManager.SetKey("key", 5m), null },
        { "enum", () => SaveManager.SetKey("key", TypeOfKey.FLOAT), null },
        { "null string", () => SaveManager.SetKey<string?>("key", null), null },
#pragma warning restore RS0030
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_value_is_stored_by_its_type_and_other_types_store_nothing(string what, Action write, PreferenceValue? expected)
    {
        // Must come before the write, or the value would land under the bare "key".
        host.Load(LoadingScene);

        write();

        if (expected is { } value)
        {
            Assert.Equal(value, Stored["abckey"]);
        }
        else
        {
            // Counting the whole store also catches a write under some other key.
            Assert.True(Stored.Count == 0, $"a {what} must not be stored");
        }
    }

    [Fact]
    public void Reads_give_the_stored_value_of_the_typed_form_or_the_default()
    {
        host.Load(LoadingScene);
#pragma warning disable RS0030 // Tests of the key store itself, by a key's text
        SaveManager.SetKey("Money", 120);
        // The literal is a double, and it is read back below as the float 0.1f.
        SaveManager.SetKey("achieve_level_1", 0.1);
        SaveManager.SetKey("Nick", "Игрок");

        Assert.Equal(120, SaveManager.GetKey("Money", 0));
        Assert.Equal(0.1f, SaveManager.GetKey("achieve_level_1", 0f));
        Assert.Equal("Игрок", SaveManager.GetKey("Nick", "Player27"));
        Assert.Equal(-1, SaveManager.GetKey("LastDayAchievement", -1));
        Assert.True(SaveManager.HasKey("Money") && SaveManager.HasKey("achieve_level_1") && SaveManager.HasKey("Nick"));
        // Money is stored as the int 120, so a float read does not convert it: it returns the
        // default 7 and logs an error naming the full key.
        Assert.Equal(7f, SaveManager.GetKey("Money", 7f));
#pragma warning restore RS0030
        Assert.Contains(host.Log.Errors, e => e.Contains("abcMoney", StringComparison.Ordinal));
    }

    [Fact]
    public void Keys_get_the_project_prefix_once_the_store_object_is_awake()
    {
#pragma warning disable RS0030 // Tests of the key store itself, by a key's text
        // No SaveManager is awake yet, so the prefix is empty and the key is stored bare.
        SaveManager.SetKey("early", 1);
#pragma warning restore RS0030
        Assert.Equal(string.Empty, SaveManager.GetKeyProject());

        host.Load(LoadingScene);
#pragma warning disable RS0030 // Tests of the key store itself, by a key's text
        SaveManager.SetKey("Money", 3);
#pragma warning restore RS0030

        Assert.Equal("abc", SaveManager.GetKeyProject());
        // Loading does not rename earlier keys. Sorting makes the comparison independent of the
        // dictionary's order.
        Assert.Equal(["abcMoney", "early"], Stored.Keys.Order());
#pragma warning disable RS0030 // Tests of the key store itself, by a key's text
        Assert.Equal(3, SaveManager.GetKey("Money", 0));
        // This now looks for "abcearly", which was never written, so the earlier value is out of
        // reach.
        Assert.False(SaveManager.HasKey("early"));
#pragma warning restore RS0030
    }

    [Fact]
    public void With_saving_banned_nothing_is_written_but_keys_can_still_be_deleted()
    {
        // Written straight to the preferences under its full key, so there is a value that a
        // banned write could overwrite and a deletion can remove.
        host.Preferences.SetInt("abcMoney", 50);
        host.Load(scene => scene.CreateObject("SaveManager").AddComponent(new SaveManager { nameProject = "abc", isBanSave = true }));

#pragma warning disable RS0030 // Tests of the key store itself, by a key's text
        SaveManager.SetKey("Money", 10);
        SaveManager.SetKey("Nick", "Player27");
        // Still 50 and not 10, so the write was dropped, while reads go on working.
        Assert.Equal(50, SaveManager.GetKey("Money", 0));
        Assert.Equal("none", SaveManager.GetKey("Nick", "none"));

        SaveManager.DeleteKey("Money");
        Assert.False(SaveManager.HasKey("Money"));
#pragma warning restore RS0030
        Assert.True(SaveManager.isBanSaveRuntime);
    }

    [Fact]
    public void A_key_read_again_makes_nothing_and_a_new_prefix_goes_before_keys_read_before_it()
    {
#pragma warning disable RS0030 // Tests of the key store itself, by a key's text
        // Uses the key under the empty prefix first. If the full key made here were kept after the
        // load, the 120 would overwrite this 5 instead of going to "abcMoney".
        SaveManager.SetKey("Money", 5);
        host.Load(LoadingScene);
        SaveManager.SetKey("Money", 120);
        // A warm-up read, so that whatever a first read has to create is not counted below.
        SaveManager.GetKey("Money", 0);

        // The counter covers this thread alone, and the asserts wait until after the second
        // reading because they may allocate themselves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var money = SaveManager.GetKey("Money", 0);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
#pragma warning restore RS0030

        Assert.Equal(120, money);
        Assert.Equal(0, allocated);
        Assert.Equal(PreferenceValue.Of(5), Stored["Money"]);
        Assert.Equal(PreferenceValue.Of(120), Stored["abcMoney"]);
    }

    [Fact]
    public void Loading_the_first_scene_again_keeps_the_first_store_object_and_removes_the_copy()
    {
        host.Load(LoadingScene);
        var first = host.Engine.FindFirst<SaveManager>()!;
        // Searched in the newly loaded scene, so this is the second object; the first has moved to
        // the persistent scene, which outlives the reload.
        var copy = host.Load(LoadingScene).FindByName("SaveManager")!;
        // Gives the copy's removal a frame to take effect before it is checked.
        host.Step();

        Assert.True(copy.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(host.Engine.PersistentScene, first.GameObject.Scene);
        Assert.True(SaveManager.isDeleteObject);
        Assert.Equal("abc", SaveManager.GetKeyProject());
    }

    [Fact]
    public void The_maintenance_tool_uses_its_own_project_name()
    {
        host.Load(LoadingScene);
        var store = host.Engine.FindFirst<SaveManager>()!;
        // Changed after the object woke, so the running prefix is still abc; the editor methods
        // read this field and work on "toolMoney".
        store.nameProject = "tool";
        store.key = "Money";
        store.value = "75";

        store.EditorAddKey();
        store.EditorShowKey();
        store.EditorDeleteKey("Money");
        // The second deletion finds no key and produces the last of the four messages.
        store.EditorDeleteKey("Money");
        store.enKeyType = TypeOfKey.FLOAT;
        // Text that is no number is refused for a FLOAT key, with an error that quotes it.
        store.value = "a lot";
        store.EditorAddKey();

        // The refused add must write no info line, or these would not be the last four.
        Assert.Equal(["Ключ записан", "toolMoney = 75", "Ключ удалён", "Такого ключа не существует"], host.Log.Infos.TakeLast(4));
        Assert.Single(host.Log.Errors, e => e.Contains("a lot", StringComparison.Ordinal));
        // Empty because the one stored key was deleted and the refused value never arrived.
        Assert.Empty(Stored);
    }

    public void Dispose() => host.Dispose();
}
