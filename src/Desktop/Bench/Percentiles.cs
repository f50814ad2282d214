namespace DressUp.Desktop.Bench;

public static class Percentiles
{
    /// <summary>The nearest-rank percentile (0..100) of the samples; 0 when there are none.</summary>
    public static double Of(IReadOnlyList<double> samples, double percentile)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(percentile / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
