/*
 * Checks who hears a key press and in which order. Press queues a key event and steps the host so
 * that the frame hands it out; each Listener notes the key in the shared list and says whether it
 * takes it. Handlers are asked in the order they were made until one takes the key, and a focused
 * text field comes before them all.
 */
using Topple.Platform.Input;
using Topple.Platform.UI.Layout;

namespace Topple.Platform.Tests.Scenes;

public class KeyHandlerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    [Fact]
    public void The_first_live_handler_that_takes_a_key_stops_it_and_inactive_ones_hear_nothing()
    {
        Handler("menu", takes: Key.Enter);
        Handler("windows", takes: Key.Escape);
        var hidden = Handler("hidden", takes: Key.Escape);
        hidden.GameObject.SetActive(false);

        // Escape passes the menu, which takes only Enter, and stops at the windows; Enter then
        // stops at the menu, so the windows do not hear it.
        Press(Key.Escape);
        Press(Key.Enter);

        Assert.Equal(["menu Escape", "windows Escape", "menu Enter"], heard);
    }

    [Fact]
    public void A_focused_text_input_keeps_its_editing_keys_from_the_handlers_and_escape_ends_the_edit_and_goes_on()
    {
        Handler("windows", takes: Key.Escape);
        Handler("arrows", takes: Key.Left);
        var canvas = Ui.Canvas(host.Scene, "Canvas").GameObject;
        host.Engine.ScreenSize = new Vector2(1080, 1920);
        var field = Ui.InputField(canvas, "Nick", Topple.Platform.Rendering.Color.White, "name");
        field.Rect().Place(0, 0, 600, 120);
        host.Step();
        // The field lies in the middle of the 1080 by 1920 screen, so this tap focuses it.
        host.Tap(new Vector2(540, 960));
        host.Step();

        // The focused field uses this key itself, so it leaves no entry; only the Left after
        // Escape reaches the handlers.
        Press(Key.Left);
        Press(Key.Escape);
        Assert.False(field.IsFocused);
        Press(Key.Left);

        Assert.Equal(["windows Escape", "windows Left", "arrows Left"], heard);
    }

    private void Press(Key key)
    {
        host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key: key));
        host.Step();
    }

    private Listener Handler(string name, Key takes)
    {
        var listener = host.Scene.CreateObject(name).AddComponent<Listener>();
        listener.takes = takes;
        listener.heard = key => heard.Add($"{name} {key}");
        return listener;
    }

    private sealed class Listener : Component, IKeyHandler
    {
        public Key takes;
        public Action<Key> heard = _ => { };

        public bool OnKey(Key key)
        {
            // Noted before the answer is given, so a handler that takes the key is in the list as
            // well.
            heard(key);
            return key == takes;
        }
    }

    public void Dispose() => host.Dispose();
}
