/*
 * Checks a typed key-value store kept in a JSON file: round trips, defaults, when it writes, and
 * how it copes with failed writes and damaged content. Each test works in its own temporary folder
 * and often opens a second Prefs on the same file, since that instance can only know what reached
 * the disk. A clock is passed in to fix the names of files set aside, and an optional writer lets
 * tests count writes or make them fail.
 */
namespace DressUp.Engine.Tests.Storage;

public class PrefsTests
{
    /// <summary>
    /// The time part, 05:06:07, shows up as 050607Z in the names of files set aside.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    [Fact]
    public void Values_of_each_type_survive_a_save_and_a_new_instance()
    {
        using var dir = new TempFolder();
        var file = dir.File("prefs.json");
        var prefs = new Prefs(file, () => Noon);
        prefs.SetInt("count", -42);
        prefs.SetFloat("volume", 0.1f);
        // JSON has no number literal for NaN or the infinities, so these values need a form of
        // their own to survive the file.
        prefs.SetFloat("odd", float.NaN);
        prefs.SetFloat("far", float.NegativeInfinity);
        prefs.SetString("name", "Ünï \"quoted\" 名前");
        // Set and deleted before the save, this key must leave no trace in the file.
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        prefs.Save();

        var read = new Prefs(file, () => Noon);

        Assert.Equal(-42, read.GetInt("count"));
        Assert.Equal(0.1f, read.GetFloat("volume"));
        Assert.True(float.IsNaN(read.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, read.GetFloat("far"));
        Assert.Equal("Ünï \"quoted\" 名前", read.GetString("name"));
        Assert.False(read.HasKey("gone"));
        Assert.False(read.IsDirty);
    }

    [Fact]
    public void A_key_read_as_another_type_or_missing_gives_the_default()
    {
        using var dir = new TempFolder();
        var prefs = new Prefs(dir.File("prefs.json"), () => Noon);
        prefs.SetString("s", "7");

        // The stored text "7" is not converted to a number; a key of another type acts like a
        // missing one.
        Assert.Equal(5, prefs.GetInt("s", 5));
        Assert.Equal(2.5f, prefs.GetFloat("s", 2.5f));
        Assert.Equal("d", prefs.GetString("none", "d"));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        using var dir = new TempFolder();
        var writes = 0;
        // The writer counts the call and then really writes, so the store sees a normal success.
        var prefs = new Prefs(dir.File("prefs.json"), () => Noon, (path, bytes) => { writes++; AtomicFile.WriteAllBytes(path, bytes); });

        prefs.Save();
        prefs.SetInt("a", 1);
        prefs.Save();
        prefs.Save();
        prefs.SetInt("a", 1); // same value: nothing changed
        prefs.DeleteKey("absent");
        prefs.Save();

        // Of the four saves only the second has a change to write. The first has none, the third
        // follows a finished save, and the fourth follows calls that altered nothing.
        Assert.Equal(1, writes);
        Assert.False(prefs.IsDirty);
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_whole()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var file = dir.File("prefs.json");
        var first = new Prefs(file, () => Noon);
        first.SetString("keep", "old value");
        first.Save();
        var before = File.ReadAllBytes(file);
        var failing = true;
        // The last argument wraps the temporary file's stream. The lambda reads the captured flag
        // at each write, so clearing it later lets this same instance save normally.
        var prefs = new Prefs(file, () => Noon, (path, bytes) =>
            AtomicFile.WriteAllBytes(path, bytes, temp => failing ? new FailAfterStream(temp, bytesBeforeFailure: 10) : temp));

        prefs.SetString("keep", "new value that is long enough to be cut");
        prefs.Save();

        Assert.True(prefs.LastSaveFailed);
        // Staying dirty keeps the unsaved value due for a later save.
        Assert.True(prefs.IsDirty);
        Assert.Equal("new value that is long enough to be cut", prefs.GetString("keep"));
        // The failure hit the temporary file, so the real one still has its old bytes.
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal([file], Directory.GetFiles(dir.Path)); // no temporary file left behind
        Assert.True(log.HasError(file));

        failing = false;
        // After a failed save a plain Save waits for a new change, so this set is what triggers
        // the retry; the pending "keep" value is written along with it.
        prefs.SetInt("more", 1);
        prefs.Save();

        Assert.False(prefs.LastSaveFailed);
        Assert.Equal("new value that is long enough to be cut", new Prefs(file, () => Noon).GetString("keep"));
    }

    [Fact]
    public void An_unwritable_folder_keeps_values_in_memory_and_tries_again_only_after_a_change()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        // A folder path that is really a file cannot be written to, whoever runs the test.
        var blocker = dir.Write("data", "not a folder");
        var attempts = 0;
        var prefs = new Prefs(Path.Combine(blocker, "prefs.json"), () => Noon, (path, bytes) => { attempts++; AtomicFile.WriteAllBytes(path, bytes); });

        prefs.SetInt("coins", 9);
        prefs.Save();
        prefs.Save();

        Assert.True(prefs.LastSaveFailed);
        Assert.Equal(9, prefs.GetInt("coins"));
        // The second Save made no attempt because nothing had changed since the failure. This
        // avoids repeating a hopeless write and its log entry.
        Assert.Equal(1, attempts);
        Assert.True(log.HasError(blocker));

        prefs.SetInt("coins", 10);
        prefs.Save();
        Assert.Equal(2, attempts);

        prefs.Save(retryAfterFailure: true); // at quit, one last try even with nothing new
        Assert.Equal(3, attempts);
    }

    /// <summary>
    /// The second row is valid JSON, but its root is an array and not an object, so the file as a
    /// whole is treated as corrupt.
    /// </summary>
    [Theory]
    [InlineData("this is not json")]
    [InlineData("[1, 2]")]
    public void A_corrupt_file_is_set_aside_and_prefs_start_empty(string content)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var file = dir.Write("prefs.json", content);

        var prefs = new Prefs(file, () => Noon);

        Assert.False(prefs.HasKey("a"));
        var aside = file + ".corrupt-20260304T050607Z";
        Assert.Equal(content, File.ReadAllText(aside));
        // The file was moved, not copied, which leaves the path free for the next save.
        Assert.False(File.Exists(file));
        Assert.True(log.HasError(aside));

        prefs.SetInt("a", 1);
        prefs.Save();
        Assert.Equal(1, new Prefs(file, () => Noon).GetInt("a"));
    }

    /// <summary>
    /// The rows are a value of the wrong kind, an unknown type name, a missing value, a number
    /// above the int limit of 2147483647, and an entry that is not an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "t": "int", "v": "three" }""")]
    [InlineData("""{ "t": "System.Diagnostics.Process", "v": 1 }""")]
    [InlineData("""{ "t": "int" }""")]
    [InlineData("""{ "t": "int", "v": 99999999999 }""")]
    [InlineData("3")]
    public void A_bad_key_takes_its_default_with_a_line_and_the_other_keys_stand(string entry)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        // With two dollar signs only {{entry}} is filled in, and the single braces stay as JSON.
        var file = dir.Write("prefs.json", $$"""{ "a": {{entry}}, "b": { "t": "int", "v": 7 } }""");

        var prefs = new Prefs(file, () => Noon);

        Assert.False(prefs.HasKey("a"));
        Assert.Equal(7, prefs.GetInt("b"));
        Assert.True(File.Exists(file));
        // One bad entry must not condemn the whole file, or the good key "b" would be lost with
        // it.
        Assert.Empty(Directory.GetFiles(dir.Path, "*.corrupt-*"));
        Assert.True(log.HasError(file) && log.HasError("'a'"));
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_replace_the_first()
    {
        using var dir = new TempFolder();
        var file = dir.Write("prefs.json", "bad one");
        // Constructing the store is enough to read the file and set it aside, so the instance is
        // not needed.
        _ = new Prefs(file, () => Noon);
        dir.Write("prefs.json", "bad two");

        _ = new Prefs(file, () => Noon);

        Assert.Equal("bad one", File.ReadAllText(file + ".corrupt-20260304T050607Z"));
        // The time stamp is already taken, so the second file gets "-2" at the end.
        Assert.Equal("bad two", File.ReadAllText(file + ".corrupt-20260304T050607Z-2"));
    }

    /// <summary>Passes the first bytes through, then fails as a full disk or a killed process would leave it.</summary>
    private sealed class FailAfterStream(Stream inner, int bytesBeforeFailure) : Stream
    {
        /// <summary>
        /// The first write already throws, after at most bytesBeforeFailure bytes. With a limit of
        /// 10, a 60-byte buffer leaves 10 bytes in the inner stream, flushed so that they really
        /// reach it.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer[..Math.Min(buffer.Length, bytesBeforeFailure)]);
            inner.Flush();
            throw new IOException("simulated failure midway through the write");
        }

        /// <summary>
        /// Routed through the span overload so that both ways of writing fail alike.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
