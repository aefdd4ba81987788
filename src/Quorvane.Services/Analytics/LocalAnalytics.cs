using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>Stands in for the analytics platform on the desktop: writes each event and the collection switch to the log.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        Log.Info($"Analytics event {name}({string.Join(", ", parameters)})");

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) => Log.Info("Analytics collection " + (enabled ? "on" : "off"));
}
