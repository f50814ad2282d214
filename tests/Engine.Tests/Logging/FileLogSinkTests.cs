/*
 * Writes through FileLogSink into a temporary folder and reads the files back to check line
 * format, appending, failure to open and rollover. The clock is passed in as a function, so the
 * expected timestamps are exact.
 */
using DressUp.Engine.Tests.Storage;

namespace DressUp.Engine.Tests.Logging;

public class FileLogSinkTests
{
    private static readonly DateTime At = new(2026, 5, 6, 7, 8, 9, 123, DateTimeKind.Utc);

    [Fact]
    public void Lines_are_appended_in_utf8_with_timestamp_and_level()
    {
        using var dir = new TempFolder();
        var path = dir.File("logs/game.log");
        using (var first = new FileLogSink(path, () => At))
            first.Write(LogLevel.Info, "started");
        // Reopening the same path must append, and the later clock tells the lines apart.
        using (var second = new FileLogSink(path, () => At.AddSeconds(1)))
            second.Write(LogLevel.Error, "zerbrochen – 壊れた");

        Assert.Equal(
            ["2026-05-06T07:08:09.123Z INFO started", "2026-05-06T07:08:10.123Z ERROR zerbrochen – 壊れた"],
            File.ReadAllLines(path, System.Text.Encoding.UTF8));
        // ReadAllLines strips a byte-order mark, so only the raw bytes can reveal one.
        Assert.NotEqual(0xEF, File.ReadAllBytes(path)[0]); // no byte-order mark in the middle of appended logs
    }

    [Fact]
    public void A_file_that_cannot_be_opened_drops_lines_without_throwing()
    {
        using var dir = new TempFolder();
        // A file takes the name the log folder needs, so the path cannot be opened.
        var blocker = dir.Write("logs", "a file where the folder should be");

        using var sink = new FileLogSink(Path.Combine(blocker, "game.log"), () => At);
        sink.Write(LogLevel.Error, "nowhere to go");

        Assert.False(sink.IsOpen);
    }

    [Fact]
    public void A_large_log_is_rolled_over_when_the_sink_opens()
    {
        using var dir = new TempFolder();
        // One byte over the limit, the smallest size that must roll over.
        var path = dir.Write("game.log", new byte[FileLogSink.MaxBytesAtOpen + 1]);

        using (var sink = new FileLogSink(path, () => At))
            sink.Write(LogLevel.Info, "fresh");

        Assert.Equal(["2026-05-06T07:08:09.123Z INFO fresh"], File.ReadAllLines(path));
        Assert.Equal(FileLogSink.MaxBytesAtOpen + 1, new FileInfo(path + ".1").Length);
    }
}
