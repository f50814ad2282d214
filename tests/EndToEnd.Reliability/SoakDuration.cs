using System.Globalization;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Reliability;

/// <summary>How long the random-input run lasts: on demand as long as asked, in CI two minutes, else a short run.</summary>
internal static class SoakDuration
{
    public const string MinutesVariable = "DRESSUP_SOAK_MINUTES";
    public static readonly TimeSpan Ci = TimeSpan.FromMinutes(2);
    public static readonly TimeSpan Local = TimeSpan.FromSeconds(30);

    public static TimeSpan Current()
    {
        var asked = Environment.GetEnvironmentVariable(MinutesVariable);
        if (!string.IsNullOrWhiteSpace(asked))
        {
            return double.TryParse(asked, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && minutes > 0
                ? TimeSpan.FromMinutes(minutes)
                : throw new InvalidOperationException($"{MinutesVariable} must be a positive number of minutes, not '{asked}'");
        }
        return Prerequisites.IsCi ? Ci : Local;
    }
}
