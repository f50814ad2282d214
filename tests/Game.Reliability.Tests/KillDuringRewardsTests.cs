using DressUp.Engine;
using DressUp.Game.Tests.screens;
using QF;
using Xunit.Abstractions;

namespace DressUp.Game.Tests.Reliability;

/// <summary>
/// A reward is earned and the game is killed before each of the writes it makes in turn (the save store's writer stops
/// for good there, as a killed process does); the next start must show every reward it recorded as whole: a bought
/// bundle or a claimed day with all its items, a rating's items all or none.
/// </summary>
public sealed class KillDuringRewardsTests(ITestOutputHelper output)
{
    private const string SignButton = "SignInPanel/Panel/signBtn";
    private const string ShopCells = "ShopPanel/bg/ItemPanel/Content/";
    private const string Stars = "PraiseRewardPanel/bg/StarPanel/";
    private const int Bundle = 1;
    /// <summary>A missed day with several items, claimed with a video three days into the calendar.</summary>
    private const int MissedDay = 2;
    private static readonly DateTime CalendarStart = ScreenGame.Day(2027, 3, 1);

    /// <param name="Earn">Earns the reward on a game at the menu; the writes it makes are the ones killed.</param>
    /// <param name="Items">The items the reward grants.</param>
    /// <param name="Recorded">Whether the game that starts next holds the reward's mark (a rating has none: its items are all).</param>
    private sealed record RewardPath(int DaysIn, Action<ScreenGame> Earn, Func<int[]> Items, Func<bool> Recorded);

    private static readonly Dictionary<string, RewardPath> Paths = new()
    {
        ["shop bundle"] = new(0, BuyBundle, () => ShopData.Instance.GetShopData(Bundle)!.suitGroup,
            () => ShopData.Instance.AllUnlockItem.Contains(Bundle)),
        ["sign-in today"] = new(0, screens => { OpenSignIn(screens); screens.Click(SignButton); },
            () => SignInData.Instance.AwardsOf(0), () => SignInData.Instance.signInIDList.Contains(0)),
        ["missed day"] = new(MissedDay + 1, ClaimMissedDay,
            () => SignInData.Instance.AwardsOf(MissedDay), () => SignInData.Instance.signInIDList.Contains(MissedDay)),
        ["rating"] = new(0, Rate, RatingItems, () => RatingItems().Any(ScreenGame.Unlocked().Contains)),
    };

    public static TheoryData<string> PathNames => new(Paths.Keys);

    [Theory]
    [MemberData(nameof(PathNames))]
    public void Killed_before_any_write_of_a_reward_the_next_start_holds_it_whole_or_not_at_all(string name)
    {
        var path = Paths[name];
        var writes = Run(path, killAt: int.MaxValue, out var whole, out var recorded);
        Assert.True(writes > 0, $"{name}: earning wrote nothing");
        Assert.True(recorded && whole, $"{name}: an uninterrupted reward is not there after a restart");

        for (var killAt = 0; killAt < writes; killAt++)
        {
            Run(path, killAt, out whole, out recorded);
            Assert.True(whole || !recorded, $"{name}: killed before write {killAt + 1} of {writes}, the next start holds the reward without all its items");
        }
        output.WriteLine($"reward kills survived ({name}): {writes}");
    }

    /// <summary>The items of a bought bundle and of a claimed day that a save lacks are granted, and written, at the next start.</summary>
    [Theory]
    [InlineData(ConstClass.ShopItemData, Bundle)]
    [InlineData(ConstClass.SignInIDList, 0)]
    public void A_mark_saved_without_its_unlocks_grants_them_at_start(string key, int id)
    {
        using var folder = new TempDataDir();
        using (new ScreenGame(CalendarStart, folder.Path))
        {
            LocalDataManager.Instance.SaveGlobleData(key, new List<int> { id });
            LocalDataManager.Instance.SyncGlobleData();
            Assert.Empty(ScreenGame.Unlocked());
        }

        using var next = new ScreenGame(CalendarStart, folder.Path);
        var items = key == ConstClass.ShopItemData ? ShopData.Instance.GetShopData(id)!.suitGroup : SignInData.Instance.AwardsOf(id);
        Assert.Subset(ScreenGame.Unlocked(), items.ToHashSet());
        var saved = next.SavedGlobalFile();
        Assert.All(items, item => Assert.Contains(item.ToString(System.Globalization.CultureInfo.InvariantCulture), saved, StringComparison.Ordinal));
    }

    /// <summary>Runs the reward on a fresh folder with the writer killed before write <paramref name="killAt"/>, then starts again.</summary>
    /// <returns>How many writes earning made before the kill, or in all when there was none.</returns>
    private static int Run(RewardPath path, int killAt, out bool whole, out bool recorded)
    {
        using var folder = new TempDataDir();
        var today = CalendarStart.AddDays(path.DaysIn);
        if (path.DaysIn > 0) new ScreenGame(CalendarStart, folder.Path).Dispose();
        var writer = new KilledWriter(killAt);
        using (var screens = new ScreenGame(today, folder.Path))
        {
            LocalDataManager.Instance.DiskWriter = writer.Write;
            path.Earn(screens);
            screens.Headless.StepFrames(2);
        }
        using var next = new ScreenGame(today, folder.Path);
        whole = path.Items().All(ScreenGame.Unlocked().Contains);
        recorded = path.Recorded();
        return writer.Attempts;
    }

    private static void BuyBundle(ScreenGame screens)
    {
        PanelController.Instance.Open<ShopPanel>([]);
        screens.Headless.StepFrames(2);
        screens.Click(ShopCells + ShopPanel.CellName(Bundle) + "/videoBtn");
        screens.Ads.EarnLast();
    }

    private static void OpenSignIn(ScreenGame screens)
    {
        PanelController.Instance.Open<SignInPanel>([]);
        screens.Headless.StepFrames(2);
    }

    private static void ClaimMissedDay(ScreenGame screens)
    {
        OpenSignIn(screens);
        screens.Click($"SignInPanel/Panel/ItemPanel/{SignInPanel.CellName(MissedDay)}/{SignItem.AdBtnPath}");
        screens.Ads.EarnLast();
    }

    private static void Rate(ScreenGame screens)
    {
        PanelController.Instance.Open<PraiseRewardPanel>([]);
        screens.Headless.StepFrames(2);
        screens.Click(Stars + PraiseRewardPanel.FiveStarsName);
        screens.Headless.Step(PraiseRewardPanel.RewardDelaySeconds * 2);
    }

    private static int[] RatingItems() =>
        HashList.ParseInts(DressData.Instance.GlobalTableDic[PraiseRewardPanel.RewardSetting].param1, PraiseRewardPanel.RewardSetting).ToArray();

    /// <summary>Passes writes to the disk until the kill, then drops every later one, as a process that is gone makes none.</summary>
    private sealed class KilledWriter(int killAt)
    {
        public int Attempts { get; private set; }

        public void Write(string file, byte[] bytes)
        {
            if (Attempts++ >= killAt) return;
            AtomicFile.WriteAllBytes(file, bytes);
        }
    }
}
