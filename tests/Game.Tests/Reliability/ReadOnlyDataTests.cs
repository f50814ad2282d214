using DressUp.Game.Tests.screens.works;
using QF;

namespace DressUp.Game.Tests.Reliability;

/// <summary>
/// A data folder that refuses every write: the player is told with a toast, nothing crashes, and what was saved
/// stays in memory for the rest of the run and reaches the disk once the folder takes writes again. (Permissions do
/// not stop a privileged user, so a file stands where a folder must be, and a folder where a file must be.)
/// </summary>
public sealed class ReadOnlyDataTests
{
    /// <summary>
    /// .NET starts each stack frame line this way, so a log line holding it means a refused write
    /// was logged as a raw exception.
    /// </summary>
    private const string StackTraceMark = "   at ";

    [Fact]
    public void A_save_the_disk_refuses_shows_a_toast_and_stays_in_memory()
    {
        using var game = new WorksGame();
        var data = game.Game.DataDir;
        var works = Path.Combine(data, WorksData.WorksFolder);
        var global = Path.Combine(data, LocalDataManager.Instance.fomatUrl(LocalDataManager.Instance.globleDataPath));
        // The folder has to go first, since a file cannot be created under a name a folder holds;
        // Directory.Delete throws if the folder is missing, hence the check.
        if (Directory.Exists(works)) Directory.Delete(works, recursive: true);
        File.WriteAllText(works, "");
        File.Delete(global);
        Directory.CreateDirectory(global);

        game.OpenEditor(AvatarType.Boy);
        game.SaveAs("kept in memory");

        Assert.Contains(FennickTools.Instance.toastTipList, toast => toast.text.Value.StartsWith("Saving failed: the data folder cannot be written.", StringComparison.Ordinal));
        Assert.Equal([1], WorksData.Instance.UnwrittenWorks());
        Assert.Equal(1, WorksData.Instance.DressSaveRoleID);
        Assert.Equal("kept in memory", WorksData.Instance.ReadWork(1)?.roleName);
        Assert.Equal(["kept in memory"], game.GalleryNames());
        Assert.DoesNotContain(game.Game.Errors, line => line.Contains(StackTraceMark, StringComparison.Ordinal));

        // Only the obstacles are removed. The works folder is not put back, so the retry has to
        // create it again before it can write work 1.
        File.Delete(works);
        Directory.Delete(global);
        Assert.Equal(0, LocalDataManager.Instance.RetryPendingWrites());

        Assert.Empty(WorksData.Instance.UnwrittenWorks());
        Assert.Contains("kept in memory", File.ReadAllText(Path.Combine(data, LocalDataManager.Instance.fomatUrl(WorksData.WorkPath(1)))));
        Assert.Contains("\"SaveRoleID\"", File.ReadAllText(global));
    }
}
