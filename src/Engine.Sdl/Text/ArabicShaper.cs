namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Picks each Arabic letter's contextual shape (isolated, initial, medial, final) and the lam-alef ligatures,
/// in logical order, before the line is reordered for display. A shape no font can draw keeps the plain letter.
/// </summary>
internal static class ArabicShaper
{
    public static int[] Shape(ReadOnlySpan<int> logical, Func<int, bool> canDraw)
    {
        var shaped = new List<int>(logical.Length);
        for (var i = 0; i < logical.Length; i++)
        {
            var cp = logical[i];
            var joining = ArabicForms.JoiningOf(cp);
            if (joining is not (Joining.Right or Joining.Dual))
            {
                shaped.Add(cp);
                continue;
            }
            var before = Neighbour(logical, i, -1);
            var joinsBefore = before >= 0 && ArabicForms.JoiningOf(logical[before]) is Joining.Dual or Joining.Causing;
            if (cp == ArabicForms.Lam && i + 1 < logical.Length
                && ArabicForms.LamAlefLigature(logical[i + 1], joinsBefore) is { } ligature && canDraw(ligature))
            {
                shaped.Add(ligature);
                i++;
                continue;
            }
            var after = Neighbour(logical, i, 1);
            var joinsAfter = joining == Joining.Dual && after >= 0
                && ArabicForms.JoiningOf(logical[after]) is Joining.Right or Joining.Dual or Joining.Causing;
            var form = (joinsBefore, joinsAfter) switch
            {
                (true, true) => JoinForm.Medial,
                (true, false) => JoinForm.Final,
                (false, true) => JoinForm.Initial,
                _ => JoinForm.Isolated,
            };
            var presentation = ArabicForms.Form(cp, form);
            shaped.Add(canDraw(presentation) ? presentation : cp);
        }
        return shaped.ToArray();
    }

    /// <summary>The index of the nearest character before (-1) or after (+1) that is not a mark; -1 at the ends.</summary>
    private static int Neighbour(ReadOnlySpan<int> logical, int from, int step)
    {
        for (var i = from + step; i >= 0 && i < logical.Length; i += step)
            if (ArabicForms.JoiningOf(logical[i]) != Joining.Transparent) return i;
        return -1;
    }
}
