using System.Text;

namespace DressUp.Engine;

/// <summary>
/// The text of a field with its caret and selection, and the edits a player makes to them. The selection runs from
/// <see cref="Anchor"/> (where it began) to <see cref="Caret"/> (the end that moves); both always sit on text-element
/// boundaries. Control characters never enter the text and <see cref="Limit"/> (0: none) counts text elements.
/// </summary>
internal sealed class TextEditBuffer
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int Anchor { get; private set; }
    public int Limit { get; set; }

    public int SelectionStart => Math.Min(Anchor, Caret);
    public int SelectionEnd => Math.Max(Anchor, Caret);
    public bool HasSelection => Anchor != Caret;
    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>A buffer of its own for a cloned field, starting where this one is.</summary>
    public TextEditBuffer Copy() => (TextEditBuffer)MemberwiseClone();

    /// <summary>Replaces the whole text, cut to the limit; the caret and selection stay where they still fit.</summary>
    public void Reset(string value)
    {
        Text = Limit > 0 ? value[..TextElements.Prefix(value, Limit)] : value;
        Anchor = TextElements.Snap(Text, Anchor);
        Caret = TextElements.Snap(Text, Caret);
    }

    /// <summary>Moves the caret; without <paramref name="extend"/> the selection collapses onto it.</summary>
    public void MoveTo(int index, bool extend = false)
    {
        Caret = TextElements.Snap(Text, index);
        if (!extend) Anchor = Caret;
    }

    public void Select(int start, int end)
    {
        Anchor = TextElements.Snap(Text, start);
        Caret = TextElements.Snap(Text, end);
    }

    public void SelectAll() => Select(0, Text.Length);

    /// <summary>An arrow step: from a selection without <paramref name="extend"/>, to its side in that direction.</summary>
    public void Step(bool forward, bool byWord, bool extend)
    {
        if (HasSelection && !extend && !byWord)
        {
            MoveTo(forward ? SelectionEnd : SelectionStart);
            return;
        }
        var to = (forward, byWord) switch
        {
            (true, true) => WordBoundaries.NextStart(Text, Caret),
            (true, false) => TextElements.Next(Text, Caret),
            (false, true) => WordBoundaries.PreviousStart(Text, Caret),
            (false, false) => TextElements.Previous(Text, Caret),
        };
        MoveTo(to, extend);
    }

    /// <summary>Puts <paramref name="typed"/> in place of the selection, as much of it as the limit leaves room for.</summary>
    /// <returns>Whether the text changed.</returns>
    public bool Insert(string typed)
    {
        var piece = WithoutControls(typed);
        if (Limit > 0)
        {
            var room = Limit - TextElements.Count(Text) + TextElements.Count(SelectedText);
            piece = piece[..TextElements.Prefix(piece, Math.Max(0, room))];
        }
        if (piece.Length == 0) return false;
        Replace(piece);
        return true;
    }

    /// <summary>Backspace or Delete: the selection, else the element (or word) beside the caret.</summary>
    /// <returns>Whether the text changed.</returns>
    public bool Delete(bool forward, bool byWord)
    {
        if (!HasSelection) Step(forward, byWord, extend: true);
        if (!HasSelection) return false;
        Replace("");
        return true;
    }

    private void Replace(string piece)
    {
        var start = SelectionStart;
        Text = Text[..start] + piece + Text[SelectionEnd..];
        // A combining mark right after the piece joins its last element: the caret goes after the whole of it.
        var caret = start + piece.Length;
        var snapped = TextElements.Snap(Text, caret);
        MoveTo(snapped == caret ? caret : TextElements.Next(Text, snapped));
    }

    private static string WithoutControls(string typed)
    {
        var clean = new StringBuilder(typed.Length);
        foreach (var ch in typed)
            if (!char.IsControl(ch)) clean.Append(ch);
        return clean.ToString();
    }
}
