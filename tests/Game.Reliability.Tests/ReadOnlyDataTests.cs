/*
 * Runs real saves against paths the file system cannot write or read, then checks what the player
 * sees, what memory keeps and what lands on disk. Most tests block a path, save a work through the
 * editor, and then either clear the path and trigger a retry or close the game. Retries are
 * triggered in three ways: a direct call, the game's timer and the button of the unsaved works
 * window. The last test blocks reading instead, with an oversized global save.
 */
using DressUp.Engine;
using DressUp.Game.Tests.Support;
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
    private const string StackTraceMark = "   at ";

    [Fact]
    public void A_save_the_disk_refuses_shows_a_toast_and_stays_in_memory()
    {
        using var game = new WorksGame();
        var data = game.Game.DataDir;
        var works = Path.Combine(data, WorksData.WorksFolder);
        var global = Path.Combine(data, LocalDataManager.Instance.fomatUrl(LocalDataManager.Instance.globleDataPath));
        // The folder has to go first, since a file cannot be created at a path where a directory
        // stands. The global save below gets the opposite treatment: its file is deleted and a
        // directory takes its name.
        if (Directory.Exists(works)) Directory.Delete(works, recursive: true);
        File.WriteAllText(works, "");
        File.Delete(global);
        Directory.CreateDirectory(global);

        game.OpenEditor(AvatarType.Boy);
        game.SaveAs("kept in memory");

        Assert.Contains(FennickTools.Instance.toastTipList, toast => toast.text.Value.StartsWith("Saving failed: the data folder cannot be written.", StringComparison.Ordinal));
        // The number was reserved and the work is readable by it, although neither the work file
        // nor the global save could be written.
        Assert.Equal([1], WorksData.Instance.UnwrittenWorks());
        Assert.Equal(1, WorksData.Instance.DressSaveRoleID);
        Assert.Equal("kept in memory", WorksData.Instance.ReadWork(1)?.roleName);
        Assert.Equal(["kept in memory"], game.GalleryNames());
        Assert.DoesNotContain(game.Game.Errors, line => line.Contains(StackTraceMark, StringComparison.Ordinal));

        // Both obstacles go before the one retry call, which must then write the work and the
        // global save together and leave nothing pending. The works folder no longer exists at
        // this point, so the retry also has to create it.
        File.Delete(works);
        Directory.Delete(global);
        Assert.Equal(0, LocalDataManager.Instance.RetryPendingWrites());

        Assert.Empty(WorksData.Instance.UnwrittenWorks());
        Assert.Contains("kept in memory", File.ReadAllText(Path.Combine(data, LocalDataManager.Instance.fomatUrl(WorksData.WorkPath(1)))));
        Assert.Contains("\"SaveRoleID\"", File.ReadAllText(global));
    }

    /// <summary>A works folder the disk refuses: a file stands where the folder must be.</summary>
    private static string BlockWorks(WorksGame game)
    {
        var works = Path.Combine(game.Game.DataDir, WorksData.WorksFolder);
        if (Directory.Exists(works)) Directory.Delete(works, recursive: true);
        File.WriteAllText(works, "");
        return works;
    }

    /// <summary>
    /// Builds the path from the store's own path methods, so it follows their naming; it does not
    /// touch the disk and can be asked for a file that is not there yet.
    /// </summary>
    private static string WorkFileOf(WorksGame game, int number) =>
        Path.Combine(game.Game.DataDir, LocalDataManager.Instance.fomatUrl(WorksData.WorkPath(number)));

    [Fact]
    public void A_refused_work_is_written_by_the_retry_timer_once_the_disk_takes_it()
    {
        using var game = new WorksGame();
        var works = BlockWorks(game);
        var global = Path.Combine(game.Game.DataDir, LocalDataManager.Instance.fomatUrl(LocalDataManager.Instance.globleDataPath));
        File.Delete(global);
        Directory.CreateDirectory(global);
        game.OpenEditor(AvatarType.Girl);
        game.SaveAs("later");
        // Counted after the first refusal, so the errors of the save itself are included and only
        // those added by later retries would change the number.
        var errors = game.Game.Errors.Count();

        // Retries against a disk that still refuses tell the player nothing new.
        game.Headless.Step(PendingSaveRetry.IntervalSeconds * 2f);
        Assert.Equal(errors, game.Game.Errors.Count());
        File.Delete(works);
        Directory.Delete(global);

        // Clearing the path must not write anything by itself: half an interval later no retry is
        // due and the file is still missing. The next step brings the total to one and a half
        // intervals, which is sure to cross a retry.
        game.Headless.Step(PendingSaveRetry.IntervalSeconds / 2);
        Assert.False(File.Exists(WorkFileOf(game, 1)));
        game.Headless.Step(PendingSaveRetry.IntervalSeconds);

        Assert.Contains("later", File.ReadAllText(WorkFileOf(game, 1)));
        Assert.Contains("\"SaveRoleID\"", File.ReadAllText(global));
        Assert.Empty(WorksData.Instance.UnwrittenWorks());
    }

    [Fact]
    public void Closing_with_works_not_on_disk_names_them_and_Try_again_writes_them_and_quits()
    {
        using var game = new WorksGame();
        var works = BlockWorks(game);
        game.OpenEditor(AvatarType.Girl);
        game.SaveAs("pending one");

        game.Headless.Close();
        game.Headless.StepFrames(2);

        Assert.False(game.Host.IsQuitting);
        var list = game.Window("UnsavedWorksPanel/" + UnsavedWorksPanel.ListTextPath).GetComponent<Text>()!;
        Assert.Equal("pending one", list.Value);
        // The first press comes while the file still blocks the folder, so the retry fails and the
        // game must stay open; only the press after the delete may quit.
        game.Click("UnsavedWorksPanel/" + UnsavedWorksPanel.RetryBtnPath);
        game.Headless.StepFrames(2);
        Assert.False(game.Host.IsQuitting);

        File.Delete(works);
        game.Click("UnsavedWorksPanel/" + UnsavedWorksPanel.RetryBtnPath);
        game.Headless.StepFrames(2);

        Assert.True(game.Host.IsQuitting);
        Assert.Contains("pending one", File.ReadAllText(WorkFileOf(game, 1)));
    }

    [Fact]
    public void Quit_anyway_quits_and_Esc_goes_back_to_the_game_until_the_next_close()
    {
        using var game = new WorksGame();
        BlockWorks(game);
        game.OpenEditor(AvatarType.Boy);
        // An empty name makes the window fall back to a label with the work's number, checked
        // below as "Unnamed-1".
        game.SaveAs("");
        game.Headless.Close();
        game.Headless.StepFrames(2);

        game.Headless.PressKey(Key.Escape);
        game.Headless.Step(1f);
        // Accepts a panel that is gone as well as one that is only inactive.
        Assert.False(WorksGame.Open<UnsavedWorksPanel>()?.panelTransform.ActiveInHierarchy ?? false);
        Assert.False(game.Host.IsQuitting);

        // The work is still unwritten, so a second close has to ask again instead of quitting.
        game.Headless.Close();
        game.Headless.StepFrames(2);
        Assert.Equal("Unnamed-1", game.Window("UnsavedWorksPanel/" + UnsavedWorksPanel.ListTextPath).GetComponent<Text>()!.Value);
        game.Click("UnsavedWorksPanel/" + UnsavedWorksPanel.QuitBtnPath);
        game.Headless.StepFrames(2);

        Assert.True(game.Host.IsQuitting);
    }

    [Fact]
    public void A_global_file_that_cannot_be_read_is_left_untouched_and_the_player_is_told_once()
    {
        var dataDir = Directory.CreateTempSubdirectory("dressup-unreadable-").FullName;
        try
        {
            var global = Path.Combine(dataDir, "GlobleData", "GlobleData.mirl");
            Directory.CreateDirectory(Path.GetDirectoryName(global)!);
            // Beyond what a file read can take in one piece: the read fails for a reason other than the content.
            const long TooLongToRead = 3L << 30;
            // 3L << 30 is 3,221,225,472 bytes, more than the 2,147,483,647 that an int length can
            // express. SetLength gives the file that size without the test writing its content.
            using (var file = File.Create(global)) file.SetLength(TooLongToRead);

            using (var game = new WorksGame(dataDir))
            {
                game.Headless.WaitForPanel();
                Assert.NotNull(WorksGame.Open<Main>());
                Assert.Single(FennickTools.Instance.toastTipList, toast => toast.text.Value.StartsWith("Your progress could not be read", StringComparison.Ordinal));
                game.OpenEditor(AvatarType.Girl);
                // Saving a work and closing are the moments when the global save would be
                // overwritten; the length is compared after the game is disposed, so writes made
                // on the way out count too.
                game.SaveAs("still saved");
                game.Headless.Close();
                game.Headless.StepFrames(1);
            }

            Assert.Equal(TooLongToRead, new FileInfo(global).Length);
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(global)!, "*.corrupt-*"));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
