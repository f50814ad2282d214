using System.Globalization;

namespace DressUp.Engine.SdlBackend;

/// <summary>The bidirectional character types that decide display order (a subset of Unicode's, enough for one line).</summary>
internal enum BidiClass
{
    /// <summary>Strong left to right: Latin, CJK, most letters.</summary>
    L,
    /// <summary>Strong right to left: Hebrew and similar.</summary>
    R,
    /// <summary>Strong right to left, Arabic letters: digits after them read as Arabic numbers.</summary>
    AL,
    /// <summary>European digits.</summary>
    EN,
    /// <summary>Arabic-Indic digits.</summary>
    AN,
    /// <summary>Plus and minus, between digits.</summary>
    ES,
    /// <summary>Separators inside numbers: comma, full stop, colon, slash.</summary>
    CS,
    /// <summary>Signs after or before digits: currency, percent, degree.</summary>
    ET,
    /// <summary>Combining marks, which take the type of what they sit on.</summary>
    NSM,
    /// <summary>Spaces.</summary>
    WS,
    /// <summary>Other neutrals: punctuation, symbols, emoji.</summary>
    ON,
}

internal static class BidiClasses
{
    private const int LeftToRightMark = 0x200E;
    private const int RightToLeftMark = 0x200F;
    private const int NoBreakSpace = 0x00A0;

    public static BidiClass Of(int cp)
    {
        if (cp is >= '0' and <= '9' or >= 0x06F0 and <= 0x06F9) return BidiClass.EN;
        if (cp is >= 0x0660 and <= 0x0669 or 0x066B or 0x066C) return BidiClass.AN;
        if (cp is '+' or '-') return BidiClass.ES;
        if (cp is ',' or '.' or ':' or '/' or NoBreakSpace or 0x060C) return BidiClass.CS;
        if (cp is '#' or '$' or '%' or 0x00B0 or (>= 0x00A2 and <= 0x00A5) or 0x066A or (>= 0x20A0 and <= 0x20CF)) return BidiClass.ET;
        if (cp == LeftToRightMark) return BidiClass.L;
        if (cp == RightToLeftMark) return BidiClass.R;
        if (cp > 0x10FFFF) return BidiClass.ON;
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark) return BidiClass.NSM;
        if (category is UnicodeCategory.SpaceSeparator || cp is '\t') return BidiClass.WS;
        if (IsArabicScript(cp)) return BidiClass.AL;
        if (IsHebrewLikeScript(cp)) return BidiClass.R;
        return category switch
        {
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber => BidiClass.L,
            _ => BidiClass.ON,
        };
    }

    /// <summary>True for any character of a right-to-left script, which is when a line needs reordering at all.</summary>
    public static bool IsRightToLeft(int cp) => IsArabicScript(cp) || IsHebrewLikeScript(cp) || cp == RightToLeftMark;

    private static bool IsArabicScript(int cp) =>
        cp is >= 0x0600 and <= 0x074F or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF
            or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    // Hebrew, NKo, Samaritan, Mandaic and the Hebrew presentation forms.
    private static bool IsHebrewLikeScript(int cp) =>
        cp is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x089F or >= 0xFB1D and <= 0xFB4F;
}
