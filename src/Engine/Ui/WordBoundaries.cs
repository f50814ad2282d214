namespace DressUp.Engine;

/// <summary>
/// Words for double clicks and Ctrl+arrows: runs of letters and digits, runs of spaces, and runs of other marks,
/// taken by whole text elements. Emoji (outside the basic plane) count as letters, so a name with one in it
/// selects whole.
/// </summary>
internal static class WordBoundaries
{
    private enum Kind { Space, Word, Mark }

    /// <summary>The run the element at <paramref name="index"/> belongs to (the one before it at the very end).</summary>
    public static (int Start, int End) RunAt(string text, int index)
    {
        if (text.Length == 0) return (0, 0);
        var at = index >= text.Length ? TextElements.Previous(text, text.Length) : TextElements.Snap(text, index);
        var kind = KindAt(text, at);
        var start = at;
        while (start > 0 && KindBefore(text, start) == kind) start = TextElements.Previous(text, start);
        var end = TextElements.Next(text, at);
        while (end < text.Length && KindAt(text, end) == kind) end = TextElements.Next(text, end);
        return (start, end);
    }

    /// <summary>The start of the word before <paramref name="index"/>, past any spaces.</summary>
    public static int PreviousStart(string text, int index)
    {
        var at = index;
        while (at > 0 && KindBefore(text, at) == Kind.Space) at = TextElements.Previous(text, at);
        if (at == 0) return 0;
        var kind = KindBefore(text, at);
        while (at > 0 && KindBefore(text, at) == kind) at = TextElements.Previous(text, at);
        return at;
    }

    /// <summary>The start of the word after <paramref name="index"/>: past the rest of this one and the spaces after it.</summary>
    public static int NextStart(string text, int index)
    {
        var at = index;
        if (at < text.Length && KindAt(text, at) is var kind and not Kind.Space)
            while (at < text.Length && KindAt(text, at) == kind) at = TextElements.Next(text, at);
        while (at < text.Length && KindAt(text, at) == Kind.Space) at = TextElements.Next(text, at);
        return at;
    }

    private static Kind KindAt(string text, int index) => Classify(text[index]);

    private static Kind KindBefore(string text, int index) => Classify(text[TextElements.Previous(text, index)]);

    private static Kind Classify(char first) =>
        char.IsWhiteSpace(first) ? Kind.Space
        : char.IsLetterOrDigit(first) || first == '_' || char.IsSurrogate(first) ? Kind.Word
        : Kind.Mark;
}
