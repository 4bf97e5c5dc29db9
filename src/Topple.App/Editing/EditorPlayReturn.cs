using Topple.Game.Gameplay;
using Topple.Game.UI;
using Topple.Game.UI.Menu;
using Topple.Platform.Input;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.App.Editing;

/// <summary>
/// In a round the editor opened: F5 goes back to the editor at any moment, and so does leaving the round for the
/// main menu (its back button, or the result screen once the one level is done).
/// </summary>
public sealed class EditorPlayReturn : Component, IKeyHandler, IImmediateGui
{
    public const Key BackKey = Key.F5;

    public EditorSession? session;

    private readonly GuiStyle hint = new() { fontSize = 18, alignment = TextAnchor.UpperRight };
    private bool levelStood;
    private bool leaving;

    public bool OnKey(Key key)
    {
        if (key != BackKey)
        {
            return false;
        }

        Leave();
        return true;
    }

    public void OnGui(ImmediateGui gui)
    {
        var width = Engine.ScreenSize.X;
        gui.Label(new UiRect(width - 420f, 6f, 412f, 26f), "F5: back to the editor", hint);
    }

    protected override void OnEnable() => ImmediateGui.Of(Engine).Register(this);

    protected override void OnDisable() => ImmediateGui.Of(Engine).Unregister(this);

    protected override void OnApplicationQuit() => session?.KeepUnsaved(Engine);

    protected override void Update()
    {
        // A match's opponent search opens over the main screen with the level already standing, so the round is
        // left only once its dominoes are gone and the menu shows.
        var standing = LevelManager.Instance.Bones.Count > 0;
        levelStood |= standing;
        if (levelStood && !standing && UIManager.Instance.CurrentScreen?.GetComponent<MainScreen>() is not null)
        {
            Leave();
        }
    }

    private void Leave()
    {
        if (leaving || session is null)
        {
            return;
        }

        leaving = true;
        session.Return(Engine);
    }
}
