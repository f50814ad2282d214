/*
 * Checks that DataFolderLock admits one holder per folder at a time. A second TryTake from the
 * same process stands for a second game: it must return null while the first lock is held. The
 * tests then disturb the lock file or the folder itself and expect the same answer.
 */
namespace DressUp.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_the_first_is_released()
    {
        using var root = new TempFolder();

        // The block's end disposes the first lock, which is what lets the later TryTake succeed.
        using (var first = DataFolderLock.TryTake(root.Path))
        {
            Assert.True(first?.IsHeld);
            Assert.Null(DataFolderLock.TryTake(root.Path));
        }

        using var again = DataFolderLock.TryTake(root.Path);
        Assert.True(again?.IsHeld);
    }

    [Fact]
    public void A_lock_file_left_behind_by_a_game_that_ended_does_not_block()
    {
        using var root = new TempFolder();
        root.Write(DataFolderLock.FileName, "");

        using var taken = DataFolderLock.TryTake(root.Path);

        Assert.True(taken?.IsHeld);
    }

    /// <summary>What a player or a tool may do to the lock's old file, before the first game starts or while it runs.</summary>
    public static TheoryData<string, bool, Action<string>> LockFileTampering => new()
    {
        { "deleted", true, folder => File.Delete(Path.Combine(folder, DataFolderLock.FileName)) },
        { "made a folder", false, folder => Directory.CreateDirectory(Path.Combine(folder, DataFolderLock.FileName)) },
        { "a link", false, folder => File.CreateSymbolicLink(Path.Combine(folder, DataFolderLock.FileName), Path.Combine(folder, "..", "outside")) },
    };

    [Theory]
    [MemberData(nameof(LockFileTampering))]
    public void No_file_in_the_folder_lets_a_second_game_in(string what, bool whileRunning, Action<string> tamper)
    {
        if (OperatingSystem.IsWindows()) return;
        using var root = new TempFolder();
        var folder = Directory.CreateDirectory(Path.Combine(root.Path, "data")).FullName;
        File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "");
        // The file just written is removed first, since neither a folder nor a link can be created
        // where a file already exists.
        if (!whileRunning)
        {
            File.Delete(Path.Combine(folder, DataFolderLock.FileName));
            tamper(folder);
        }

        using var first = DataFolderLock.TryTake(folder);
        if (whileRunning) tamper(folder);

        Assert.True(first?.IsHeld, what);
        Assert.Null(DataFolderLock.TryTake(folder));
        // The link points to "outside" beside the data folder, where nothing exists; opening the
        // link to create a file would make it appear there.
        Assert.False(File.Exists(Path.Combine(root.Path, "outside")), what);
    }

    [Fact]
    public void A_folder_moved_away_and_made_again_is_locked_again_by_the_running_game()
    {
        if (OperatingSystem.IsWindows()) return;
        using var root = new TempFolder();
        var folder = Directory.CreateDirectory(Path.Combine(root.Path, "data")).FullName;
        using var first = DataFolderLock.TryTake(folder);

        Directory.Move(folder, folder + "-moved");
        Directory.CreateDirectory(folder);
        // The new folder has the old path but is a different directory, so it is unlocked until
        // Refresh takes it.
        first!.Refresh();

        Assert.Null(DataFolderLock.TryTake(folder));
        // With nothing changed since, another Refresh must not let the lock go.
        first.Refresh();
        Assert.Null(DataFolderLock.TryTake(folder));
    }
}
