using DressUp.Engine;
using QF;

/// <summary>
/// Start-up's check that every recorded reward holds its unlocks: the items of each bought bundle and of each claimed
/// sign-in day. Saves from builds that wrote the mark and the unlocks in separate writes may hold the mark alone after a
/// crash; the missing items are granted and written at once.
/// </summary>
public static class EarnedRewardsRepair
{
    public static void Run()
    {
        var shop = ShopData.Instance;
        var signIn = SignInData.Instance;
        var earned = shop.AllUnlockItem.SelectMany(id => shop.ShopTableDic.TryGetValue(id, out var bundle) ? bundle.suitGroup : [])
            .Concat(signIn.signInIDList.SelectMany(day => signIn.AttendanceTableDic.TryGetValue(day, out var awards) ? awards.awardId : []))
            .Distinct()
            .ToList();
        var unlocked = DressData.Instance.AllUnlockItem.Values.SelectMany(ids => ids).ToHashSet();
        var missing = earned.Where(id => !unlocked.Contains(id)).ToList();
        if (!DressData.Instance.StageUnlocks(missing)) return;
        Log.Info($"the save held rewards without their items; granted {string.Join(", ", missing)}");
        LocalDataManager.Instance.SyncGlobleData();
    }
}
