namespace DressUp.Engine;

/// <summary>Information lines to standard output, errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var line = $"[{LogLine.Tag(level)}] {message}";
        if (level == LogLevel.Error) Console.Error.WriteLine(line);
        else Console.Out.WriteLine(line);
    }
}
