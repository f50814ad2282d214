using DressUp.Engine;
using DressUp.Game.Tests.editor;
using DressUp.Game.Tests.editor.tools;
using QF;

namespace DressUp.Game.Tests.Reliability;

/// <summary>
/// The rewards that grant one thing, a video's item in the editor and the random dress's refill: each reaches the
/// global save in a single write, so no kill can fall between two parts of it.
/// </summary>
public sealed class OneWriteRewardsTests
{
    private const int LockedBangs = 203;

    [Fact]
    public void An_items_video_writes_its_unlock_once()
    {
        using var game = new EditorGame();
        game.OpenEditor(AvatarType.Boy);
        game.ClickTab(BigEquipType.Bangs);
        game.ClickVideoLock(LockedBangs);
        var writes = CountGlobalWrites();

        game.Ads.EarnLast();
        game.Headless.StepFrames(2);

        Assert.Equal(1, writes.Count);
        Assert.Contains(LockedBangs.ToString(System.Globalization.CultureInfo.InvariantCulture), writes.Last, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refill_writes_the_count_once()
    {
        using var game = new ToolsGame();
        GameData.Instance.RandomNum = 0;
        game.Click(ToolsGame.RandomBtn);
        var writes = CountGlobalWrites();

        game.Ads.EarnLast();
        game.Headless.StepFrames(2);

        Assert.Equal(1, writes.Count);
        Assert.Contains($"\"{ConstClass.RandomDressNum}\"", writes.Last, StringComparison.Ordinal);
    }

    private sealed class Writes
    {
        public int Count;
        public string Last = "";
    }

    /// <summary>Counts the writes of the global save from now on, passing them to the disk.</summary>
    private static Writes CountGlobalWrites()
    {
        var writes = new Writes();
        LocalDataManager.Instance.DiskWriter = (file, bytes) =>
        {
            if (file.EndsWith(LocalDataManager.Instance.fomatUrl(LocalDataManager.Instance.globleDataPath), StringComparison.Ordinal))
            {
                writes.Count++;
                writes.Last = System.Text.Encoding.UTF8.GetString(bytes);
            }
            AtomicFile.WriteAllBytes(file, bytes);
        };
        return writes;
    }
}
