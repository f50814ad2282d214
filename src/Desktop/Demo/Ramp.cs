namespace DressUp.Desktop.Demo;

/// <summary>A value easing from where it is to a target over a duration, on the clock it is given.</summary>
public sealed class Ramp(float value)
{
    private float from = value;
    private float to = value;
    private double start;
    private double duration;

    public float Target => to;

    public void To(float target, double seconds, double now)
    {
        from = ValueAt(now);
        to = target;
        start = now;
        duration = seconds;
    }

    public bool IsMoving(double now) => now < start + duration;

    public float ValueAt(double now)
    {
        if (duration <= 0 || now >= start + duration) return to;
        var t = (float)((now - start) / duration);
        var eased = 1f - (1f - t) * (1f - t);
        return from + (to - from) * eased;
    }
}
