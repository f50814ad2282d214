namespace DressUp.Engine;

/// <summary>Keeps every line in memory, for tests that check what was logged.</summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> entries = new();
    private readonly object gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    /// <summary>Each entry as text, "INFO message" or "ERROR message".</summary>
    public IReadOnlyList<string> Lines => Entries.Select(e => $"{LogLine.Tag(e.Level)} {e.Message}").ToArray();

    public void Write(LogLevel level, string message)
    {
        lock (gate) entries.Add((level, message));
    }

    /// <summary>True when a line of <paramref name="level"/> contains <paramref name="fragment"/>.</summary>
    public bool Has(LogLevel level, string fragment) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}
