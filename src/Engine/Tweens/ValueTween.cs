namespace DressUp.Engine;

/// <summary>A tween of one value read and written through delegates, from its value when it starts to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> lerp;
    private T start = default!;
    private bool started;

    public ValueTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
    {
        this.get = get;
        this.set = set;
        this.lerp = lerp;
        End = end;
        Duration = Math.Max(0f, duration);
    }

    public T End { get; }

    /// <summary>Starts from this value instead of the one read when the tween begins.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        started = true;
        return this;
    }

    protected override void Evaluate(float time)
    {
        if (!started)
        {
            start = get();
            started = true;
        }
        set(lerp(start, End, Progress(time)));
    }
}
