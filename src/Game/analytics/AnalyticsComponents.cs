using DressUp.Engine;

namespace QF;

/// <summary>The SDK glue's component types that templates can name.</summary>
public static class AnalyticsComponents
{
    public static void Register(ComponentRegistry registry) =>
        registry.Register<AttributionInit>(nameof(AttributionInit), (c, f) =>
        {
            c.isDebug = f.Bool("isDebug", false);
            c.getConversionData = f.Bool("getConversionData", true);
        });
}
