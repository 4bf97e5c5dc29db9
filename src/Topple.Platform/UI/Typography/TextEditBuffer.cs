using System.Text;
using Topple.Platform.Scenes;

namespace Topple.Platform.UI.Typography;

/// <summary>
/// The editing state of a one-line text input: the text, the caret and the selection (from the anchor to the
/// caret). Typed and pasted text loses line breaks and control characters and is cut to the character limit;
/// the caret never splits a surrogate pair. A copied input field gets its own buffer.
/// </summary>
public sealed class TextEditBuffer : IInstanceCopy
{
    private string text = "";

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text => text;

    public int Caret { get; private set; }

    public int Anchor { get; private set; }

    public bool HasSelection => Caret != Anchor;

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string SelectedText => text[SelectionStart..SelectionEnd];

    public object CopyForInstance()
    {
        var copy = new TextEditBuffer { CharacterLimit = CharacterLimit };
        copy.SetText(text);
        return copy;
    }

    /// <summary>Replaces the whole text (cut to the limit) and puts the caret at its end.</summary>
    public void SetText(string value)
    {
        var clean = Clean(value ?? "");
        text = CharacterLimit > 0 ? Limit(clean, CharacterLimit) : clean;
        Caret = Anchor = text.Length;
    }

    /// <summary>Types or pastes at the caret, replacing the selection; false when nothing changed.</summary>
    public bool Insert(string typed)
    {
        var clean = Clean(typed);
        var before = text;
        var head = text[..SelectionStart];
        var tail = text[SelectionEnd..];
        if (CharacterLimit > 0)
        {
            clean = Limit(clean, Math.Max(0, CharacterLimit - head.Length - tail.Length));
        }

        if (clean.Length == 0 && !HasSelection)
        {
            return false;
        }

        text = head + clean + tail;
        Caret = Anchor = head.Length + clean.Length;
        return text != before;
    }

    public bool Backspace()
    {
        if (HasSelection)
        {
            return Insert("");
        }

        if (Caret == 0)
        {
            return false;
        }

        var from = StepBack(Caret);
        text = text[..from] + text[Caret..];
        Caret = Anchor = from;
        return true;
    }

    public bool Delete()
    {
        if (HasSelection)
        {
            return Insert("");
        }

        if (Caret >= text.Length)
        {
            return false;
        }

        text = text[..Caret] + text[StepForward(Caret)..];
        return true;
    }

    public void MoveLeft(bool select) => MoveTo(HasSelection && !select ? SelectionStart : StepBack(Caret), select);

    public void MoveRight(bool select) => MoveTo(HasSelection && !select ? SelectionEnd : StepForward(Caret), select);

    public void MoveHome(bool select) => MoveTo(0, select);

    public void MoveEnd(bool select) => MoveTo(text.Length, select);

    public void SelectAll()
    {
        Anchor = 0;
        Caret = text.Length;
    }

    /// <summary>Puts the caret at an index (moved off the middle of a surrogate pair), extending the selection when asked.</summary>
    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, text.Length);
        if (Caret > 0 && Caret < text.Length && char.IsLowSurrogate(text[Caret]) && char.IsHighSurrogate(text[Caret - 1]))
        {
            Caret--;
        }

        if (!select)
        {
            Anchor = Caret;
        }
    }

    private int StepBack(int i) => i >= 2 && char.IsLowSurrogate(text[i - 1]) && char.IsHighSurrogate(text[i - 2]) ? i - 2 : Math.Max(0, i - 1);

    private int StepForward(int i) => i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? i + 2 : Math.Min(text.Length, i + 1);

    /// <summary>Drops line breaks, control characters and lone surrogate halves.</summary>
    private static string Clean(string s)
    {
        var sb = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                sb.Append(c).Append(s[++i]);
            }
            else if (!char.IsControl(c) && !char.IsSurrogate(c))
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }

    /// <summary>The longest prefix of at most max characters that does not end inside a surrogate pair.</summary>
    private static string Limit(string s, int max)
    {
        if (s.Length <= max)
        {
            return s;
        }

        var cut = max;
        if (cut > 0 && char.IsHighSurrogate(s[cut - 1]))
        {
            cut--;
        }

        return s[..cut];
    }
}
