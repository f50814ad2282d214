using DressUp.Engine;

namespace DressUp.Tests;

/// <summary>
/// Records log lines while a test runs. Tests run in parallel and the log is process-wide, so assertions look
/// for a fragment only this test produces (such as its temporary path).
/// </summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public RecordingLogSink Sink { get; } = new();

    public bool HasError(string fragment) => Sink.Has(LogLevel.Error, fragment);

    public void Dispose() => Log.RemoveSink(Sink);
}
