using DressUp.Engine;

namespace DressUp.Desktop;

/// <summary>The player's data folder for this start: where it is, and whether it can be used at all.</summary>
public static class DataFolder
{
    /// <summary>The paths of this machine, or null with <paramref name="refusal"/> saying why the data folder cannot be used.</summary>
    public static AppPaths? Open(string contentRoot, string? dataDirOverride, out string? refusal)
    {
        AppPaths paths;
        try
        {
            paths = AppPaths.ForThisMachine(contentRoot, dataDirOverride);
        }
        catch (InvalidOperationException ex)
        {
            refusal = $"{AppPaths.AppFolderName} cannot start: {ex.Message}";
            return null;
        }
        refusal = paths.DataFolderProblem is { } problem ? $"{AppPaths.AppFolderName} cannot start: {problem}" : null;
        return refusal is null ? paths : null;
    }
}
