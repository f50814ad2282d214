/*
 * Checks what CrashHandler does with a fatal exception: log it, run Rescue, tell the player, then
 * exit. The tell and exit callbacks are replaced by ones that record or do nothing, so the test
 * process survives and the order of steps can be compared. Two helpers, DecodeWorker and
 * FaultedTaskDropped, must stay separate methods for their tests to mean anything.
 */
namespace DressUp.Engine.Tests.Hosting;

public sealed class CrashHandlerTests
{
    private const int Crashed = 6;

    [Fact]
    public void A_worker_that_throws_is_logged_with_its_stack_then_the_game_writes_what_it_holds_tells_the_player_and_exits_with_its_code()
    {
        using var log = new LogCapture();
        var steps = new List<string>();
        // The random part makes the name unique, so finding it in the message proves that the
        // handler passed on its own path.
        var logFile = "/data/logs/game-" + Guid.NewGuid().ToString("N") + ".log";
        var handler = new CrashHandler(logFile, Crashed, message => steps.Add("tell " + message), code => steps.Add($"exit {code}"))
        {
            Rescue = () => steps.Add("rescue"),
        };
        Exception? thrown = null;
        var worker = new Thread(() =>
        {
            // Caught here because an exception that escapes a thread ends the process; throwing it
            // first gives it the stack trace the log is checked for.
            try { DecodeWorker(); }
            catch (InvalidDataException ex) { thrown = ex; }
        }) { Name = "decode worker" };
        worker.Start();
        worker.Join();

        handler.Handle(thrown!);
        // Must add no steps, so the count below stays at three.
        handler.Handle(new InvalidOperationException("a second thread fails as the first ends the game"));

        Assert.Equal(3, steps.Count);
        Assert.Equal("rescue", steps[0]);
        Assert.StartsWith("tell ", steps[1], StringComparison.Ordinal);
        Assert.Contains(logFile, steps[1], StringComparison.Ordinal);
        Assert.Equal($"exit {Crashed}", steps[2]);
        Assert.True(log.HasError(nameof(DecodeWorker)), "the log has no stack");
    }

    [Fact]
    public void A_rescue_that_fails_is_logged_and_the_player_is_still_told()
    {
        using var log = new LogCapture();
        var told = 0;
        var handler = new CrashHandler("game.log", Crashed, _ => told++, _ => { }) { Rescue = () => throw new IOException("disk gone " + nameof(A_rescue_that_fails_is_logged_and_the_player_is_still_told)) };

        handler.Handle(new InvalidOperationException("boom"));

        Assert.Equal(1, told);
        Assert.True(log.HasError(nameof(A_rescue_that_fails_is_logged_and_the_player_is_still_told)));
    }

    [Fact]
    public void A_task_whose_exception_nobody_observed_is_logged()
    {
        using var log = new LogCapture();
        using var handler = new CrashHandler("game.log", Crashed, _ => { }, _ => { }).Install();
        var marker = "unobserved " + Guid.NewGuid().ToString("N");

        // The task has to be unreachable before the collection, as its exception is reported as
        // unobserved only when finalizers run.
        FaultedTaskDropped(marker);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.True(log.HasError(marker));
    }

    /// <summary>
    /// Inlining could leave the task reference alive in the caller's frame, and the collection
    /// would then miss it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void FaultedTaskDropped(string marker)
    {
        // Waits on the handle because Task.Wait would rethrow the exception and so mark it
        // observed.
        var task = Task.Run(() => throw new InvalidOperationException(marker));
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
    }

    /// <summary>
    /// Kept out of line so its name is in the stack trace; the exception's message does not contain
    /// it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void DecodeWorker() => throw new InvalidDataException("a sprite that does not decode");
}
