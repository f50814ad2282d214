using DressUp.Engine;
using DressUp.Engine.Backend;

namespace DressUp.Desktop.Loop;

/// <summary>
/// Runs frames while something changes and sleeps on window events otherwise, so an idle game costs
/// almost no CPU.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>Longest idle wait: the loop still wakes now and then to notice a closed window.</summary>
    private static readonly TimeSpan MaxIdleWait = TimeSpan.FromMilliseconds(500);
    /// <summary>Animations run at most this often; without a cap a busy scene would spin a core.</summary>
    private static readonly TimeSpan MinFrameInterval = TimeSpan.FromSeconds(1.0 / 60);
    /// <summary>Frames run back to back at start, before the scene has drawn anything.</summary>
    private const int UnpacedStartFrames = 4;

    private readonly ILoopWindow window;
    private readonly IDesktopScene scene;
    private readonly IClock clock;
    private readonly UiDumpWriter? dump;
    private bool sceneDrew;

    public FrameLoop(ILoopWindow window, IDesktopScene scene, IClock clock, UiDumpWriter? dump)
    {
        this.window = window;
        this.scene = scene;
        this.clock = clock;
        this.dump = dump;
        // The host presents only frames that differ from the last; a window whose contents the system threw away
        // (uncovered, restored, resized) needs the same frame again.
        window.Exposed += scene.RequestRedraw;
    }

    public long Frames { get; private set; }

    /// <summary>Asked whenever the idle loop wakes: true brings the window to the front.</summary>
    public Func<bool>? RaiseAsked { get; init; }

    /// <summary>Run whenever the idle loop wakes, before <see cref="RaiseAsked"/>: the data folder's lock is checked here.</summary>
    public Action? Woken { get; init; }

    /// <summary>
    /// Raised after the first frame in which the scene drew anything (the splash stood in until then); the bench
    /// times start-up to here.
    /// </summary>
    public event Action? FirstSceneFrame;

    /// <summary>Runs until the scene quits, or until <paramref name="until"/> says stop.</summary>
    public void Run(Func<bool>? until = null)
    {
        while (!scene.IsQuitting && !(until?.Invoke() ?? false))
        {
            if (Frames > 0 && !scene.NeedsRedraw && !window.HasPendingInput && !window.CloseRequested)
            {
                var wait = MaxIdleWait;
                if (dump is not null) wait = Min(wait, dump.DueIn(clock.SecondsSinceStart));
                if (scene.IdleWaitLimit is { } limit) wait = Min(wait, limit);
                window.WaitForEvents(wait);
                Woken?.Invoke();
                if (RaiseAsked?.Invoke() == true) window.Raise();
                if (!window.HasPendingInput && !window.CloseRequested && !scene.NeedsRedraw)
                {
                    dump?.AfterFrame(scene, window.Width, window.Height, Frames, clock.SecondsSinceStart);
                    continue;
                }
            }
            var started = clock.SecondsSinceStart;
            RunOne();
            var left = PaceAfter(TimeSpan.FromSeconds(clock.SecondsSinceStart - started));
            if (left > TimeSpan.Zero && !window.HasPendingInput) window.WaitForEvents(left);
        }
    }

    /// <summary>One frame with everything after it (dump); exceptions are logged and the game goes on.</summary>
    public void RunOne()
    {
        try
        {
            scene.RunFrame();
        }
        catch (Exception ex)
        {
            Log.Exception($"frame {Frames} failed", ex);
        }
        Frames++;
        if (!sceneDrew && scene.LastDrawList.Commands.Count > 0)
        {
            sceneDrew = true;
            FirstSceneFrame?.Invoke();
        }
        dump?.AfterFrame(scene, window.Width, window.Height, Frames, clock.SecondsSinceStart);
    }

    /// <summary>
    /// How long to wait before the next frame after one that took <paramref name="took"/>. Until the scene first
    /// draws, the splash stands in and there is no animation to pace: the few frames that build the first screen
    /// follow each other at once (a scene that never draws is paced after those, so it cannot spin a core).
    /// </summary>
    public TimeSpan PaceAfter(TimeSpan took) =>
        sceneDrew || Frames >= UnpacedStartFrames ? MinFrameInterval - took : TimeSpan.Zero;

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;
}
