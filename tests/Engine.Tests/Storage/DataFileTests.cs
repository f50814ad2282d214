/*
 * Checks that DataFile reads regular files and refuses a pipe or a device with an IOException.
 */
using System.Diagnostics;

namespace DressUp.Engine.Tests.Storage;

public sealed class DataFileTests
{
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task Only_regular_files_are_read_and_a_pipe_or_a_device_is_refused_without_blocking()
    {
        if (OperatingSystem.IsWindows()) return;
        using var root = new TempFolder();
        var regular = root.Write("regular.json", "{}");
        var pipe = root.File("pipe.json");
        using (var mkfifo = Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();

        Assert.Equal("{}", DataFile.ReadAllText(regular));
        foreach (var special in new[] { pipe, "/dev/zero" })
        {
            // Opening a pipe without a writer blocks and /dev/zero has no end, so the read runs on
            // another thread and the time limit fails the test instead of hanging it.
            var refused = await Task.Run(() => Assert.Throws<IOException>(() => DataFile.ReadAllBytes(special))).WaitAsync(ReadLimit);
            Assert.Contains("not a regular file", refused.Message, StringComparison.Ordinal);
        }
        Assert.False(DataFile.IsSpecial(root.File("absent.json")));
        Assert.True(DataFile.IsRegular(regular));
    }
}
