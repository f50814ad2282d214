namespace DressUp.Engine.SdlBackend;

/// <summary>
/// How each Arabic letter joins its neighbours, and where its contextual shapes sit among the presentation
/// forms (U+FE70 to U+FEFF): isolated first, then final, initial and medial for letters that join both ways.
/// </summary>
internal static class ArabicForms
{
    public const int Lam = 0x0644;
    private const int Tatweel = 0x0640;

    /// <summary>Letters that join on both sides, with their isolated form.</summary>
    private static readonly (int Letter, int Isolated)[] DualJoining =
    [
        (0x0626, 0xFE89), (0x0628, 0xFE8F), (0x062A, 0xFE95), (0x062B, 0xFE99), (0x062C, 0xFE9D), (0x062D, 0xFEA1),
        (0x062E, 0xFEA5), (0x0633, 0xFEB1), (0x0634, 0xFEB5), (0x0635, 0xFEB9), (0x0636, 0xFEBD), (0x0637, 0xFEC1),
        (0x0638, 0xFEC5), (0x0639, 0xFEC9), (0x063A, 0xFECD), (0x0641, 0xFED1), (0x0642, 0xFED5), (0x0643, 0xFED9),
        (0x0644, 0xFEDD), (0x0645, 0xFEE1), (0x0646, 0xFEE5), (0x0647, 0xFEE9), (0x064A, 0xFEF1),
    ];

    /// <summary>Letters that join only to the letter before them, with their isolated form.</summary>
    private static readonly (int Letter, int Isolated)[] RightJoining =
    [
        (0x0622, 0xFE81), (0x0623, 0xFE83), (0x0624, 0xFE85), (0x0625, 0xFE87), (0x0627, 0xFE8D), (0x0629, 0xFE93),
        (0x062F, 0xFEA9), (0x0630, 0xFEAB), (0x0631, 0xFEAD), (0x0632, 0xFEAF), (0x0648, 0xFEED), (0x0649, 0xFEEF),
    ];

    /// <summary>Lam followed by an alef is written as one ligature (isolated, then final).</summary>
    private static readonly Dictionary<int, int> LamAlef = new()
    {
        [0x0622] = 0xFEF5, [0x0623] = 0xFEF7, [0x0625] = 0xFEF9, [0x0627] = 0xFEFB,
    };

    private static readonly Dictionary<int, (Joining Joining, int Isolated)> Letters = Build();

    public static Joining JoiningOf(int cp)
    {
        if (Letters.TryGetValue(cp, out var letter)) return letter.Joining;
        if (cp == Tatweel) return Joining.Causing;
        return BidiClasses.Of(cp) == BidiClass.NSM ? Joining.Transparent : Joining.None;
    }

    /// <summary>The presentation form of <paramref name="letter"/>, or the letter itself when it has no such form.</summary>
    public static int Form(int letter, JoinForm form)
    {
        if (!Letters.TryGetValue(letter, out var entry)) return letter;
        if (entry.Joining == Joining.Right && form is JoinForm.Initial or JoinForm.Medial) return letter;
        return entry.Isolated + (int)form;
    }

    /// <summary>The lam-alef ligature for this alef, isolated or final; null when the letter is no alef.</summary>
    public static int? LamAlefLigature(int alef, bool joinsBefore) =>
        LamAlef.TryGetValue(alef, out var isolated) ? isolated + (joinsBefore ? 1 : 0) : null;

    private static Dictionary<int, (Joining, int)> Build()
    {
        var letters = new Dictionary<int, (Joining, int)>();
        foreach (var (letter, isolated) in DualJoining) letters[letter] = (Joining.Dual, isolated);
        foreach (var (letter, isolated) in RightJoining) letters[letter] = (Joining.Right, isolated);
        return letters;
    }
}

/// <summary>How a character joins its neighbours in cursive script.</summary>
internal enum Joining
{
    /// <summary>Never joins (spaces, digits, Latin, hamza).</summary>
    None,
    /// <summary>Joins only to the letter before it.</summary>
    Right,
    /// <summary>Joins on both sides.</summary>
    Dual,
    /// <summary>Joins on both sides without changing shape (tatweel).</summary>
    Causing,
    /// <summary>Skipped when deciding joins (vowel marks).</summary>
    Transparent,
}

/// <summary>A letter's shape in a word, in the order the presentation forms list them.</summary>
internal enum JoinForm
{
    Isolated = 0,
    Final = 1,
    Initial = 2,
    Medial = 3,
}
