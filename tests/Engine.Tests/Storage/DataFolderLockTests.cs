/*
 * Checks that a data folder can be locked by one holder at a time, and that disposing the lock
 * frees it.
 */
namespace DressUp.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_the_first_is_released()
    {
        using var root = new TempFolder();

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
        // The file exists but nobody holds it, so its mere presence must not count as a lock.
        root.Write(DataFolderLock.FileName, "");

        using var taken = DataFolderLock.TryTake(root.Path);

        Assert.True(taken?.IsHeld);
    }
}
