namespace DressUp.Engine;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old or the new content, never half of
/// one: the bytes go to a temporary file in the same folder, are flushed to the disk, then renamed over
/// the target.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";

    /// <summary>
    /// Deletes the temporary files that writes of processes no longer running left in <paramref name="folder"/>
    /// and its subfolders when they were killed mid-write; they hold nothing the game reads. Returns how many.
    /// </summary>
    public static int SweepAbandoned(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var swept = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "." + "*" + TempSuffix, SearchOption.AllDirectories))
        {
            if (WriterOf(Path.GetFileName(file)) is not { } pid || IsRunning(pid)) continue;
            try
            {
                File.Delete(file);
                swept++;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"could not remove the abandoned temporary file {file}: {ex.Message}");
            }
        }
        return swept;
    }

    // ".<name>.<pid>.<guid>.tmp": the writer's process id is the second field from the end.
    private static int? WriterOf(string name)
    {
        var parts = name.Split('.');
        return parts.Length >= 4 && int.TryParse(parts[^3], out var pid) ? pid : null;
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// A fresh temporary file beside <paramref name="path"/>, named so that <see cref="SweepAbandoned"/> knows its
    /// writer: a write that does its own rename (one that must not replace a file) takes its temporary file here.
    /// </summary>
    public static string TempPathFor(string path)
    {
        var full = Path.GetFullPath(path);
        return Path.Combine(Path.GetDirectoryName(full)!, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Guid.NewGuid():N}{TempSuffix}");
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, stream => stream);

    /// <summary>As above, writing through <paramref name="wrapTemp"/> so tests can make the write fail midway.</summary>
    internal static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, Func<Stream, Stream> wrapTemp)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = TempPathFor(path);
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
