using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>The host's view of time, read from its clock once a frame.</summary>
public sealed class Time
{
    private readonly IClock clock;
    private readonly double startSeconds;
    private double lastSeconds;

    internal Time(IClock clock)
    {
        this.clock = clock;
        startSeconds = lastSeconds = clock.SecondsSinceStart;
    }

    /// <summary>Game seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Game seconds since the host started (the sum of <see cref="DeltaTime"/>).</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real seconds since the host started; runs on while nothing updates.</summary>
    public float RealtimeSinceStartup => (float)(clock.SecondsSinceStart - startSeconds);

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public DateTime UtcNow => clock.UtcNow;

    public DateTime LocalNow => clock.UtcNow.ToLocalTime();

    /// <summary>Real seconds since the current or last frame began: how far game time will move at the next frame.</summary>
    internal double SecondsSinceFrame => Math.Max(0d, clock.SecondsSinceStart - lastSeconds);

    /// <summary>Game time as the next frame will see it; an idle host uses it to know when waits fall due.</summary>
    internal double ElapsedNow => Elapsed + SecondsSinceFrame;

    internal void BeginFrame()
    {
        var now = clock.SecondsSinceStart;
        // Not clamped: an idle host sleeps between frames, and game time must keep up with the waits it slept through.
        DeltaTime = (float)Math.Max(0d, now - lastSeconds);
        lastSeconds = now;
        Elapsed += DeltaTime;
        FrameCount++;
    }
}
