namespace DressUp.Engine.Backend;

/// <summary>Monotonic time since the process started, and the wall clock. Tests step a manual one.</summary>
public interface IClock
{
    double SecondsSinceStart { get; }
    DateTime UtcNow { get; }
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock : IClock
{
    public double SecondsSinceStart { get; private set; }
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public void Advance(double seconds)
    {
        SecondsSinceStart += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
