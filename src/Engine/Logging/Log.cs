namespace DressUp.Engine;

/// <summary>
/// Information and error lines to the sinks the host installs (console, log file, test recorder).
/// Logging is the one process-wide service: messages come from code that owns no host reference,
/// and a sink that throws is dropped rather than breaking the caller.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(string context, Exception ex) => Write(LogLevel.Error, $"{context}: {ex}");

    private static void Write(LogLevel level, string message)
    {
        ILogSink[] current;
        lock (Gate) current = Sinks.ToArray();
        foreach (var sink in current)
        {
            try { sink.Write(level, message); }
            catch { RemoveSink(sink); }
        }
    }
}

public enum LogLevel
{
    Info,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
