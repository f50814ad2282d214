using DressUp.Engine;
using QF;

/// <summary>
/// The 14-day sign-in calendar: the table and the player's progress. The current day index is worked out once
/// per launch from the start date stored at the first launch; a year change or a gap of two calendar months ends
/// the calendar for good (<see cref="CalendarOver"/>).
/// </summary>
public class SignInData : SingleTon<SignInData>
{
    public const int DayCount = 14;
    public const int LastDayIndex = DayCount - 1;
    /// <summary>The day index of a calendar that is over.</summary>
    public const int CalendarOver = 99;
    /// <summary>The length of a month number outside 1 to 12.</summary>
    public const int OtherMonthLength = 30;
    /// <summary>From this many calendar months after the start month on, the calendar is over.</summary>
    public const int MonthGapThatEnds = 2;

    public const string SignEvent = "moxa_sign";
    public const string SignDayProperty = "sign_itemid";

    // February counts 28 days in every year, as the calendar always has: a leap day does not advance it.
    private static readonly int[] MonthLengths = [31, 28, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];

    public int loginDay;
    public int loginMouth;
    public int loginYear;
    public int loginCount;
    public List<int> signInIDList = new();
    public List<SignItem> SignItemDic = new();
    public Dictionary<int, AttendanceObject> AttendanceTableDic = new();

    /// <summary>The current day can still be claimed with the sign button.</summary>
    public bool CanSignToday => loginCount <= LastDayIndex && !signInIDList.Contains(loginCount);

    private Func<DateTime>? localNow;

    /// <summary>Hands in the host's local clock, which dates the player's sign-ins; start-up does it.</summary>
    public void Bind(Func<DateTime> clock) => localNow = clock;

    /// <summary>Loads the table and works out the progress with the host's local date.</summary>
    /// <exception cref="InvalidOperationException">No clock is bound yet.</exception>
    public void Init() => Init((localNow ?? throw new InvalidOperationException("the sign-in data has no clock bound yet"))());

    /// <summary>Loads the table and works out the progress as of <paramref name="today"/>.</summary>
    public void Init(DateTime today)
    {
        // A second launch in the same process must not meet the table's keys already present.
        AttendanceTableDic.Clear();
        TableManager.Instance.LoadTable(AssetPath.Attendance, AttendanceTableDic);
        var store = LocalDataManager.Instance;
        loginYear = store.ReadGlobleData(ConstClass.LoginYear, today.Year);
        loginMouth = store.ReadGlobleData(ConstClass.LoginMouth, today.Month);
        loginDay = store.ReadGlobleData(ConstClass.LoginDay, today.Day);
        signInIDList = store.ReadGlobleData(ConstClass.SignInIDList, new List<int>());
        loginCount = 0;

        if (today.Year > loginYear || today.Month - loginMouth >= MonthGapThatEnds)
        {
            loginCount = CalendarOver;
        }
        else if (today.Month > loginMouth)
        {
            loginCount = GetMonth(loginMouth) - loginDay + today.Day;
        }
        else if (today.Day > loginDay)
        {
            loginCount = today.Day - loginDay;
        }
        else
        {
            store.SaveGlobleData(ConstClass.LoginYear, today.Year);
            store.SaveGlobleData(ConstClass.LoginMouth, today.Month);
            store.SaveGlobleData(ConstClass.LoginDay, today.Day);
            // The start date fixes every later day index: losing it to a crash would shift the whole calendar.
            store.SyncGlobleData();
        }
        Log.Info($"sign-in: calendar started {loginYear}-{loginMouth}-{loginDay}, day index {loginCount}");
    }

    public static int GetMonth(int index) => index is >= 1 and <= 12 ? MonthLengths[index - 1] : OtherMonthLength;

    /// <summary>The items of day <paramref name="index"/>; empty, with an error line, when the table lacks the day.</summary>
    public int[] AwardsOf(int index)
    {
        if (AttendanceTableDic.TryGetValue(index, out var day)) return day.awardId;
        Log.Error($"sign-in day {index} is not in '{AssetPath.Attendance}'");
        return [];
    }

    /// <summary>
    /// Records day <paramref name="index"/> as claimed, reports it, writes the claim and the day's unlocks to the save
    /// file in one write and marks the items new; returns them for the reward panel.
    /// </summary>
    public List<int> ClaimDay(int index)
    {
        UserTrackSDK.Instance.EventTrack(SignEvent, SignDayProperty, index + 1);
        signInIDList.Add(index);
        var awards = AwardsOf(index);
        var store = LocalDataManager.Instance;
        store.SaveGlobleData(ConstClass.SignInIDList, signInIDList);
        // The ticked day and its unlocks reach the disk in one write, so a crash cannot leave a claimed day without its items.
        DressData.Instance.StageUnlocks(awards);
        store.SyncGlobleData();
        var rewards = new List<int>();
        foreach (var id in awards)
        {
            rewards.Add(id);
            DressData.Instance.SaveDressNewID(id);
        }
        return rewards;
    }
}
