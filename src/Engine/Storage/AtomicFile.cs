namespace DressUp.Engine;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old or the new content, never half of
/// one: the bytes go to a temporary file in the same folder, are flushed to the disk, then renamed over
/// the target.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, stream => stream);

    /// <summary>As above, writing through <paramref name="wrapTemp"/> so tests can make the write fail midway.</summary>
    internal static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, Func<Stream, Stream> wrapTemp)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var stream = wrapTemp(file);
                stream.Write(bytes);
                stream.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
