using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Reliability;

/// <summary>A table of cases that kills the game through strace on a real display: skipped with the reason outside CI when either is missing.</summary>
public sealed class StraceTheoryAttribute : TheoryAttribute
{
    public StraceTheoryAttribute()
    {
        if (Prerequisites.IsCi) return;
        if (Prerequisites.Missing() is { } reason) Skip = reason;
        else if (!Tools.IsInstalled("strace")) Skip = "missing strace";
    }
}
