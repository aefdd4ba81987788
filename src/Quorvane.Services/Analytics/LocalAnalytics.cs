using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>Stands in for the analytics platform on the desktop: writes each event to the log.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        Log.Info($"Analytics event {name}({string.Join(", ", parameters)})");
}
