namespace DressUp.Engine.Backend;

/// <summary>The real clocks of the machine; the only place that reads them.</summary>
public sealed class SystemClock : IClock
{
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();

    public double SecondsSinceStart => watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
}
