namespace DressUp.Engine;

/// <summary>A list of listeners called in order; one that throws is logged and the rest still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
            try { listener(); }
            catch (Exception ex) { Log.Exception("event listener", ex); }
    }
}

/// <summary>A list of listeners of one value called in order; one that throws is logged and the rest still run.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
            try { listener(value); }
            catch (Exception ex) { Log.Exception("event listener", ex); }
    }
}
