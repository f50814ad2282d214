/*
 * Checks that the sweep of temporary files goes by the process id in the file name. Of four files,
 * only the one naming an ended process may go.
 */
namespace DressUp.Engine.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void Temporary_files_of_dead_writers_are_swept_and_the_rest_kept()
    {
        using var folder = new TempFolder();
        var deadPid = DeadProcessId();
        var abandoned = folder.Write($"works/.AvatarData_1.mirl.{deadPid}.0123456789abcdef0123456789abcdef.tmp", "half");
        var ours = folder.Write($".prefs.json.{Environment.ProcessId}.0123456789abcdef0123456789abcdef.tmp", "in flight");
        var work = folder.Write("works/AvatarData_1.mirl", "{}");
        var hidden = folder.Write(".notes.tmp", "not ours");

        // The count of 1 also shows that the sweep reaches subfolders, as the abandoned file lies
        // in "works".
        Assert.Equal(1, AtomicFile.SweepAbandoned(folder.Path));

        Assert.False(File.Exists(abandoned));
        Assert.True(File.Exists(ours) && File.Exists(work) && File.Exists(hidden));
    }

    private static int DeadProcessId()
    {
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("true") { UseShellExecute = false })!;
        // The id is only useful once its process has ended, so the wait must come before the
        // return.
        process.WaitForExit();
        return process.Id;
    }
}
