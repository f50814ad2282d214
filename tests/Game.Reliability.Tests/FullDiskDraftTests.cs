/*
 * Swaps the draft store's disk writer for one that fails on demand, then steps game time through
 * the quiet period and several retry intervals, counting toasts after each step. Freeing the disk
 * must let the next retry write the pick.
 */
using DressUp.Engine;
using DressUp.Game.Tests.screens.works;
using QF;

namespace DressUp.Game.Tests.Reliability;

/// <summary>A disk that is full while the editor keeps its draft: the player is told once and the draft gets there later.</summary>
public sealed class FullDiskDraftTests
{
    private const int BangsPick = 202;
    private const int Retries = 3;

    [Fact]
    public void A_draft_the_full_disk_refuses_is_told_once_retried_quietly_and_written_once_there_is_room()
    {
        using var game = new WorksGame();
        var draft = Path.Combine(game.Game.DataDir, DraftStore.FileName);
        game.OpenEditor(AvatarType.Girl);
        var diskFull = true;
        // The lambda reads diskFull on each call, so clearing the variable later is enough to make
        // writes succeed.
        DraftStore.Instance.DiskWriter = (file, bytes) =>
        {
            if (diskFull) throw new IOException("No space left on device");
            AtomicFile.WriteAllBytes(file, bytes);
        };

        Pick(game, BangsPick);
        // A tenth more than the quiet time, so the first write has been tried.
        game.Headless.Step(DraftKeeper.QuietSeconds * 1.1f);
        Assert.Equal(1, ToastsShown());
        for (var retry = 0; retry < Retries; retry++)
        {
            game.Headless.Step(PendingSaveRetry.IntervalSeconds);
            Assert.Equal(0, ToastsShown());
        }
        Assert.False(File.Exists(draft));

        diskFull = false;
        game.Headless.Step(PendingSaveRetry.IntervalSeconds);

        Assert.Equal(BangsPick, DraftStore.Instance.Read()?.Avatar.BodyDataDic[BigEquipType.Bangs]);
        // The first failure and the repeated ones together may log one line naming the draft.
        Assert.Single(game.Game.Errors, line => line.Contains(DraftStore.FileName, StringComparison.Ordinal));
    }

    /// <summary>
    /// Counts toasts visible now, not those raised so far.
    /// </summary>
    private static int ToastsShown() =>
        FennickTools.Instance.toastTipList.Count(toast => toast.isShow && toast.text.Value == Tools.GetLanguage(SaveFailureToast.Text));

    private static void Pick(WorksGame game, int id)
    {
        var dress = DressData.Instance;
        dress.DressItemDic[dress.DressUpTableDic[id].BigEquipTypeID].Values.OfType<DressItem>().Single(cell => cell.dressid == id).ClickCallBack();
        game.Headless.StepFrames(1);
    }
}
