/*
 * Drives an InputField through simulated taps, keys and typed characters, and checks its text,
 * caret, selection and events. The constructor places one field with a limit of 8 characters and
 * records what its two events report. Type and Key push input into the engine and then step the
 * host, since the field reacts during a step; a tap must focus the field before keys reach it,
 * unless it takes focus when shown. The surrogate pair test works on TextEditBuffer directly.
 */
using Topple.Platform.Input;
using Topple.Platform.Rendering;
using Topple.Platform.UI.Controls;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.Tests.UI;

public class InputFieldTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly InputField field;
    private readonly List<string> changes = [];
    private readonly List<string> ends = [];

    public InputFieldTests()
    {
        field = Ui.InputField(ui.Root, "Nick", Color.White, "Your name", characterLimit: 8);
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        // One step before the first tap, so that the field is laid out and can be hit.
        ui.Host.Step();
    }

    [Fact]
    public void A_press_focuses_typing_edits_at_the_caret_and_a_press_elsewhere_ends_the_edit()
    {
        ui.Tap(ui.Screen(0, 0));
        // The caret goes from 4 to 2, "-" gives "An-na", Backspace takes the dash away again, and
        // Delete removes the second "n", leaving "Ana" with the caret at 2.
        Type("Anna");
        Key(Input.Key.Left);
        Key(Input.Key.Left);
        Type("-");
        Key(Input.Key.Backspace);
        Key(Input.Key.Delete);

        Assert.True(field.IsFocused);
        Assert.Equal("Ana", field.Text);
        Assert.Equal(2, field.CaretPosition);
        Assert.Equal("Ana", field.textComponent!.text);
        Assert.False(field.placeholder!.ActiveSelf);

        ui.Tap(ui.Screen(0, 800));
        Assert.False(field.IsFocused);
        Assert.Equal(["Ana"], ends);
        // Of the two taps only the one outside the field reaches the world; the field keeps its
        // own.
        Assert.Single(ui.World.Touches);
    }

    [Fact]
    public void A_field_focused_when_shown_offers_its_text_selected_so_typing_replaces_it_and_an_arrow_edits_it()
    {
        // Typing at once replaces the selection; End drops it with the caret behind "Ann", and
        // Left drops it with the caret in front.
        field.focusWhenShown = true;
        (Input.Key[] Keys, string Typed, string Expected)[] cases = [([], "Bo", "Bo"), ([Input.Key.End], "y", "Anny"), ([Input.Key.Left], "-", "-Ann")];
        foreach (var (keys, typed, expected) in cases)
        {
            // Showing the field is what gives it focus, so each case hides it first and sets the
            // text meanwhile.
            field.GameObject.SetActive(false);
            field.Text = "Ann";
            field.GameObject.SetActive(true);
            Assert.True(field.IsFocused);
            Assert.Equal((0, 3), (field.SelectionStart, field.SelectionEnd));

            foreach (var key in keys)
            {
                Key(key);
            }

            Type(typed);
            Assert.Equal(expected, field.Text);
        }
    }

    [Fact]
    public void Typing_and_pasting_stop_at_the_limit_drop_a_typed_surrogate_pair_whole_and_drop_line_breaks_and_control_characters()
    {
        ui.Host.Engine.Input.ReadClipboard = () => "Bob\r\nby\tthe sea";
        ui.Tap(ui.Screen(0, 0));
        // "A" leaves 7 places. The pasted text loses its line break and tab, becoming "Bobbythe
        // sea", of which "Bobbyth" fits; "xyz" then finds no room.
        Type("A\U0001F600");
        Key(Input.Key.V, control: true);
        Type("xyz");

        Assert.Equal("ABobbyth", field.Text);
        Assert.Equal("ABobbyth", changes[^1]);
    }

    [Fact]
    public void Selection_is_replaced_copied_and_cut_and_escape_restores_the_text_it_started_with()
    {
        field.Text = "Player27";
        string? clipboard = null;
        ui.Host.Engine.Input.WriteClipboard = s => clipboard = s;
        ui.Tap(ui.Screen(0, 0));

        // The caret starts at the end of the text, so two steps to the left with shift held select
        // "27".
        Key(Input.Key.Left, shift: true);
        Key(Input.Key.Left, shift: true);
        Key(Input.Key.C, control: true);
        Assert.Equal("27", clipboard);
        Type("9");
        Assert.Equal("Player9", field.Text);
        Key(Input.Key.A, control: true);
        Key(Input.Key.X, control: true);
        Assert.Equal("", field.Text);
        Assert.True(field.placeholder!.ActiveSelf);

        // Escape brings back the text from the moment of focus, not the last edit, and the end
        // event reports that restored text once.
        Key(Input.Key.Escape);
        Assert.Equal("Player27", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal(["Player27"], ends);
    }

    [Fact]
    public void Characters_the_fonts_cannot_draw_are_not_taken_in_when_typed_or_pasted()
    {
        field.Text = "";
        ui.Host.Engine.Input.ReadClipboard = () => "\u05E9\u05DCok\U0001F389";
        ui.Tap(ui.Screen(0, 0));

        Type("Zo\U0001F600ë\u05D0 Ёж");
        Key(Input.Key.V, control: true);

        // The Hebrew letters and emoji drop out, while Latin and Cyrillic stay: six typed
        // characters and two pasted ones fill the limit of 8 exactly.
        Assert.Equal("Zoë Ёжok", field.Text);
    }

    [Fact]
    public void A_press_puts_the_caret_at_the_nearest_character()
    {
        field.Text = "Player27";

        // The text starts 24 units inside the 600-unit box; "Pl" is 48 units wide in the test metrics.
        ui.Tap(ui.Screen(-276 + 48 + 5, 0));

        // The tap lands 53 units into the text, 5 past the boundary behind "Pl" at 48, so that
        // boundary is the nearest.
        Assert.Equal(2, field.CaretPosition);
    }

    [Fact]
    public void Text_set_from_code_is_cut_to_the_limit_and_shown_without_markup()
    {
        field.Text = "<size=300>huge</size>";

        // The limit counts the tag's characters like any others, so the first 8 remain; with rich
        // text off they show as typed.
        Assert.Equal("<size=30", field.Text);
        Assert.False(field.textComponent!.richText);
    }

    [Fact]
    public void A_copy_of_an_input_edits_its_own_text()
    {
        field.Text = "Anna";
        var copy = GameObject.Instantiate(field.GameObject, ui.Root).GetComponent<InputField>()!;
        // The copy is moved clear of the original, so the tap can only hit the copy.
        copy.Rect().Place(0, 400, 600, 120);
        ui.Host.Step();

        ui.Tap(ui.Screen(0, 400));
        Type("bel");

        Assert.Equal("Annabel", copy.Text);
        Assert.Equal("Anna", field.Text);
        // The original's label is checked too, because a copy still tied to it would change what
        // the original shows.
        Assert.Equal("Anna", field.textComponent!.text);
    }

    [Fact]
    public void A_clipboard_that_fails_is_logged_and_pastes_nothing()
    {
        ui.Host.Engine.Input.ReadClipboard = () => throw new InvalidOperationException("no display");
        // The exception must be caught during the step; if it escaped, Key itself would throw and
        // fail the test.
        ui.Tap(ui.Screen(0, 0));

        Key(Input.Key.V, control: true);

        Assert.Equal("", field.Text);
        Assert.Contains(ui.Host.Log.Errors, e => e.Contains("clipboard", StringComparison.Ordinal));
    }

    [Fact]
    public void The_caret_never_splits_a_surrogate_pair()
    {
        var buffer = new TextEditBuffer { CharacterLimit = 3 };
        // The emoji takes two chars, so "a" and the pair use up the limit of 3 and "b" is cut.
        buffer.SetText("a\U0001F600b");

        Assert.Equal("a\U0001F600", buffer.Text);
        buffer.MoveLeft(select: false);
        // One step left goes from 3 to 1, over both halves; position 2 would lie inside the pair.
        Assert.Equal(1, buffer.Caret);
        buffer.MoveEnd(select: false);
        buffer.Backspace();
        Assert.Equal("a", buffer.Text);
    }

    private void Type(string s)
    {
        // Each char is an event of its own, so an emoji arrives as two halves, all within the same
        // step.
        foreach (var c in s)
        {
            ui.Host.Engine.Input.Push(new InputEvent(InputEventKind.Text, default, Character: c));
        }

        ui.Host.Step();
    }

    /// <summary>
    /// Every key gets its own step. The method's name hides the Key type in expressions, so callers
    /// write Input.Key.
    /// </summary>
    private void Key(Key key, bool control = false, bool shift = false)
    {
        ui.Host.Engine.Input.Push(new InputEvent(InputEventKind.KeyDown, default, Key: key, Control: control, Shift: shift));
        ui.Host.Step();
    }

    public void Dispose() => ui.Dispose();
}
