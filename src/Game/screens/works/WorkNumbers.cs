/// <summary>
/// The work numbers taken so far, kept in memory: fed once at start by the stored counter and the work files on disk
/// (the gallery's and the trash's), then by every save. A number is handed out once and never again, and the top of
/// the range is never wrapped past: when it is taken, no fresh number is left.
/// </summary>
public sealed class WorkNumbers
{
    /// <summary>The highest number a work can have.</summary>
    public const int Top = int.MaxValue;

    /// <summary>The highest number taken, 0 before the first.</summary>
    public int Highest { get; private set; }

    /// <summary>Records a number as used (a work on disk, in the trash, or a stored counter); out-of-range numbers are ignored.</summary>
    public void MarkTaken(int number)
    {
        if (number > Highest) Highest = number;
    }

    /// <summary>Takes the next fresh number; null when the top of the range is taken.</summary>
    public int? Reserve()
    {
        if (Highest >= Top) return null;
        return ++Highest;
    }
}
