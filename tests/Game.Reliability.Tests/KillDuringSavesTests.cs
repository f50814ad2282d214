using System.Diagnostics;
using System.Globalization;
using DressUp.Game.Tests.Support;
using Xunit.Abstractions;

namespace DressUp.Game.Tests.Reliability;

/// <summary>
/// The game is killed at random moments (a fixed seed) while it saves and renames works, then started again:
/// every work file must stay readable and every save it reported complete must still be there.
/// </summary>
public sealed class KillDuringSavesTests(ITestOutputHelper output) : IDisposable
{
    private const int Operations = 200;
    /// <summary>A loaded machine lets more runs finish before their kill: the test goes on past the operations until enough kills landed.</summary>
    private const int MaxOperations = 2 * Operations;
    private const int MaxOperationsBeforeKill = 12;
    private const int MinKills = 5;
    private const int Seed = 20261223;
    /// <summary>Past the last operation seen, the kill waits up to this long, so it lands anywhere in a write.</summary>
    private static readonly TimeSpan MaxKillDelay = TimeSpan.FromMilliseconds(15);
    /// <summary>A run killed before its first operation is killed somewhere in this window: during start-up.</summary>
    private static readonly TimeSpan StartUpWindow = TimeSpan.FromMilliseconds(900);
    private const string UnhandledMark = "Unhandled exception";
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(20);

    private readonly string dataDir = Directory.CreateTempSubdirectory("dressup-kill-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Killed_while_saving_and_renaming_it_keeps_every_completed_work_readable()
    {
        var random = new Random(Seed);
        // Work number -> the last operation reported complete on it.
        var completed = new Dictionary<int, int>();
        var next = 0;
        var kills = 0;
        while ((next < Operations || kills < MinKills) && next < MaxOperations)
        {
            var operations = random.Next(0, MaxOperationsBeforeKill);
            var delay = operations == 0 ? StartUpWindow * random.NextDouble() : MaxKillDelay * random.NextDouble();
            var run = RunAndKill(next, Math.Max(Operations, next + MaxOperationsBeforeKill), operations, delay);
            foreach (var (op, number) in run.Completed)
            {
                if (number is { } n) completed[n] = op;
                next = op + 1;
            }
            if (run.Killed) kills++;
            Assert.Empty(run.Errors);
            CheckWorks(completed);
        }

        output.WriteLine($"kills survived: {kills}");
        output.WriteLine($"works saved or renamed: {next} operations, {completed.Count} works");
        // Writes cut short leave their temporary files; they are never read, only counted here for the record.
        output.WriteLine($"temporary files left by killed writes: {Directory.GetFiles(dataDir, "*.tmp", SearchOption.AllDirectories).Length}");
        Assert.True(kills >= MinKills, $"only {kills} kills landed in {next} operations");
    }

    /// <summary>Restarts the game on the data folder and checks what the killed runs left.</summary>
    private void CheckWorks(Dictionary<int, int> completed)
    {
        using var game = new TestGame(dataDir: dataDir);
        var works = WorksData.Instance;
        var folder = Path.Combine(dataDir, WorksData.WorksFolder);
        var files = Directory.GetFiles(folder, "AvatarData_*.mirl");

        Assert.Empty(Directory.GetFiles(dataDir, "*.corrupt-*", SearchOption.AllDirectories));
        Assert.Equal(files.Length, works.ReadWorks().Count);
        foreach (var (number, op) in completed)
        {
            var work = works.ReadWork(number);
            Assert.True(work is not null, $"work {number}, reported saved by operation {op}, is gone");
            // A run may finish an operation and be killed before it says so: a later name is fine, an earlier one is a lost write.
            Assert.True(WorkBurst.OpOf(work.roleName) >= op, $"work {number} holds '{work.roleName}', older than operation {op}");
            Assert.Equal(WorkBurst.TextOf(number), work.Text);
        }
        Assert.True(works.DressSaveRoleID >= completed.Keys.DefaultIfEmpty(0).Max(), "the work number fell below a saved work");
        Assert.Empty(game.Errors);
    }

    private sealed record Run(List<(int Op, int? Number)> Completed, List<string> Errors, bool Killed);

    /// <summary>
    /// Starts the burst at operation <paramref name="first"/>, lets it report <paramref name="operations"/> of them,
    /// waits <paramref name="delay"/> and kills it; what it reported, read to the end of its output.
    /// </summary>
    private Run RunAndKill(int first, int end, int operations, TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
                 {
                     "exec", typeof(WorkBurst).Assembly.Location, WorkBurst.Command, dataDir,
                     first.ToString(CultureInfo.InvariantCulture), end.ToString(CultureInfo.InvariantCulture),
                 })
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        var errors = new List<string>();
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line && IsError(line)) lock (errors) errors.Add(line);
        };
        child.BeginErrorReadLine();
        var lines = new List<string>();
        try
        {
            for (var i = 0; i < operations; i++)
            {
                var line = child.StandardOutput.ReadLineAsync();
                Assert.True(line.Wait(ChildLimit), "the burst stalled");
                if (line.Result is null) break;
                lines.Add(line.Result);
            }
            var until = Stopwatch.GetTimestamp() + (long)(delay.TotalSeconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < until && !child.HasExited) Thread.SpinWait(100);
        }
        finally
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
        }
        var killed = !child.WaitForExit(0) || child.ExitCode != 0;
        // What the child printed before it died was complete too.
        lines.AddRange(child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        child.WaitForExit();
        lock (errors) return new Run(lines.Select(Parse).ToList(), errors.ToList(), killed);
    }

    /// <summary>An error line of the game's log, or the runtime's report of an exception nobody caught.</summary>
    private static bool IsError(string line) =>
        line.StartsWith(WorkBurst.ErrorTag, StringComparison.Ordinal) || line.Contains(UnhandledMark, StringComparison.Ordinal);

    private static (int Op, int? Number) Parse(string line)
    {
        var parts = line.Split(' ');
        var op = int.Parse(parts[0], CultureInfo.InvariantCulture);
        return (op, parts[1] == WorkBurst.Gap ? null : int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
