using QF;

/// <summary>One day of the sign-in calendar in "Table/attendance"; its <see cref="JsonBase.ID"/> is the day index.</summary>
public class AttendanceObject : JsonBase
{
    /// <summary>The dress items the day gives; the first one is also the day's icon.</summary>
    public int[] awardId = [];
}
