namespace DressUp.Engine;

/// <summary>Keeps every line in memory, for tests that check what was logged.</summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = new();
    private readonly object gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate) lines.Add((level, message));
    }

    /// <summary>True when a line of <paramref name="level"/> contains <paramref name="fragment"/>.</summary>
    public bool Has(LogLevel level, string fragment) =>
        Lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (gate) lines.Clear();
    }
}
