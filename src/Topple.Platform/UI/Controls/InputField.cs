using Topple.Platform.Events;
using Topple.Platform.Input;
using Topple.Platform.Rendering;
using Topple.Platform.Scenes;
using Topple.Platform.UI.Events;
using Topple.Platform.UI.Layout;
using Topple.Platform.UI.Typography;

namespace Topple.Platform.UI.Controls;

/// <summary>
/// A one-line text input. A press on it focuses it; typed keys then edit its text at the caret (arrows, Home,
/// End, Backspace, Delete, Shift to select, Ctrl+A/C/X/V); Enter, a press elsewhere or losing the object ends
/// the edit, Escape ends it and restores the text it started with. The shown text is never read as mark-up, and
/// characters the fonts cannot draw are not taken in.
/// </summary>
public sealed class InputField : Component, IPointerDownHandler
{
    /// <summary>The label that shows the text; its mark-up switch is turned off.</summary>
    public Text? textComponent;

    /// <summary>Shown instead while the text is empty.</summary>
    public GameObject? placeholder;
    public int characterLimit;
    public bool interactable = true;

    /// <summary>
    /// Takes the keyboard each time it is shown, its text selected, so the first key typed already lands in it
    /// and replaces what the field offers; Enter keeps the offer, an arrow or End edits it.
    /// </summary>
    public bool focusWhenShown;
    public Color caretColor = new(0.2f, 0.2f, 0.2f);
    public Color selectionColor = new(0.66f, 0.8f, 1f, 0.6f);
    public GameEvent<string> onValueChanged = new();
    public GameEvent<string> onEndEdit = new();

    private readonly TextEditBuffer buffer = new();
    private string textAtFocus = "";
    private char pendingHighSurrogate;

    public string Text
    {
        get => buffer.Text;
        set
        {
            var before = buffer.Text;
            buffer.CharacterLimit = characterLimit;
            buffer.SetText(value);
            Show();
            if (buffer.Text != before)
            {
                onValueChanged.Invoke(buffer.Text);
            }
        }
    }

    public bool IsFocused => Engine.PointerRouter is UiPointerRouter router && router.Focused == this;

    public int CaretPosition => buffer.Caret;

    public int SelectionStart => buffer.SelectionStart;

    public int SelectionEnd => buffer.SelectionEnd;

    /// <summary>Gives the input the keyboard, as a press on it would.</summary>
    public void Focus()
    {
        if (interactable && IsActiveAndEnabled)
        {
            UiPointerRouter.Install(Engine).Focus(this);
        }
    }

    /// <summary>Focuses the input and puts the caret at the character nearest the press.</summary>
    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        Focus();
        if (IsFocused && textComponent?.RectTransform is { } rt && rt.ScreenToLocal(e.Position, out var local))
        {
            buffer.MoveTo(textComponent.GetLayout().IndexAt(local.X + ScrollFor(textComponent.GetLayout(), rt.Rect)), select: false);
        }
    }

    /// <summary>
    /// How far the shown text is moved left so the caret stays inside the box while it is edited; the drawer
    /// shifts the text by this much and clips it to the box.
    /// </summary>
    public float TextScroll()
    {
        if (!IsFocused || textComponent?.RectTransform is not { } rt)
        {
            return 0;
        }

        return ScrollFor(textComponent.GetLayout(), rt.Rect);
    }

    internal void BeginEdit()
    {
        textAtFocus = buffer.Text;
        buffer.MoveEnd(select: false);
    }

    internal void EndEdit() => onEndEdit.Invoke(buffer.Text);

    /// <summary>Edits the text for one key or typed character; true when the input used the event.</summary>
    internal bool HandleKey(in InputEvent e)
    {
        buffer.CharacterLimit = characterLimit;
        var before = buffer.Text;
        if (e.Kind == InputEventKind.Text)
        {
            // A character beyond the basic plane arrives as two events, one per half of its surrogate pair.
            if (char.IsHighSurrogate(e.Character))
            {
                pendingHighSurrogate = e.Character;
                return true;
            }

            buffer.Insert(DrawableCharacters.Keep(char.IsLowSurrogate(e.Character) && pendingHighSurrogate != '\0' ? $"{pendingHighSurrogate}{e.Character}" : e.Character.ToString()));
            pendingHighSurrogate = '\0';
        }
        else if (!ApplyKey(e))
        {
            // Enter and Escape end the edit and go on to what they do beyond the field: confirm, close.
            return false;
        }

        Show();
        if (buffer.Text != before)
        {
            onValueChanged.Invoke(buffer.Text);
        }

        return true;
    }

    protected internal override void Awake()
    {
        if (textComponent is not null)
        {
            textComponent.richText = false;
            buffer.CharacterLimit = characterLimit;
            buffer.SetText(textComponent.text);
        }

        Show();
    }

    protected internal override void OnEnable()
    {
        if (focusWhenShown)
        {
            Focus();
            if (IsFocused)
            {
                buffer.SelectAll();
            }
        }
    }

    protected internal override void OnDisable()
    {
        if (Engine.PointerRouter is UiPointerRouter router && router.Focused == this)
        {
            router.Unfocus();
        }
    }

    private float ScrollFor(TextLayout layout, UiRect box) => IsFocused ? MathF.Max(0, layout.CaretX(buffer.Caret) - (box.X + box.Width)) : 0;

    /// <summary>False when the key ended the edit, so the field has nothing more to do with it.</summary>
    private bool ApplyKey(in InputEvent e)
    {
        switch (e.Key)
        {
            case Key.Backspace: buffer.Backspace(); break;
            case Key.Delete: buffer.Delete(); break;
            case Key.Left: buffer.MoveLeft(e.Shift); break;
            case Key.Right: buffer.MoveRight(e.Shift); break;
            case Key.Home: buffer.MoveHome(e.Shift); break;
            case Key.End: buffer.MoveEnd(e.Shift); break;
            case Key.A when e.Control: buffer.SelectAll(); break;
            case Key.C when e.Control && buffer.HasSelection: Engine.Input.WriteClipboard?.Invoke(buffer.SelectedText); break;
            case Key.X when e.Control && buffer.HasSelection:
                Engine.Input.WriteClipboard?.Invoke(buffer.SelectedText);
                buffer.Insert("");
                break;
            case Key.V when e.Control: buffer.Insert(DrawableCharacters.Keep(ReadClipboard())); break;
            case Key.Enter:
                UiPointerRouter.Install(Engine).Unfocus();
                return false;
            case Key.Escape:
                buffer.SetText(textAtFocus);
                Show();
                UiPointerRouter.Install(Engine).Unfocus();
                return false;
        }

        return true;
    }

    /// <summary>The clipboard's text, or nothing when the desktop has none or refuses to give it.</summary>
    private string ReadClipboard()
    {
        try
        {
            return Engine.Input.ReadClipboard?.Invoke() ?? "";
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Engine.Log.Error($"Paste failed: the clipboard could not be read ({ex.Message}).");
            return "";
        }
    }

    private void Show()
    {
        if (textComponent is not null)
        {
            textComponent.richText = false;
            textComponent.text = buffer.Text;
        }

        placeholder?.SetActive(buffer.Text.Length == 0);
    }
}
