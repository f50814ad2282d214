/*
 * Checks how the sign-in calendar turns a stored start date and today's date into a day index,
 * mostly by launching the game twice on one data folder. The first launch stores its date, and a
 * later one on the same folder counts from it. The launches run one after the other because
 * SignInData.Instance is shared and shows the state of the latest.
 */
using QF;

namespace DressUp.Game.Tests.screens.signin;

/// <summary>The day index as two launches on the same data folder work it out: the first stores the start date.</summary>
public sealed class SignInDayCountTests
{
    /// <summary>
    /// Within a month the days are subtracted; into the next month the rest of the first is added,
    /// so 30 January to 2 February is (31 - 30) + 2 = 3, and 5 January to 20 February is 26 + 20 =
    /// 46. Two months on, or in a new year, the result is CalendarOver.
    /// </summary>
    public static TheoryData<DateTime, DateTime, int> Launches => new()
    {
        { ScreenGame.Day(2027, 1, 30), ScreenGame.Day(2027, 2, 2), 3 },
        { ScreenGame.Day(2027, 2, 20), ScreenGame.Day(2027, 3, 5), 13 },
        // February counts 28 days in leap years too.
        { ScreenGame.Day(2028, 2, 20), ScreenGame.Day(2028, 3, 5), 13 },
        { ScreenGame.Day(2027, 12, 25), ScreenGame.Day(2028, 1, 2), SignInData.CalendarOver },
        { ScreenGame.Day(2027, 1, 5), ScreenGame.Day(2027, 2, 20), 46 },
        { ScreenGame.Day(2027, 1, 5), ScreenGame.Day(2027, 3, 6), SignInData.CalendarOver },
        { ScreenGame.Day(2027, 1, 5), ScreenGame.Day(2027, 1, 5), 0 },
        { ScreenGame.Day(2027, 1, 5), ScreenGame.Day(2027, 1, 18), 13 },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_second_launch_counts_days_from_the_first(DateTime first, DateTime second, int expected)
    {
        using var folder = new TempDataDir();
        using (var launch = new ScreenGame(first, folder.Path))
            Assert.Equal(0, SignInData.Instance.loginCount);

        using var again = new ScreenGame(second, folder.Path);

        Assert.Equal(expected, SignInData.Instance.loginCount);
        Assert.Equal((first.Year, first.Month, first.Day),
            (SignInData.Instance.loginYear, SignInData.Instance.loginMouth, SignInData.Instance.loginDay));
    }

    [Fact]
    public void An_earlier_date_in_the_start_month_moves_the_start_and_keeps_the_claimed_days()
    {
        // The start moves from the 20th back to the 10th, so the launch on the 12th counts 2. The
        // claim of day 0, made before the move, must still be listed.
        using var folder = new TempDataDir();
        using (new ScreenGame(ScreenGame.Day(2027, 1, 20), folder.Path))
            SignInData.Instance.ClaimDay(0);

        using (new ScreenGame(ScreenGame.Day(2027, 1, 10), folder.Path))
            Assert.Equal(0, SignInData.Instance.loginCount);

        using var later = new ScreenGame(ScreenGame.Day(2027, 1, 12), folder.Path);
        Assert.Equal(2, SignInData.Instance.loginCount);
        Assert.Equal([0], SignInData.Instance.signInIDList);
    }

    /// <summary>
    /// Numbers outside 1 to 12 give 30 days, as the rows for 0 and 13 show.
    /// </summary>
    [Theory]
    [InlineData(1, 31)]
    [InlineData(2, 28)]
    [InlineData(4, 30)]
    [InlineData(12, 31)]
    [InlineData(0, 30)]
    [InlineData(13, 30)]
    public void Month_lengths(int month, int days) => Assert.Equal(days, SignInData.GetMonth(month));
}
