/*
 * Keeps one multicast delegate per event in a static table and calls it when that event is
 * broadcast. The AddListener and RemoveListener overloads only fix the delegate type, then hand
 * over to Add and Remove, which check that type before changing the stored delegate. Each
 * Broadcast overload asks Lookup for the delegate in its own signature and invokes it on the
 * caller's thread. An entry goes away with its last callback, so broadcasting an event nobody
 * listens to does nothing.
 */
using DressUp.Engine;

namespace QF;

/// <summary>
/// Process-wide publish and subscribe hub. Each event identifier (an enumeration value; the enumeration
/// is part of the key) carries exactly one callback signature; a mismatch is a programming error and
/// throws with a fixed message. Broadcasts are synchronous, in registration order, and call the list
/// that existed when the broadcast began, so listeners may add or remove callbacks while being called.
/// </summary>
public static class EventCenter
{
    private static readonly Dictionary<Enum, Delegate?> m_EventTable = new();

    public static void AddListener(Enum eventType, Action callBack) => Add(eventType, callBack);
    public static void AddListener<T>(Enum eventType, Action<T> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X>(Enum eventType, Action<T, X> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y>(Enum eventType, Action<T, X, Y> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y, Z>(Enum eventType, Action<T, X, Y, Z> callBack) => Add(eventType, callBack);
    public static void AddListener<T, X, Y, Z, W>(Enum eventType, Action<T, X, Y, Z, W> callBack) => Add(eventType, callBack);

    public static void RemoveListener(Enum eventType, Action callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T>(Enum eventType, Action<T> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X>(Enum eventType, Action<T, X> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y>(Enum eventType, Action<T, X, Y> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y, Z>(Enum eventType, Action<T, X, Y, Z> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, X, Y, Z, W>(Enum eventType, Action<T, X, Y, Z, W> callBack) => Remove(eventType, callBack);

    public static void Broadcast(Enum eventType)
    {
        // An exception from one callback reaches the broadcaster and skips the callbacks after it.
        if (Lookup<Action>(eventType) is { } callBack) callBack();
    }

    public static void Broadcast<T>(Enum eventType, T arg1)
    {
        // T comes from the argument's compile-time type: Broadcast(e, 1f) finds an Action<float>,
        // while Broadcast(e, 1) looks for an Action<int> and throws if the listeners take a float.
        if (Lookup<Action<T>>(eventType) is { } callBack) callBack(arg1);
    }

    public static void Broadcast<T, X>(Enum eventType, T arg1, X arg2)
    {
        if (Lookup<Action<T, X>>(eventType) is { } callBack) callBack(arg1, arg2);
    }

    public static void Broadcast<T, X, Y>(Enum eventType, T arg1, X arg2, Y arg3)
    {
        if (Lookup<Action<T, X, Y>>(eventType) is { } callBack) callBack(arg1, arg2, arg3);
    }

    public static void Broadcast<T, X, Y, Z>(Enum eventType, T arg1, X arg2, Y arg3, Z arg4)
    {
        if (Lookup<Action<T, X, Y, Z>>(eventType) is { } callBack) callBack(arg1, arg2, arg3, arg4);
    }

    public static void Broadcast<T, X, Y, Z, W>(Enum eventType, T arg1, X arg2, Y arg3, Z arg4, W arg5)
    {
        if (Lookup<Action<T, X, Y, Z, W>>(eventType) is { } callBack) callBack(arg1, arg2, arg3, arg4, arg5);
    }

    /// <summary>Forgets every listener; only tests call it, since the hub lives as long as the process.</summary>
    internal static void ClearForTests() => m_EventTable.Clear();

    private static void Add(Enum eventType, Delegate callBack)
    {
        // Must come first: it creates the key the next line reads, and throws on a mismatch before
        // the table changes.
        OnListenerAdding(eventType, callBack);
        // Combine returns a new delegate and leaves the old one alone, so a running broadcast
        // keeps its list. A callback added twice runs twice.
        m_EventTable[eventType] = Delegate.Combine(m_EventTable[eventType], callBack);
    }

    private static void Remove(Enum eventType, Delegate callBack)
    {
        if (!OnListenerRemoving(eventType, callBack))
            return;
        // Matches by method and target and takes out the last match only; a callback that was
        // never added leaves the list as it was.
        m_EventTable[eventType] = Delegate.Remove(m_EventTable[eventType], callBack);
        OnListenerRemoved(eventType);
    }

    private static void OnListenerAdding(Enum eventType, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventType, out var current))
        {
            m_EventTable.Add(eventType, null);
            return;
        }
        if (current != null && current.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"尝试为事件{eventType}添加不同类型的委托，当前事件所对应委托是{current.GetType()}，要添加的委托类型为{callBack.GetType()}");
    }

    /// <returns>Whether the removal should go on.</returns>
    private static bool OnListenerRemoving(Enum eventType, Delegate callBack)
    {
        // An unknown event is only logged, and false keeps Remove from indexing a missing key.
        if (!m_EventTable.TryGetValue(eventType, out var current))
        {
            Log.Info($"移除监听错误：没有事件码{eventType}");
            return false;
        }
        if (current == null)
        {
            Log.Info($"移除监听错误：事件{eventType}没有对应的委托");
            // Removing from null gives null again, and OnListenerRemoved then drops the empty
            // entry.
            return true;
        }
        if (current.GetType() != callBack.GetType())
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{current.GetType()}，要移除的委托类型为{callBack.GetType()}");
        return true;
    }

    private static void OnListenerRemoved(Enum eventType)
    {
        // Dropping the key also frees the event to take a different signature later.
        if (m_EventTable[eventType] == null)
            m_EventTable.Remove(eventType);
    }

    private static TCallback? Lookup<TCallback>(Enum eventType) where TCallback : Delegate
    {
        if (!m_EventTable.TryGetValue(eventType, out var current))
            return null;
        // The cast follows Action's contravariance: for reference types, a Broadcast<string>
        // reaches Action<object> listeners, though Add and Remove demand the exact type.
        return current as TCallback ?? throw new InvalidOperationException($"广播事件错误：事件{eventType}对应的委托有不同类型");
    }
}
