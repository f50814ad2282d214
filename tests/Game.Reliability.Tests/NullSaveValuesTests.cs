/*
 * Starts a game, saves a value in each of three global lists, then edits the save file so that
 * each list's value is null, and starts a second game on the same folder. The first game is
 * disposed before the edit, so the second one loads the nulls. The test then drives the menu's own
 * buttons to open sign-in and shop.
 */
using System.Text.Json.Nodes;
using DressUp.Game.Tests.screens;
using QF;

namespace DressUp.Game.Tests.Reliability;

/// <summary>A global save whose stored lists hold null: the menu's windows open as on a first start.</summary>
public sealed class NullSaveValuesTests
{
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main/";
    private const string StackTraceMark = "   at ";

    [Fact]
    public void Null_lists_in_the_global_save_take_their_defaults_and_sign_in_and_shop_open()
    {
        using var folder = new TempDataDir();
        string[] keys = [ConstClass.SignInIDList, ConstClass.ShopItemData, ConstClass.UnLockDressData];
        using (new ScreenGame(ScreenGame.Day(2027, 3, 1), folder.Path))
        {
            // Each key needs an entry in the file first: the loop below indexes into it and would
            // throw on a missing one.
            LocalDataManager.Instance.SaveGlobleData(ConstClass.SignInIDList, new List<int> { 0 });
            LocalDataManager.Instance.SaveGlobleData(ConstClass.ShopItemData, new List<int> { 1 });
            DressData.Instance.StageUnlocks([902]);
            LocalDataManager.Instance.SyncGlobleData();
        }
        var file = Path.Combine(folder.Path, "GlobleData", "GlobleData.mirl");
        var global = JsonNode.Parse(File.ReadAllText(file))!;
        foreach (var key in keys) global[key]!["value"] = null;
        File.WriteAllText(file, global.ToJsonString());

        using var screens = new ScreenGame(ScreenGame.Day(2027, 3, 1), folder.Path);
        screens.Headless.Click(Menu + Main.SignButtonPath);
        screens.Headless.StepFrames(2);
        Assert.NotNull(screens.Open<SignInPanel>());
        // Day 0 was saved as claimed on this same date, so signing is possible again only if the
        // null reads as an empty list.
        Assert.True(SignInData.Instance.CanSignToday);
        PanelController.Instance.Close(typeof(SignInPanel).FullName!);
        screens.Headless.StepFrames(2);
        screens.Headless.Click(Menu + Main.ShopButtonPath);
        screens.Headless.StepFrames(2);
        Assert.NotNull(screens.Open<ShopPanel>());

        Assert.Empty(ShopData.Instance.AllUnlockItem);
        Assert.Empty(ScreenGame.Unlocked());
        Assert.DoesNotContain(screens.Game.Errors, line => line.Contains(StackTraceMark, StringComparison.Ordinal));
    }
}
