namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Display order of one line of mixed-direction text, after the Unicode bidirectional algorithm without
/// explicit embeddings or isolates (the game's text has none): the first strong character sets the line's
/// direction; weak types (digits and their separators) and neutrals are resolved against their neighbours;
/// runs are reversed by level; combining marks stay after the letter they sit on; brackets in right-to-left
/// runs are mirrored.
/// </summary>
internal static class BidiOrder
{
    private static readonly Dictionary<int, int> Mirrors = new()
    {
        ['('] = ')', [')'] = '(', ['['] = ']', [']'] = '[', ['{'] = '}', ['}'] = '{', ['<'] = '>', ['>'] = '<',
        [0x00AB] = 0x00BB, [0x00BB] = 0x00AB, [0x2039] = 0x203A, [0x203A] = 0x2039,
    };

    /// <summary>The codepoints of <paramref name="logical"/> in the order they are drawn, left to right.</summary>
    public static int[] Visual(ReadOnlySpan<int> logical)
    {
        var n = logical.Length;
        var original = new BidiClass[n];
        for (var i = 0; i < n; i++) original[i] = BidiClasses.Of(logical[i]);
        var baseLevel = ParagraphLevel(original);
        var types = (BidiClass[])original.Clone();
        ResolveWeak(types, baseLevel);
        ResolveNeutral(types, baseLevel);
        var levels = new int[n];
        for (var i = 0; i < n; i++) levels[i] = Level(types[i], baseLevel);
        // Spaces at the end of the line sit at the line's own level, so they stay at its end.
        for (var i = n - 1; i >= 0 && original[i] == BidiClass.WS; i--) levels[i] = baseLevel;

        var clusters = Clusters(original);
        ReverseByLevel(clusters, levels);
        var visual = new int[n];
        var at = 0;
        foreach (var (start, length) in clusters)
            for (var i = start; i < start + length; i++)
                visual[at++] = levels[i] % 2 == 1 && Mirrors.TryGetValue(logical[i], out var mirrored) ? mirrored : logical[i];
        return visual;
    }

    private static int ParagraphLevel(BidiClass[] types)
    {
        foreach (var type in types)
        {
            if (type == BidiClass.L) return 0;
            if (type is BidiClass.R or BidiClass.AL) return 1;
        }
        return 0;
    }

    private static void ResolveWeak(BidiClass[] types, int baseLevel)
    {
        var sos = baseLevel % 2 == 1 ? BidiClass.R : BidiClass.L;
        var n = types.Length;
        // A mark takes the type of what it sits on.
        for (var i = 0; i < n; i++)
            if (types[i] == BidiClass.NSM) types[i] = i == 0 ? sos : types[i - 1];
        // Digits after Arabic letters are Arabic numbers; then Arabic letters are plain right-to-left.
        var strong = sos;
        for (var i = 0; i < n; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R or BidiClass.AL) strong = types[i];
            else if (types[i] == BidiClass.EN && strong == BidiClass.AL) types[i] = BidiClass.AN;
        }
        for (var i = 0; i < n; i++)
            if (types[i] == BidiClass.AL) types[i] = BidiClass.R;
        // One separator between two numbers of a kind belongs to the number ("1,000", "3.5", "2-3").
        for (var i = 1; i < n - 1; i++)
        {
            var (before, after) = (types[i - 1], types[i + 1]);
            if (before != after) continue;
            if (types[i] == BidiClass.ES && before == BidiClass.EN) types[i] = BidiClass.EN;
            else if (types[i] == BidiClass.CS && before is BidiClass.EN or BidiClass.AN) types[i] = before;
        }
        // Currency and percent signs next to a number belong to it.
        for (var i = 0; i < n; i++)
        {
            if (types[i] != BidiClass.ET) continue;
            var end = i;
            while (end < n && types[end] == BidiClass.ET) end++;
            var nextToNumber = (i > 0 && types[i - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN);
            for (var j = i; j < end; j++) types[j] = nextToNumber ? BidiClass.EN : BidiClass.ON;
            i = end - 1;
        }
        for (var i = 0; i < n; i++)
            if (types[i] is BidiClass.ES or BidiClass.CS) types[i] = BidiClass.ON;
        // European digits in left-to-right text are left-to-right text.
        strong = sos;
        for (var i = 0; i < n; i++)
        {
            if (types[i] is BidiClass.L or BidiClass.R) strong = types[i];
            else if (types[i] == BidiClass.EN && strong == BidiClass.L) types[i] = BidiClass.L;
        }
    }

    // Neutrals between two runs of one direction take it; otherwise they take the line's.
    private static void ResolveNeutral(BidiClass[] types, int baseLevel)
    {
        var embedding = baseLevel % 2 == 1 ? BidiClass.R : BidiClass.L;
        var n = types.Length;
        for (var i = 0; i < n; i++)
        {
            if (!IsNeutral(types[i])) continue;
            var end = i;
            while (end < n && IsNeutral(types[end])) end++;
            var before = i == 0 ? embedding : Direction(types[i - 1]);
            var after = end == n ? embedding : Direction(types[end]);
            var resolved = before == after ? before : embedding;
            for (var j = i; j < end; j++) types[j] = resolved;
            i = end - 1;
        }
    }

    private static bool IsNeutral(BidiClass type) => type is BidiClass.WS or BidiClass.ON;

    // Numbers count as right-to-left when neutrals next to them are resolved.
    private static BidiClass Direction(BidiClass type) => type == BidiClass.L ? BidiClass.L : BidiClass.R;

    private static int Level(BidiClass type, int baseLevel) => (baseLevel % 2, type) switch
    {
        (0, BidiClass.R) => baseLevel + 1,
        (0, BidiClass.EN or BidiClass.AN) => baseLevel + 2,
        (1, BidiClass.L or BidiClass.EN or BidiClass.AN) => baseLevel + 1,
        _ => baseLevel,
    };

    /// <summary>Each letter with the marks after it, in logical order.</summary>
    private static List<(int Start, int Length)> Clusters(BidiClass[] original)
    {
        var clusters = new List<(int, int)>();
        for (var i = 0; i < original.Length; i++)
        {
            var end = i + 1;
            while (end < original.Length && original[end] == BidiClass.NSM) end++;
            clusters.Add((i, end - i));
            i = end - 1;
        }
        return clusters;
    }

    // From the highest level down to the lowest odd one, every run at that level or above reads backwards.
    private static void ReverseByLevel(List<(int Start, int Length)> clusters, int[] levels)
    {
        var highest = 0;
        var lowestOdd = int.MaxValue;
        foreach (var (start, _) in clusters)
        {
            highest = Math.Max(highest, levels[start]);
            if (levels[start] % 2 == 1) lowestOdd = Math.Min(lowestOdd, levels[start]);
        }
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < clusters.Count; i++)
            {
                if (levels[clusters[i].Start] < level) continue;
                var end = i;
                while (end < clusters.Count && levels[clusters[end].Start] >= level) end++;
                clusters.Reverse(i, end - i);
                i = end;
            }
        }
    }
}
