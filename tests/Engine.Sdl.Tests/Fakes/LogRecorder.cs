namespace DressUp.Engine.SdlBackend.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogRecorder : ILogSink, IDisposable
{
    public LogRecorder() => Log.AddSink(this);

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    public void Dispose() => Log.RemoveSink(this);
}
