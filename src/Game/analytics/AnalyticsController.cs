namespace QF;

/// <summary>Holds the app-analytics implementation; the first one handed in stays.</summary>
public class AnalyticsController : SingleTon<AnalyticsController>
{
    public IAnalytics? analyticsInstance { get; set; }

    public void Init(IAnalytics analytics)
    {
        if (analyticsInstance is not null) return;
        analyticsInstance = analytics;
        analytics.InitAnalytics();
    }
}
