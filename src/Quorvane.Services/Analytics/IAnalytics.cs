namespace Quorvane.Services;

/// <summary>The analytics platform: named events with parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
