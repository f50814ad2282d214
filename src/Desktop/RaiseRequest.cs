using DressUp.Engine;

namespace DressUp.Desktop;

/// <summary>
/// A second start on a data folder asks the running game to bring its window to the front: it leaves a marker file
/// in the folder, which the running game notices when it next wakes and removes.
/// </summary>
public static class RaiseRequest
{
    public const string FileName = ".pelorin.raise";

    public static void Send(string dataFolder)
    {
        try
        {
            AtomicFile.WriteAllBytes(Path.Combine(dataFolder, FileName), []);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"the running game could not be asked to come to the front: {ex.Message}");
        }
    }

    /// <summary>Whether a request is waiting; taking it removes it.</summary>
    public static bool Take(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file)) return false;
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"a request to come to the front could not be removed: {ex.Message}");
            return false;
        }
        return true;
    }
}
