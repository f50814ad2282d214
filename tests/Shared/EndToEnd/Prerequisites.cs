namespace DressUp.EndToEnd.Harness;

/// <summary>
/// Whether end-to-end tests can run here. Without a display server or xdotool they skip with the
/// reason, except under CI, where a missing tool must fail the run rather than hide it.
/// </summary>
public static class Prerequisites
{
    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>True when a display was named for the tests on purpose; DISPLAY itself is never used.</summary>
    public static bool HasDisplay => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(XDisplay.DisplayVariable));

    /// <summary>Null when the tests can run, else why not.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux()) return "end-to-end tests drive an X display and run on Linux only";
        var missing = new List<string>();
        if (!HasDisplay && !Tools.IsInstalled("Xvfb")) missing.Add($"Xvfb (no {XDisplay.DisplayVariable} set)");
        if (!Tools.IsInstalled("xdotool")) missing.Add("xdotool");
        if (!Tools.IsInstalled("import")) missing.Add("imagemagick");
        if (!Tools.IsInstalled(WindowManager.Program)) missing.Add(WindowManager.Program);
        return missing.Count == 0 ? null : "missing " + string.Join(", ", missing);
    }
}

/// <summary>A test that needs a real display: skipped with the reason when one cannot be had outside CI.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!Prerequisites.IsCi && Prerequisites.Missing() is { } reason) Skip = reason;
    }
}

/// <summary>A table of cases that needs a real display: skipped with the reason when one cannot be had outside CI.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!Prerequisites.IsCi && Prerequisites.Missing() is { } reason) Skip = reason;
    }
}
