/*
 * Proves that killing a process in the middle of its saves leaves a complete save file. Each round
 * starts this test assembly as a child running SaveBurst, reads some of its printed numbers, kills
 * it, then opens the file and checks the counter against the payload. The rounds share one folder,
 * so each child continues from the file its predecessor left.
 */
using System.Diagnostics;
using static DressUp.Platform.Tests.SaveFiles.Fixtures;

namespace DressUp.Platform.Tests.SaveFiles;

public sealed class CrashDuringSavesTests : IDisposable
{
    private const int Kills = 4;
    private const int MaxWritesBeforeKill = 40;
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_readable_file()
    {
        // A fixed seed repeats the same kill points on each run; Next excludes its upper bound, so
        // a round waits for 1 to 39 writes.
        var random = new Random(20261222);
        var lastPrinted = 0;
        for (var round = 0; round < Kills; round++)
        {
            var printed = RunAndKill(random.Next(1, MaxWritesBeforeKill));
            Assert.True(printed > lastPrinted, "the burst continues from the saved counter");

            var file = Library(folder).Open(SaveBurst.FileName, OnDisk);
            var n = file.Load<int>(SaveBurst.CounterKey);
            // The child runs ahead of the lines read here, so the file may hold a later number, never an earlier one.
            Assert.True(n >= printed, $"file holds {n}, but {printed} was already on disk");
            // The payload length follows from the counter, so n = 8 needs 20,008 characters; a
            // counter and payload from different saves would not match.
            Assert.Equal(SaveBurst.Payload(n), file.Load<string>(SaveBurst.PayloadKey));
            // Takes the number in the file, because the next child starts at that number plus one.
            lastPrinted = n;
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    /// <summary>Starts the burst, lets it finish <paramref name="writes"/> saves, kills it; the last number it printed.</summary>
    private int RunAndKill(int writes)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", typeof(SaveBurst).Assembly.Location, SaveBurst.Command, folder.Path })
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        var last = 0;
        try
        {
            for (var i = 0; i < writes; i++)
            {
                var line = child.StandardOutput.ReadLineAsync();
                Assert.True(line.Wait(ChildLimit), "the burst stalled");
                Assert.NotNull(line.Result);
                last = int.Parse(line.Result!);
            }
        }
        finally
        {
            // The burst loops without end, so it must be killed even when an assertion fails;
            // waiting for its exit keeps it from writing while the file is checked.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        return last;
    }
}
