using System.Text;

namespace DressUp.Engine;

/// <summary>
/// Appends log lines to a UTF-8 file such as <c>&lt;data dir&gt;/logs/game.log</c>. A file grown past
/// <see cref="MaxBytesAtOpen"/> is rolled over to <c>.1</c> when the sink opens, so the log never grows without end.
/// Logging must never break the game: every failure here is swallowed, and a file that cannot be opened
/// simply gets no lines.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long MaxBytesAtOpen = 4L * 1024 * 1024;
    private const string RolledSuffix = ".1";

    private readonly Func<DateTime> utcNow;
    private readonly object gate = new();
    private StreamWriter? writer;

    public FileLogSink(string path, Func<DateTime> utcNow)
    {
        this.utcNow = utcNow;
        Path = System.IO.Path.GetFullPath(path);
        writer = TryOpen(Path);
    }

    public string Path { get; }

    /// <summary>False when the file could not be opened; lines are then dropped.</summary>
    public bool IsOpen => writer is not null;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                writer.WriteLine(LogLine.Format(utcNow(), level, message));
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                // A full disk must not take the game down with it: stop writing and carry on.
                writer.Dispose();
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private static StreamWriter? TryOpen(string path)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            // A pipe or a device there would block the open, and the game with it.
            if (DataFile.IsSpecial(path)) return null;
            var existing = new FileInfo(path);
            if (existing.Exists && existing.Length > MaxBytesAtOpen)
                File.Move(path, path + RolledSuffix, overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
