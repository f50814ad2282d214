using System.Diagnostics;
using System.Text.Json.Nodes;
using DressUp.EndToEnd.Harness;
using DressUp.EndToEnd.PlayThrough;
using Xunit.Abstractions;
using static DressUp.EndToEnd.PlayThrough.GameNodes;

namespace DressUp.EndToEnd.Reliability;

/// <summary>
/// The real game is killed by the system at the rename that puts a reward on disk, or at the next one (strace's fault
/// injection on renames, attached just before the reward is earned): the global save left behind
/// must hold the reward with all its items or not at all, and the game must start again on it.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class KillDuringRewardWriteTests(DisplayFixture fixture, ITestOutputHelper output)
{
    private const string GlobalSave = "GlobleData/GlobleData.mirl";
    private const string FirstBundle = GameNodes.Shop.Content + "/ShopItem1";
    private const int Bundle = 1;
    private const int FirstDay = 0;
    private const int KilledExitCode = 137;
    private static readonly TimeSpan AttachTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan RewardTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan VideoLoadTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan VideoLoadPoll = TimeSpan.FromSeconds(2);

    /// <summary>The writes of the global save a kill is placed at: the reward's own, and the one after it.</summary>
    private const int WritesKilled = 2;

    [StraceTheory]
    [InlineData("shop")]
    [InlineData("sign-in")]
    public void Killed_at_a_reward_write_or_the_next_the_save_holds_the_reward_whole_or_not_at_all(string reward)
    {
        // A run that is only watched finds which renames, counted from the moment before the reward, write the global save.
        var logFolder = Directory.CreateTempSubdirectory("dressup-strace-").FullName;
        var log = Path.Combine(logFolder, "renames.log");
        using (var watched = Earn($"kill-{reward}-watched", reward, ["-o", log])) Assert.False(KilledAt(watched), "the watched run was killed");
        var renames = File.ReadAllLines(log);
        Directory.Delete(logFolder, recursive: true);
        var globalWrites = renames.Where(line => line.Contains("rename(", StringComparison.Ordinal)).Select((line, index) => (line, index))
            .Where(rename => rename.line.Contains(GlobalSave + "\")", StringComparison.Ordinal)).Select(rename => rename.index + 1).ToList();
        Assert.True(globalWrites.Count >= WritesKilled, $"the reward and the close wrote the global save {globalWrites.Count} time(s)");

        var kills = 0;
        for (var write = 1; write <= WritesKilled; write++)
        {
            using var game = Earn($"kill-{reward}-{write}", reward,
                ["-o", "/dev/null", "-e", $"inject=rename,renameat,renameat2:signal=KILL:when={globalWrites[write - 1]}"]);
            Assert.True(KilledAt(game), $"the kill at the global save's write {write} did not land:\n{game.Output}");
            kills++;
            var (marked, items) = Saved(game.DataDir, reward);
            var unlocked = Unlocked(game.DataDir);
            Assert.True(!marked || items.All(unlocked.Contains),
                $"killed at write {write}, the save holds the {reward} reward without all its items: {File.ReadAllText(Path.Combine(game.DataDir, GlobalSave))}");
            using var next = game.StartAgain($"kill-{reward}-{write}-after");
            next.WaitForDump(AtMenu, GameProcess.StartTimeout);
        }
        output.WriteLine($"reward kills survived (end to end, {reward}): {kills}");
    }

    /// <summary>
    /// A new game earns the reward under strace with <paramref name="straceArguments"/>, attached just before the reward,
    /// and is closed unless the kill came first.
    /// </summary>
    private GameProcess Earn(string name, string reward, string[] straceArguments)
    {
        var game = new GameProcess(fixture.Display, name);
        var player = new Player(game);
        game.WaitForDump(AtMenu, GameProcess.StartTimeout);
        if (reward == "shop")
        {
            player.Tap(Menu.Shop, d => d.Find(FirstBundle + "/videoBtn") is not null);
            // The first video loads a few seconds after the start; until then a tap only says so.
            Assert.True(Tools.WaitUntil(() =>
            {
                player.Tap(FirstBundle + "/videoBtn");
                return Tools.WaitUntil(() => VideoShown(game), VideoLoadPoll);
            }, VideoLoadTimeout), "the rewarded video never loaded");
        }
        else player.Tap(Menu.SignIn, d => d.Find(GameNodes.SignIn.Sign) is not null);

        using (Trace(game, straceArguments))
        {
            if (reward == "sign-in") game.Click(GameNodes.SignIn.Sign);
            Assert.True(Tools.WaitUntil(() => game.HasExited || RewardShown(game), RewardTimeout), "the reward was neither shown nor killed");
            if (!game.HasExited) game.CloseAsWindow();
        }
        return game;
    }

    private static bool AtMenu(UiDump d) => d.Find(Menu.SignIn) is not null && d.Find(Loading) is null;

    private static bool RewardShown(GameProcess game) => Shows(game, Reward.Get, null);

    private static bool VideoShown(GameProcess game) => Shows(game, SimulatedAd.Title, "Rewarded video");

    private static bool Shows(GameProcess game, string path, string? text)
    {
        try { return game.Dump().Find(path) is { } node && (text is null || node.Text == text); }
        catch (Exception ex) when (ex is IOException or InvalidOperationException) { return false; }
    }

    private static bool KilledAt(GameProcess game) => game.HasExited && game.ExitCode == KilledExitCode;

    /// <summary>Attaches strace to every thread of the game, tracing its renames.</summary>
    private static Tracer Trace(GameProcess game, string[] arguments)
    {
        var info = new ProcessStartInfo("strace") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-f", "-p", game.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), "-e", "trace=rename,renameat,renameat2" }
                     .Concat(arguments))
            info.ArgumentList.Add(a);
        var strace = Process.Start(info) ?? throw new InvalidOperationException("strace did not start");
        var attached = new TaskCompletionSource();
        strace.ErrorDataReceived += (_, e) => { if (e.Data?.Contains("attached", StringComparison.Ordinal) == true) attached.TrySetResult(); };
        strace.BeginErrorReadLine();
        strace.BeginOutputReadLine();
        var tracer = new Tracer(strace);
        if (attached.Task.Wait(AttachTimeout)) return tracer;
        tracer.Dispose();
        throw new TimeoutException("strace did not attach to the game");
    }

    /// <summary>The strace run, ended with the test even when the game it traces outlives it.</summary>
    private sealed class Tracer(Process strace) : IDisposable
    {
        public void Dispose()
        {
            if (!strace.HasExited) strace.Kill();
            strace.WaitForExit();
            strace.Dispose();
        }
    }

    /// <summary>Whether the save marks the reward, and the items the reward grants.</summary>
    private static (bool Marked, int[] Items) Saved(string dataDir, string reward)
    {
        var save = GlobalValues(dataDir);
        return reward == "shop"
            ? (Ints(save.GetValueOrDefault("ShopItemData")).Contains(Bundle), TableInts("deploy_shop.json", Bundle, "suitGroup"))
            : (Ints(save.GetValueOrDefault("SignInIDList")).Contains(FirstDay), TableInts("attendance.json", FirstDay, "awardId"));
    }

    private static HashSet<int> Unlocked(string dataDir) =>
        GlobalValues(dataDir).GetValueOrDefault("UnLockDressData") is JsonObject map ? map.SelectMany(category => Ints(category.Value)).ToHashSet() : [];

    private static Dictionary<string, JsonNode?> GlobalValues(string dataDir) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, GlobalSave)))!.AsObject()
            .ToDictionary(entry => entry.Key, entry => entry.Value?["value"]);

    private static int[] Ints(JsonNode? list) => list is JsonArray array ? array.Select(item => (int)item!).ToArray() : [];

    private static int[] TableInts(string table, int id, string field) =>
        Ints(JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "Resources", "Table", table)))!.AsArray()
            .Single(record => (int)record!["ID"]! == id)![field]);
}
