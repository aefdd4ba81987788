namespace Quorvane.Services;

/// <summary>Whether the analytics SDK's dependencies are in place.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>The analytics platform: named events with parameters, its dependency check and its collection switch.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>Checks (and where it can, fixes) what the SDK needs on the device.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);
}
