using System.Globalization;

namespace DressUp.Engine;

/// <summary>
/// Characters as a player sees them (grapheme clusters): an emoji, a flag or a letter with its accents is one, so
/// carets, deletes and limits never split a surrogate pair or a combining sequence.
/// </summary>
internal static class TextElements
{
    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The index where the element starting at <paramref name="index"/> ends, within <paramref name="end"/>.</summary>
    public static int Next(string text, int index, int end)
    {
        if (index >= end) return end;
        return Math.Min(end, index + Math.Max(1, StringInfo.GetNextTextElementLength(text, index)));
    }

    public static int Next(string text, int index) => Next(text, index, text.Length);

    /// <summary>The start of the element that ends at or contains <paramref name="index"/> - 1.</summary>
    public static int Previous(string text, int index)
    {
        if (index <= 0) return 0;
        var start = 0;
        for (var i = 0; i < index; i = Next(text, i)) start = i;
        return start;
    }

    /// <summary>The nearest element boundary at or before <paramref name="index"/>.</summary>
    public static int Snap(string text, int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        var at = 0;
        while (at < index)
        {
            var next = Next(text, at);
            if (next > index) break;
            at = next;
        }
        return at;
    }

    /// <summary>The length, in chars, of the first <paramref name="count"/> elements.</summary>
    public static int Prefix(string text, int count)
    {
        var at = 0;
        for (var i = 0; i < count && at < text.Length; i++) at = Next(text, at);
        return at;
    }

    /// <summary>Every boundary from <paramref name="start"/> to <paramref name="end"/>, both included.</summary>
    public static List<int> Boundaries(string text, int start, int end)
    {
        var list = new List<int> { start };
        for (var i = start; i < end;)
        {
            i = Next(text, i, end);
            list.Add(i);
        }
        return list;
    }
}
