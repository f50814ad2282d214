using System.Globalization;

namespace DressUp.Engine;

/// <summary>The one text form of a log line, shared by the sinks that write text.</summary>
internal static class LogLine
{
    private const string TimestampFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    public static string Tag(LogLevel level) => level == LogLevel.Error ? "ERROR" : "INFO";

    public static string Format(DateTime utc, LogLevel level, string message) =>
        $"{utc.ToUniversalTime().ToString(TimestampFormat, CultureInfo.InvariantCulture)} {Tag(level)} {message}";
}
