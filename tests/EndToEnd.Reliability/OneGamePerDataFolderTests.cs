/*
 * Starts one game through the harness, launches a second process directly on the same data folder
 * and checks its exit code and error text, then kills the first game and starts another from it.
 */
using System.Diagnostics;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Reliability;

/// <summary>Two games on one data folder would each rewrite the other's saves: the second start is turned away.</summary>
[Collection(DisplayCollection.Name)]
public sealed class OneGamePerDataFolderTests(DisplayFixture fixture)
{
    private const int AlreadyRunning = 4;
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(30);

    [DisplayFact]
    public async Task A_second_start_on_the_same_folder_exits_with_4_and_a_game_that_died_does_not_block_the_next()
    {
        using var first = new GameProcess(fixture.Display, "one-per-folder-first");

        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { RepoPaths.GameDll(), "--data-dir", first.DataDir }) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = fixture.Display.Name;
        using (var second = Process.Start(info)!)
        {
            // Both pipes are drained while the process runs, because a full pipe would block its
            // writes and the wait for its exit would time out.
            var stderr = second.StandardError.ReadToEndAsync();
            _ = second.StandardOutput.ReadToEndAsync();
            Assert.True(second.WaitForExit(ExitTimeout), "the second start did not exit");
            Assert.Equal(AlreadyRunning, second.ExitCode);
            Assert.Contains($"Pelorin is already running with data folder {first.DataDir}", await stderr);
        }
        // Checked before the kill below, so an exit here can only mean the refused start took the
        // first game down.
        Assert.False(first.HasExited);

        first.KillHard();
        using var next = first.StartAgain("one-per-folder-after-a-kill");
        Assert.False(next.HasExited);
    }
}
