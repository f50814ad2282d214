/*
 * Picks an item and saves a global value, then calls Rescue and reads both back from the files in
 * the data folder.
 */
using DressUp.Game.Tests.editor;
using QF;

namespace DressUp.Game.Tests.Reliability;

/// <summary>What the crash handler asks of the game as the process ends on a fault on another thread.</summary>
public sealed class CrashRescueTests
{
    [Fact]
    public void The_rescue_writes_the_open_editors_draft_and_the_rewards_held_in_memory()
    {
        using var game = new EditorGame();
        game.OpenEditor(AvatarType.Girl);
        game.ClickTab(BigEquipType.Brow);
        game.ClickItem(401);
        LocalDataManager.Instance.SaveGlobleData(ConstClass.ShopItemData, new List<int> { 4 });
        var draft = Path.Combine(game.Game.DataDir, DraftStore.FileName);
        Assert.False(File.Exists(draft), "the draft was written before its quiet time");

        // No draft file existed just before this call, so finding 401 in it afterwards shows that
        // the rescue wrote the draft without waiting for the quiet time.
        game.Game.Host.Rescue();

        Assert.Contains("401", File.ReadAllText(draft), StringComparison.Ordinal);
        Assert.Contains("\"ShopItemData\"", File.ReadAllText(Path.Combine(game.Game.DataDir, "GlobleData", "GlobleData.mirl")), StringComparison.Ordinal);
    }
}
