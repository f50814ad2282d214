using System.Globalization;
using DressUp.Engine;

/// <summary>
/// Names and writes exported pictures. A name is the UTC time on a 24-hour clock with ".png"; when it is taken,
/// "-2", "-3", ... are added, so a picture never replaces another. The bytes reach the final name in one rename,
/// so a reader never finds half a picture.
/// </summary>
public static class PictureFile
{
    public const string AppFolder = "Pelorin";
    public const string TimeFormat = "yyyyMMddHHmmss";
    public const string Extension = ".png";

    /// <summary>Gives up after this many taken names in one second; no player takes pictures that fast.</summary>
    private const int MaxSuffix = 1000;

    private const string TempBaseName = "picture";

    /// <summary>Earlier builds named a picture's temporary file ".&lt;32 hex digits&gt;.tmp", without its writer.</summary>
    private static readonly System.Text.RegularExpressions.Regex UnownedTemp = new(@"^\.[0-9a-f]{32}\.tmp$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>No export takes this long: an unowned temporary file this old was left by a killed export.</summary>
    public static readonly TimeSpan UnownedTempAge = TimeSpan.FromHours(1);

    /// <summary>
    /// Removes the temporary files that exports cut short by a kill left in <paramref name="folder"/>: those of
    /// processes no longer running, and those of earlier builds once <see cref="UnownedTempAge"/> old. Returns how many.
    /// </summary>
    public static int SweepAbandoned(string folder, DateTime utcNow)
    {
        var swept = AtomicFile.SweepAbandoned(folder);
        if (!Directory.Exists(folder)) return swept;
        foreach (var file in Directory.EnumerateFiles(folder, ".*.tmp"))
        {
            if (!UnownedTemp.IsMatch(Path.GetFileName(file)) || utcNow - File.GetLastWriteTimeUtc(file) < UnownedTempAge) continue;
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

    /// <summary>The folder pictures go to, below the user's pictures folder.</summary>
    public static string FolderIn(string picturesPath) => Path.Combine(picturesPath, AppFolder);

    /// <summary>The file name for a picture taken at <paramref name="utcNow"/> with suffix number <paramref name="n"/> (1: none).</summary>
    public static string NameFor(DateTime utcNow, int n)
    {
        var stamp = utcNow.ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);
        return n <= 1 ? stamp + Extension : $"{stamp}-{n.ToString(CultureInfo.InvariantCulture)}{Extension}";
    }

    /// <summary>
    /// Creates the folder when missing and writes <paramref name="png"/> under the first free name; returns the
    /// full path.
    /// </summary>
    /// <exception cref="IOException">The folder or the file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static string Write(string folder, DateTime utcNow, byte[] png)
    {
        Directory.CreateDirectory(folder);
        var temp = AtomicFile.TempPathFor(Path.Combine(folder, TempBaseName));
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(png);
                stream.Flush(flushToDisk: true);
            }
            for (var n = 1; n <= MaxSuffix; n++)
            {
                var target = Path.Combine(folder, NameFor(utcNow, n));
                if (File.Exists(target)) continue;
                try
                {
                    File.Move(temp, target, overwrite: false);
                    return target;
                }
                catch (IOException) when (File.Exists(target))
                {
                    // Taken between the check and the rename: try the next name.
                }
            }
            throw new IOException($"every picture name of {NameFor(utcNow, 1)} up to -{MaxSuffix} is taken in {folder}");
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
